/*
 * Presents the badge just won and passes it on to the map. Init records where the badge stands and
 * wires the tap, ManualSetup supplies the picture, and Show plays the entrance. A tap fades the
 * title, dispatches a journey event that JourneyController answers, and hides the dialog.
 */
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>Presents a won badge; a tap sends it on its flight to the map. Its handlers last for one showing.</summary>
public sealed class DialogCollectBadge : BaseDialog
{
    public const float RestY = 245;

    const float RiseY = 92, CrouchY = 20, LeapY = 260, RiseSeconds = 0.5f, SettleSeconds = 0.07f, ScrollSeconds = 1;

    internal Button _tapArea = null!;
    internal Image _badgeToCollect = null!;
    internal MultiImageTitle _multiImageText = null!;

    Vector3 _originalPosition;
    Sequence? _seq;

    public event Action? OnHide;

    OpacityGroup Title => _multiImageText.Object.Get<OpacityGroup>()!;

    public override void Init()
    {
        _originalPosition = _badgeToCollect.Object.Position;
        _tapArea.ClearClicked();
        _tapArea.Clicked += Collect;
    }

    public void ManualSetup(LevelData journeyLevel)
    {
        if (journeyLevel.hasBadge)
            (_badgeToCollect.Sprite, _badgeToCollect.Alpha) = (journeyLevel.badgeEmpty, 1);
    }

    public override void Show(bool animation)
    {
        Title.Alpha = 0;
        base.Show(true);
        SetUpEntranceAnim();
    }

    public Sequence SetUpEntranceAnim()
    {
        var badge = _badgeToCollect;
        // A new entrance must not leave two sequences moving the same badge.
        _seq?.Kill();
        // The badge rises to 92, hops, then settles at 245 while the title's fade runs alongside.
        _seq = badge.Hop(this.Sequence().Append(badge.MoveLocalYTo(RiseY, RiseSeconds)), CrouchY, LeapY)
            .Append(badge.Straighten()).Join(badge.MoveLocalYTo(RestY, SettleSeconds))
            .Join(_multiImageText.FadeOneTitle());
        _seq.OnComplete(() =>
        {
            Title.Alpha = 1;
            _multiImageText.ShowTitle();
        });
        return _seq;
    }

    public void ResetBadgePosition()
    {
        _badgeToCollect.Scaled(1).Object.Position = _originalPosition;
        if (!UserProfileData.Ins.completedJourney)
            JourneyController.Ins?.PlayEffectScrollToCurrentLevel(ScrollSeconds, null, true);
    }

    public override void Hide(bool animation)
    {
        _seq?.Kill();
        base.Hide(animation);
        OneShot.Run(ref OnHide);
    }

    void Collect()
    {
        // A second tap during the fade would dispatch the event again.
        TakesPresses = false;
        _multiImageText.FadeTitle().OnComplete(() =>
        {
            // Level 1 to play means that progress has been reset for another journey, so the old
            // ribbon goes; otherwise LaunchBadge starts the flight.
            var isJourneyNew = UserProfileData.Ins.journeyLevelToPlay == 1;
            EventDispatch.Ins?.Dispatch(null, isJourneyNew ? JourneyScopes.DestroyRibbon : JourneyScopes.SetActiveBadge);
            Hide(true);
        });
    }
}
