/*
 * Plays the game's two animations: the hand that taps the lesson's two blocks in a loop until
 * HideTutorialHand stops it, and the score that pops up where a pair merged and destroys itself
 * when done.
 */
using Quillbex.Foundation;

namespace Quillbex.MiniGame;

public sealed partial class PlayableGame
{
    const float HandAppears = 0.25f, HandTaps = 0.15f, HandFades = 0.5f, HandMoves = 0.1f, HandRests = 0.15f, TapScale = 1.2f;
    const float ScoreAppears = 0.2f, ScoreStays = 0.3f, ScoreRises = 0.5f, ScoreScale = 0.8f;

    Sequence? _handTween;

    /// <summary>
    /// Takes world positions, unlike PlayAnimScore. Each tap ends with the hand faded out, so its
    /// move to the second block is not seen.
    /// </summary>
    void PlayTutorialHand(Vector3 pos1, Vector3 pos2)
    {
        var hand = _tutorialHand;
        (hand.Object.Position, hand.Alpha) = (pos1, 0);
        _handTween = hand.Sequence();
        Tap(_handTween).Append(hand.MoveTo(pos2, HandMoves).Eased(Easing.InQuad));
        Tap(_handTween).AppendInterval(HandRests).Looped();
        hand.SetVisible(true);

        Sequence Tap(Sequence loop) => loop
            .Append(hand.FadeTo(1, HandAppears).Eased(Easing.InQuad))
            .Append(hand.ScaleTo(TapScale, HandTaps))
            .Append(hand.ScaleTo(1, HandTaps))
            .Join(hand.FadeTo(0, HandFades).Eased(Easing.InQuad));
    }

    void HideTutorialHand()
    {
        // A looped sequence doesn't end by itself, so hiding the hand alone would leave it
        // running.
        _handTween?.Kill();
        _tutorialHand.SetVisible(false);
    }

    void PlayAnimScore(Vector3 localPos, int score)
    {
        Log.Info($"localPos:{localPos}");
        var popup = _templateScore.Instantiate(_rootView).Scaled(0);
        // The position must be set before the sequence is built, since the rise aims one world
        // unit above where the popup stands at that moment.
        var look = popup.Get<OpacityGroup>()!;
        (popup.LocalPosition, look.Alpha) = (localPos, 0);
        popup.GetBelow<Text>()!.Value = $"+{score}";
        popup.Sequence()
            .Append(popup.ScaleTo(ScoreScale, ScoreAppears).Eased(Easing.InQuad))
            .Join(look.FadeTo(1, ScoreAppears).Eased(Easing.InQuad))
            .AppendInterval(ScoreStays)
            .Append(popup.MoveTo(popup.Position + Vector3.UnitY, ScoreRises).Eased(Easing.InQuad))
            .Join(look.FadeTo(0, ScoreRises).Eased(Easing.InQuad))
            .OnComplete(popup.Destroy);
    }
}
