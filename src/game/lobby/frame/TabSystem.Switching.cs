/*
 * Takes a tab change from request to finish. Show turns down null, the current tab and anything
 * asked during a switch, locks the buttons, then goes to ShowFirst if no tab is current and to
 * Switch otherwise. Switch works through callbacks: hiding the old page leads to Enter and Leave,
 * then to showing the new page, and MakeCurrent records the result. CurrentTab names the new tab
 * from the start, tabCurr and LastTab only from the end.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

// A switch from one tab to another, and what each page does on the way. The old page's slide ends it.
public sealed partial class TabSystem
{
    public void Show(Tab? tabToShow)
    {
        if (tabToShow is null || IsInAction(tabToShow))
            return;
        CurrentTab = tabToShow.Name;
        tabToShow.Object.IsActive = true;
        inTransition = true;
        SetTabsEnable(false);
        // Silent when LastTab is empty, at the first lobby of a run, and when a new lobby reopens
        // on the tab shown last.
        if (CurrentTab != LastTab && LastTab != "")
            SoundManager.Instance.Play(SoundManager.SOUND_CHANGE_TAB, 1);
        Prepare(tabToShow);

        if (tabCurr is null)
            ShowFirst(tabToShow);
        else
            Switch(tabCurr, tabToShow);
    }

    /// <summary>Whenever a tab is about to show, be it the lobby's first.</summary>
    static void Prepare(Tab tab)
    {
        if (tab.Name != TabDefines.TabJourney)
            return;
        JourneyController.Ins!.Begin();
        JourneyController.Ins.SetLastScrollPosition();
    }

    /// <summary>Only when the player comes from another tab.</summary>
    static void Enter(string name)
    {
        if (name == TabDefines.TabDaily)
        {
            // An empty entry means that no other place was noted as the source, so the footer is
            // reported. It is cleared after use, or the next visit would report it again.
            var location = Defines.DailyLocationEntry == "" ? "navigation_bar" : Defines.DailyLocationEntry;
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_ENTRY, new TolvaParameter("location", location));
            Defines.DailyLocationEntry = "";
            Calendar.Ins!.OnEnableShow();
        }
        if (name == TabDefines.TabJourney)
            JourneyController.Ins!.PlayEffectScrollToCurrentLevel(0, null, false);
    }

    static void Leave(string name)
    {
        if (name == TabDefines.TabDaily)
        {
            Game.lastSelectedDate = Calendar.Ins!.selectedDate;
            Log.Info($"[TabSystem]: The calendar was left on {Game.lastSelectedDate:d}");
        }
        if (name == TabDefines.TabJourney)
        {
            JourneyController.Ins!.ToggleAwardsTab(false);
            EventDispatch.Ins?.Dispatch(null, LobbyScopes.SetTextJourney, LobbyScopes.ChangeMaskPos);
        }
    }

    void ShowFirst(Tab tab)
    {
        if (tab.Name == TabDefines.TabJourney)
            JourneyController.Ins!.SetUpLevelHeads();
        tab.Show(() =>
        {
            MakeCurrent(tab);
            // No page slides out, so nothing else would.
            Unlock();
        });
    }

    void Switch(Tab from, Tab to)
    {
        ShowShadow(1, to, 0);
        // From tab 0 to tab 3, 0 < 3, so the old page leaves to the left and the new one comes
        // from the right; the way back is the mirror image. Both types are set before Hide and
        // Show start the slides.
        var (a, b) = (TabList.IndexOf(from), TabList.IndexOf(to));
        (from.Slide.hideType, to.Slide.showType) = a < b
            ? (HideType.ToLeft, ShowType.FromRight)
            : (HideType.ToRight, ShowType.FromLeft);
        Log.Info($"[TabSystem]: From tab {a} to tab {b}");
        from.btn.Interactable = true;
        from.Hide(animated: true, () =>
        {
            from.ChangeDisplay(false);
            Enter(to.Name);
            // LastTab still names the old page, since MakeCurrent runs only in the callback of the
            // new page's Show.
            Leave(LastTab);
            to.Show(() =>
            {
                MakeCurrent(to);
                to.btn.Interactable = false;
            });
        });
    }

    void MakeCurrent(Tab tab)
    {
        tab.ChangeDisplay(true);
        (tabCurr, LastTab) = (tab, tab.Name);
    }
}
