/*
 * Animates the tutorial's hand, either pulsing in place or dragging from one tile to another. Both
 * loops move the same image, so MoveHandBetweenTile kills the pulse and any earlier drag before it
 * starts its own. StopAnimMoveHandTutorial ends the drag loop and hides the hand, but leaves a
 * pulse running.
 */
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>The hand that shows where to tap and how to drag.</summary>
public sealed class TutorialHand : BaseDialog
{
    public static readonly Vector3 OffsetHand = new(0.5f, -0.5f, 0);

    internal Image _tutorialHand = null!;

    Motion? _handTween, _seq;

    public void TouchToTile(Tile tile) => _tutorialHand.Object.Position = PlaceAt(tile);

    public void PlayAnimTouch()
    {
        // The resting scale is read before the pulse starts, so that a kill in mid-pulse can put
        // it back.
        var rest = _tutorialHand.Object.Scale;
        _handTween = this.Sequence()
            .Append(_tutorialHand.ScaleTo(1.25f * rest, 0.5f))
            .Append(_tutorialHand.ScaleTo(rest, 0.5f))
            .AppendInterval(0.15f)
            .Looped()
            .OnKill(() => _tutorialHand.Object.Scale = rest);
    }

    public void MoveHandBetweenTile(Tile startTile, Tile targetTile)
    {
        _handTween?.Kill();
        _seq?.Kill();
        _seq = this.Sequence()
            .Append(_tutorialHand.FadeTo(0, 0))
            .Append(_tutorialHand.MoveTo(PlaceAt(startTile), 0))
            .Append(_tutorialHand.FadeTo(1, 0.5f))
            .Append(_tutorialHand.MoveTo(PlaceAt(targetTile), 1.45f))
            .Append(_tutorialHand.FadeTo(0, 0.35f))
            .Looped();
    }

    public void StopAnimMoveHandTutorial()
    {
        _seq?.Kill();
        _tutorialHand.Alpha = 0;
    }

    static Vector3 PlaceAt(Tile tile) => tile.Object.Position + OffsetHand;
}
