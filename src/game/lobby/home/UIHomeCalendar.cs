/*
 * Shows today's date on the home page with one of three buttons: play, continue or completed.
 * UpdateDailyPanel picks the button from the saved challenge, and runs when the card is enabled
 * and whenever the window gains or loses focus. Play and continue both end in PlayToday, while the
 * completed button opens the daily tab.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The home page's card for today's challenge.</summary>
public sealed class UIHomeCalendar : Component
{
    internal Text dateText = null!;
    internal Button playDaily = null!, continueDaily = null!, completedDaily = null!;

    public void UpdateDailyPanel()
    {
        var today = TimeUtils.GetCurrentTime().Date;
        UsEnglish.Adopt();
        dateText.Value = $"{today:d MMM yyyy}";

        var challenge = DailyChallengeSave.Ins.GetChallengeData(today);
        // Completion is tested first, so a finished challenge is not offered for continuing. A day
        // without saved data falls through to playDaily.
        var offered = challenge switch
        {
            { IsCompleted: true } => completedDaily,
            not null when !challenge.IsNewGame() => continueDaily,
            _ => playDaily,
        };
        // The continue button's click only runs PlayToday, so the challenge to resume is handed to
        // Game here, on refresh.
        if (offered == continueDaily)
            Game.DailyChallengeDataCurrent = challenge;
        foreach (var button in (Button[])[playDaily, continueDaily, completedDaily])
            button.Object.IsActive = button == offered;
    }

    protected override void OnCreate()
    {
        playDaily.Clicked += () =>
        {
            TabDaily.track_fromHome = true;
            PlayToday();
        };
        continueDaily.Clicked += PlayToday;
        completedDaily.Clicked += () =>
        {
            Defines.DailyLocationEntry = TabHome.Location;
            PortalScreenObject.Ins!.ShowTab(TabDefines.TabDaily);
        };
    }

    protected override void OnEnable() => UpdateDailyPanel();

    // A window that was left open overnight must not go on offering yesterday's challenge.
    protected override void OnFocus(bool hasFocus) => UpdateDailyPanel();

    static void PlayToday()
    {
        SoundManager.Click();
        GameController.Instance.PlayCurDaily();
    }
}
