using Quillbex.Persistence;

namespace Quillbex.Lobby;

// Bringing the level to play into view, and the time label that stands over it.
public sealed partial class JourneyController : ILayout
{
    const float NodeOffsetFactor = -0.999959f, EndPitch = 650, EndOvershoot = 220;

    Motion? _scrolling;
    float _laidOutWidth;

    static float Middle => Screen.Width * 0.5f;

    /// <summary>The content's x that puts a level, counted from 1, in the middle of the screen.</summary>
    public float ScrollAnimTargetPos(int levelToScroll)
    {
        Layout.Refresh();
        return TargetFor(levelToScroll);
    }

    float TargetFor(int level)
    {
        if (level < 2)
            return 0;
        return level < JourneyLevels.Count
            ? Middle + GetJourneyNodeByLevel(level)!.Object.LocalPosition.X * NodeOffsetFactor
            : -content.Get<Stack>()!.Padding.Total.X - EndPitch * JourneyLevels.Count - EndOvershoot;
    }

    public void SetLastScrollPosition()
    {
        if (Defines.LastJourneyLevel == -1 || Profile.allJourneysCompleted)
            return;
        var x = ScrollAnimTargetPos(Defines.LastJourneyLevel);
        if (Defines.LastJourneyLevel >= JourneyLevels.Count)
            scrollRect.NormalizedPosition = 1;
        else
            content.At(x, content.AnchoredPosition.Y);
    }

    /// <summary>With <paramref name="isScrollToBadge"/> it goes to the level won last instead.</summary>
    public void PlayEffectScrollToCurrentLevel(float duration, Action? OnCompleted, bool isScrollToBadge)
    {
        if (Profile.allJourneysCompleted)
        {
            OnCompleted?.Invoke();
            return;
        }
        SetUpLevelHeads();
        Dispatch(JourneyScopes.SetupJourney);
        var level = Profile.journeyLevelToPlay - (isScrollToBadge ? 1 : 0);
        if (Profile.completedJourney)
            playButton.Hidden();
        Dispatch(JourneyScopes.MoveTimeRemain);
        if (!content.IsActiveInScene || (level == Defines.LastJourneyLevel && !isScrollToBadge))
        {
            OnCompleted?.Invoke();
            return;
        }

        // An earlier scroll would fight this one, but whoever waits for its end must still hear of it.
        _scrolling?.Kill(complete: true);
        Defines.LastJourneyLevel = level;
        scrollRect.StopMoving();
        // What is left of the way is measured from the level, so that a window that changes its width meanwhile still ends on it.
        _scrolling = level < JourneyLevels.Count
            ? content.Animate(() => content.AnchoredPosition.X - ScrollAnimTargetPos(level), 0, duration,
                left => content.At(TargetFor(level) + left, content.AnchoredPosition.Y)).Eased(Easing.Linear)
            : scrollRect.Animate(() => scrollRect.NormalizedPosition, 1, duration, share => scrollRect.NormalizedPosition = share);
        _scrolling.OnComplete(() =>
        {
            SetUpLevelHeads();
            OnCompleted?.Invoke();
        });
    }

    // A screen that widens or narrows goes on showing what a fresh one would: the map's end if it was at its end, the level
    // that was brought into view in the middle (and a map that the player has moved since, moved as far from it).
    void ILayout.Arrange()
    {
        if (_laidOutWidth != 0 && _laidOutWidth != Screen.Width)
        {
            var (x, level) = (content.AnchoredPosition.X, Defines.LastJourneyLevel);
            if (Math.Abs(x + content.Width - _laidOutWidth) < 1)
                x = Screen.Width - content.Width;
            else if (level >= 2 && level < JourneyLevels.Count)
                x += (Screen.Width - _laidOutWidth) / 2;
            content.At(x, content.AnchoredPosition.Y);
        }
        _laidOutWidth = Screen.Width;
    }

    public void UpdateTimeRemainPos()
    {
        SetVisibleTimeRemain(Profile.IsJourneyOpen);
        if (!Profile.IsJourneyOpen)
            return;
        var node = GetJourneyNodeByLevel(Math.Min(JourneyLevels.Count, Profile.journeyLevelToPlay)) ?? firstJourneyLevel;
        timeRemain.Under(node.MarkerTimeRemain).At(0, 0).Alpha = 1;
    }

    public void SetVisibleTimeRemain(bool visible) =>
        timeRemain.Object.IsActive = visible && !Profile.IsFinishAllJourneyCollection();

    public void KillTimeRemain()
    {
        timeRemain.Object.KillMotions();
        timeRemain.KillMotions();
    }

    /// <summary>No journey has a time limit, so there is no start or end to note.</summary>
    public void StartTimer()
    {
        Profile.journeyTimeout = false;
        UpdateRemainingTime();
    }

    public void UpdateRemainingTime() => topHolderController.UpdateRemainingTime();
}
