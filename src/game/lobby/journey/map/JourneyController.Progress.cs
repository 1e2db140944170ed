/*
 * Carries the map from a won level to the next, and from a finished journey to the following one.
 * FollowWin, CatchUp and Resume decide from flags in the user profile where to pick up, and the
 * routines write those flags so that an interrupted sequence can be continued. FillNextLevel waits
 * for the badge and then moves on through ScrollOn; CompleteJourney shows the ribbon and ends in
 * MoveToNextJourney or EndAllJourneys. The badge goes from LaunchBadge to BezierWaypointController
 * to LandBadge, while the routines wait on IsMovingBadge, ClickToCollectBadge and the badge's
 * alpha.
 */
using Quillbex.Persistence;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

// How the map follows the player: to the next level, through a badge's flight, and on to the next journey.
public sealed partial class JourneyController
{
    const float ScrollSeconds = 1, SettleSeconds = 0.25f, RewindDelay = 0.2f, PopUpLingerSeconds = 0.5f;
    const float LandingSeconds = 0.5f, LandingShrinkSeconds = 0.1f, CompletionPause = 1, ShowcaseSeconds = 2;

    public bool IsMovingBadge;

    internal readonly List<SceneObject> _badgeWaypoints = [];
    internal Image _badge = null!;

    static bool HasRunOut => Profile is { journeyTimeout: true, completedJourney: true };

    /// <summary>
    /// Levels count from 1 here, so with 10 nodes the journey is over at level 11. While the list
    /// is empty, level 1 is past the end too.
    /// </summary>
    bool IsPastLastLevel => JourneyLevels.Count < Profile.journeyLevelToPlay;
    LevelData? LevelWonLast => JourneyLevelData?.GetLastJourneyPlayed();
    /// <summary>
    /// Null at level 1, when nothing has been won yet, so callers must allow for that.
    /// </summary>
    JourneyLevel? NodeWonLast => GetJourneyNodeByLevel(Profile.journeyLevelToPlay - 1);
    bool IsRibbonShown => _journeyEndRibbon?.activeRibbon() == true;

    // The routine runs on the bar: one that ended with the page, when the player left it, would leave the play button dead.
    public void PlayEffectMoveNextLevel() => TabSystem.Ins!.Run(FillNextLevel());

    public IEnumerable<Wait> FillNextLevel()
    {
        // The node is looked up before the wait, during which the map may be rebuilt; hence
        // IfAlive below.
        var (previous, hasBadge) = (NodeWonLast, LevelWonLast is { hasBadge: true });
        if (!hasBadge && (Profile.allJourneysCompleted || Profile.completedJourney))
            yield break;
        playButton.Interactable = false;
        if (hasBadge)
        {
            // Marks the badge as pending, so that Resume can finish the job if the player leaves
            // during the wait.
            Profile.checkExitJourneyBadge = Profile.checkExitOnCompleteJourney = true;
            Profile.MarkDirty();
            // The flag is set at the last waypoint, but the badge still has to land.
            yield return Wait.Until(() => Profile.ClickToCollectBadge && !IsMovingBadge);
            previous.IfAlive()?.SetupBadge();
        }
        ScrollOn(null);
    }

    public void FillNextLevelBadgeOnExit()
    {
        // Puts the badge in place without a flight. The exit flags stay up until the scroll is
        // over, so a second interruption can be resumed too.
        NodeWonLast?.SetupBadge();
        ScrollOn(() => Profile.checkExitJourneyBadge = Profile.checkExitOnCompleteJourney =
            Profile.checkExitDialogWinBeforeCollectBadge = false);
    }

