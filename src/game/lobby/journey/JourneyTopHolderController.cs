/*
 * Runs the switch between the map and the awards. Taps and hub events both lead to OnClickTapAward
 * or OnClickTapMap, which call SetTab for the switch itself and then slide the panels: the map
 * leaves to the left, the awards side to the right. The hub listeners live only while the
 * component is enabled. The fields are filled by JourneyTemplate, and JourneyController.Ins must
 * exist before a tab is chosen.
 */
using Quillbex.Art;
using Tolva;
using static Quillbex.Lobby.JourneyMotions;

namespace Quillbex.Lobby;

public enum TabJourney { Journey, Reward }

/// <summary>The switch between the map and the awards, which slides the one out and the other in.</summary>
public sealed class JourneyTopHolderController : Component
{
    public const string TEXT_TIME_REMAIN_DAY = "{0} day(s)", TEXT_TIME_REMAIN_HOUR = "{0} hour(s)";
    public const string TEXT_TIME_REMAIN_UNLIMITED = "Time Remaining\n<size=30>Unlimited</size>";
    public const string MapLabel = "map", AwardsLabel = "awards";

    const float CaptionSeconds = 0.25f;

    internal Button btnAward = null!, btnMap = null!;
    internal SceneObject btnMain = null!, btnPlay = null!, panelMap = null!, startBadge = null!, timeRemain = null!;
    internal OpacityGroup awardLockedTab = null!;
    internal Text txtMain = null!, txtTimeRemain = null!;

    /// <summary>
    /// Starts as Journey, the enum's zero value, which matches the page as it is built.
    /// </summary>
    TabJourney _curTab;

    public Image[] ImgStartBadge => [.. startBadge.AllBelow<Image>()];

    static UserProfileData Profile => UserProfileData.Ins;
    static JourneyController Map => JourneyController.Ins!;

    public TabJourney GetCurTab() => _curTab;

    public void SetTab(TabJourney tabJourney)
    {
        _curTab = tabJourney;
        // The chosen button is disabled, so a second tap on it can't start the slide again.
        var (chosen, other, label) = tabJourney == TabJourney.Reward ? (btnAward, btnMap, AwardsLabel) : (btnMap, btnAward, MapLabel);
        (chosen.Interactable, other.Interactable) = (false, true);
        chosen.Caption().TintTo(Palette.Card, CaptionSeconds);
        other.Caption().TintTo(Palette.SoftInk, CaptionSeconds);
        // An earlier slide is stopped first, so that two quick taps don't leave two motions
        // pulling at the pill. The label changes only when the pill arrives.
        btnMain.KillMotions();
        btnMain.MoveAnchoredXTo(chosen.Object.AnchoredPosition.X, SlideSeconds).OnComplete(() => txtMain.Value = label);
    }

    public void OnClickTapAward()
    {
        KillSeq();
        SetTab(TabJourney.Reward);
        btnPlay.SlideTo(-Aside);
        panelMap.SlideTo(-Aside);
        Map.ToggleAwardsTab(true);
        // This comes after ToggleAwardsTab and so settles whether the tab is active: it shows only
        // if the profile has an award list. Otherwise the locked card below takes its place.
        Map.journeyAwardsTab.Object.IsActive = Profile.awardsInfo is not null;
        if (Profile.awardsInfo is not null)
            return;

        (awardLockedTab.Object.IsActive, awardLockedTab.Alpha) = (true, 1);
        awardLockedTab.SlideTo(0);
        // Still locked, with journeys left: the card keeps its lock message. If a journey is
        // unlocked or all are complete, the text turns into an invitation and the sample badges
        // slide in.
        if (Profile is { isUnlockJourney: false, allJourneysCompleted: false })
            return;
        awardLockedTab.Caption().Value = "Play Journey to earn awards!";
        startBadge.IsActive = true;
        Array.ForEach(ImgStartBadge, image => image.Alpha = 1);
        startBadge.SlideTo(0);
    }

    public void OnClickTapMap()
    {
        SetTab(TabJourney.Journey);
        // While the journey is locked the play button is left where it is.
        if (Profile.isUnlockJourney)
        {
            btnPlay.IsActive = true;
            btnPlay.SlideTo(0);
        }
        panelMap.SlideTo(0);
        startBadge.SlideTo(Aside);
        awardLockedTab.SlideTo(Aside);
        Map.ToggleAwardsTab(false);
    }

    public void SetJourney()
    {
        if (Profile is { isUnlockJourney: true, inProgress: true })
            UpdateRemainingTime();
        OnClickTapMap();
    }

    public void UpdateRemainingTime()
    {
        // The label is touched only on the map's tab, so a refresh doesn't bring it up over the
        // awards.
        if (_curTab == TabJourney.Journey)
            Map.SetVisibleTimeRemain(Profile.IsJourneyOpen);
        txtTimeRemain.Value = TEXT_TIME_REMAIN_UNLIMITED;
        // Journeys have no time limit, so the end time is stored as MinValue and the text is
        // fixed.
        Profile.currentJourneyEndTime = DateTime.MinValue;
        Profile.Save();
    }

    /// <summary>The header runs no sequence of its own, so only the time label has anything to stop.</summary>
    public void KillSeq() => KillTimeRemain();

    public void KillTimeRemain() => timeRemain.KillMotions();

    public void ResetTimeRemainPos() { }

    protected override void OnCreate()
    {
        btnAward.Clicked += OnClickTapAward;
        btnMap.Clicked += OnClickTapMap;
    }

    protected override void OnEnable()
    {
        Listen(JourneyScopes.SetupJourney, SetJourney);
        Listen(JourneyScopes.OnClickTapAward, OnClickTapAward);
        Listen(JourneyScopes.OnClickTapMap, OnClickTapMap);
        Listen(LobbyScopes.ChangeMaskPos, PutPanelsBack);
        Listen(JourneyScopes.MoveTimeRemain, () =>
        {
            if (Profile.isUnlockJourney)
                KillTimeRemain();
        });

        void Listen(string scope, Action action) => EventDispatch.AddEvent(Object, _ => action(), scope);
    }

    protected override void OnDisable()
    {
        // Removes what OnEnable registered under this object; otherwise each new enable would add
        // a second set of listeners.
        EventDispatch.RemoveEvent(Object);
        KillSeq();
    }

    /// <summary>
    /// Puts everything at its place for the map's tab at once, without sliding. When all journeys
    /// are complete nothing moves, and after a completed journey the play button stays put.
    /// </summary>
    void PutPanelsBack()
    {
        if (Profile.allJourneysCompleted)
            return;
        if (!Profile.completedJourney)
            btnPlay.PutAt(0);
        panelMap.PutAt(0);
        awardLockedTab.PutAt(Aside);
        startBadge.PutAt(Aside);
        Map.journeyAwardsTab.PutAt(Aside);
    }
}