    public IEnumerable<Wait> CompleteJourney()
    {
        if (IsRibbonShown)
            yield break;
        borderButton.Hidden().Enabled = false;
        yield return Wait.Seconds(CompletionPause);

        Profile.isLevelUpJourney = false;
        Profile.MarkDirty();
        // LandBadge makes the flying badge invisible when it is done; after that the node can show
        // its own.
        yield return Wait.Until(() => _badge.Alpha == 0);

        NodeWonLast?.SetupBadge();
        _journeyEndRibbon?.toggleRibbon(true);
        Layout.Refresh();
        yield return Wait.Seconds(ShowcaseSeconds);

        Dispatch(JourneyScopes.OnClickTapAward);
        yield return Wait.Until(() => Profile.ClickToCollectBadge || IsRibbonShown);
        yield return Wait.Seconds(ShowcaseSeconds);

        // Progress may have been reset to level 1 during the waits, and then there is no finished
        // journey left to close.
        if (!IsPastLastLevel)
            yield break;
        // LandBadge leaves the map blocked when the journey is complete, so it is released here.
        BlockTouch(false);
        if (Profile.allJourneysCompleted || !journey.HasNext)
            EndAllJourneys();
        else
            MoveToNextJourney();
    }

    public void MoveToNextJourney()
    {
        Profile.inProgress = Profile.isLevelUpJourney = Profile.completedJourney = false;
        (Profile.journeyLevelToPlay, Profile.currentGemSpriteIndex, Profile.currentBlockSpriteIndex) = (1, 0, 0);
        Profile.MarkDirty();
        RemoveNodes();
        if (!Profile.journeyTimeout)
            TryDestroyEndRibbon();
        if (journey.HasNext)
            ShowUnlockJourneyDialog();
        else
            EndAllJourneys();
    }

    /// <summary>Opens the next journey, unless one was opened between a second and a minute ago.</summary>
    public void ShowUnlockJourneyDialog()
    {
        // A gap of 0.5 s or 60 s passes and one of 30 s does not; a negative gap, from a clock set
        // back, passes as well.
        var sinceLast = TimeUtils.GetCurrentTime().Ticks - Defines.LastTimeUnlockJourney;
        if (Profile.allJourneysCompleted || !journey.HasNext || sinceLast is >= TimeSpan.TicksPerSecond and < TimeSpan.TicksPerMinute)
            return;
        Defines.LastTimeUnlockJourney = TimeUtils.GetCurrentTime().Ticks;
        // Raised before Setup and Announce, which both read the event number.
        Profile.currentJourneyEvent = Counts.Plus(Profile.currentJourneyEvent);
        Profile.SetHasNewJourneyEvent();
        Setup();

        var popUp = Announce();
        popUp.OnHide += () => this.After(RewindDelay, () => PlayEffectScrollToCurrentLevel(ScrollSeconds, null, false));
        popUp.OnClickPlay += () =>
        {
            popUp.Hide(true);
            PortalScreenObject.Ins!.ShowTab(TabDefines.TabJourney);
        };
        StartTimer();
    }

    /// <summary>Just after the lobby has opened: tells of a journey that has been unlocked meanwhile.</summary>
    internal void CheckForNewJourney()
    {
        if (!Profile.IsJourneyOpen || journey.Current is null || !(Profile.HasNewJourneyEvent || Profile.inProgress))
            return;
        UpdateRemainingTime();
        if (!Profile.HasNewJourneyEvent)
            return;
        var popUp = Announce();
        popUp.OnClickPlay += () =>
        {
            PortalScreenObject.Ins!.ShowTab(TabDefines.TabJourney);
            popUp.After(PopUpLingerSeconds, () => popUp.Hide(true));
        };
    }

    /// <summary>The lobby has opened on the map because a level or the whole journey has just been won.</summary>
    internal void FollowWin()
    {
        if (!HasRunOut)
            UpdateRemainingTime();
        if (!Profile.allJourneysCompleted && (Profile.isLevelUpJourney || Profile.ClickToCollectBadge))
            PlayEffectMoveNextLevel();
        if (HasRunOut)
            MoveToNextJourney();
    }

    /// <summary>The map is the very first page of a run: it catches up with what the last run left undone.</summary>
    internal void CatchUp()
    {
        if (!Defines.IsFirstGetIntoLobby || Profile.allJourneysCompleted)
            return;
        // With level 7 to play, a last shown level of 5 is behind (5 < 6), but 6 is not.
        if ((Profile.isLevelUpJourney || Defines.LastJourneyLevel < Profile.journeyLevelToPlay - 1) && !Profile.journeyTimeout)
        {
            Profile.isLevelUpJourney = false;
            Profile.MarkDirty();
            // The jump takes no time and notes the level, so that ScrollOn later finds it in place
            // and goes on to its ending.
            PlayEffectScrollToCurrentLevel(0, null, false);
            PlayEffectMoveNextLevel();
        }
        else if (Profile.completedJourney)
        {
            MoveToNextJourney();
        }
    }

    void Resume()
    {
        var wasLeft = Profile.checkExitJourneyBadge || Profile.checkExitDialogWinBeforeCollectBadge;
        // Takes up a badge left in the middle of a journey; the test further down takes up one
        // left past the last level.
        if (wasLeft && LevelWonLast is { hasBadge: true } && !Defines.IsFirstGetIntoLobby && !IsPastLastLevel)
        {
            BlockTouch(false);
            FillNextLevelBadgeOnExit();
        }
        if (!IsPastLastLevel || !Profile.checkExitOnCompleteJourney)
            return;
        BlockTouch(false);
        if (Profile.completedJourney)
            MoveToNextJourney();
    }

    void ScrollOn(Action? arrived) => PlayEffectScrollToCurrentLevel(ScrollSeconds, () => this.After(SettleSeconds, () =>
    {
        arrived?.Invoke();
        playButton.Interactable = true;
        // Cleared before SetUpLevelHeads, which would otherwise show the level to play as unlocked
        // instead of with its empty badge.
        Profile.isLevelUpJourney = false;
        Profile.MarkDirty();
        SetUpLevelHeads();
        if (!IsPastLastLevel)
            UpdateTimeRemainPos();
    }), false);

    /// <summary>
    /// Lowering HasNewJourneyEvent keeps CheckForNewJourney from announcing the same journey again.
    /// There must be a current journey when this is called.
    /// </summary>
    DialogUnlockJourney Announce()
    {
        (Profile.unlockJourneyShowed, Profile.HasNewJourneyEvent) = (true, false);
        Profile.Save();
        var popUp = DialogManager.Instance.GetDialog<DialogUnlockJourney>(DialogType.UnlockJourney);
        popUp.ManualSetup(journey.Current!, journey.IsUnlimitedTime(Profile.currentJourneyEvent));
        popUp.Show(true);
        return popUp;
    }

    void EndAllJourneys()
    {
        Profile.isLevelUpJourney = Profile.completedJourney = Profile.isUnlockJourney = false;
        Profile.SetHasNewJourneyEvent();
        Profile.allJourneysCompleted = true;
        Profile.Save();
        SetIfAllJourneyEnded();
    }

    void LaunchBadge()
    {
        if (IsMovingBadge)
            return;
        IsMovingBadge = true;
        TabSystem.Ins!.SetEnableTouch(false);
        // A shrink left over from an earlier flight would fight the new one.
        _badge.Object.KillMotions();
        (_badge.Sprite, _badge.Alpha) = (LevelWonLast?.badgeEmpty, 1);
        _badge.At(0, 0).Scaled(1).With(new BezierWaypointController(_badgeWaypoints)).Object.IsActive = true;
    }

    void LandBadge()
    {
        IsMovingBadge = true;
        // Without a node the badge stays put, as its own position is then the target. The scale is
        // set again because the landing may overtake the flight's one-second shrink.
        _badge.Sequence()
            .Append(_badge.MoveTo((NodeWonLast?.imgBadge ?? _badge).Object.Position, LandingSeconds))
            .Append(_badge.ScaleTo(BezierWaypointController.LandingScale, LandingShrinkSeconds))
            .OnComplete(() =>
            {
                TabSystem.Ins!.SetEnableTouch(true);
                // Lets FillNextLevel go on; the alpha below does the same for CompleteJourney.
                IsMovingBadge = false;
                _badge.Hidden().Alpha = 0;
                if (!Profile.completedJourney)
                    BlockTouch(false);
            });
    }
}
