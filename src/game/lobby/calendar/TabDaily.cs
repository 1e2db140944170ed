/*
 * Leads from the calendar's selected day to its board. The play button calls OnClick_BtnPlayDaily,
 * which decides whether a rewarded video has to come first, and both ways end in
 * SetupDailyChallengeNewGame, which logs the start and opens the board. The static methods find
 * the calendar through Calendar.Ins, so it must exist by then.
 */
using Quillbex.Gameplay;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The lobby's page of the daily challenges, and the way from its calendar to a day's board.</summary>
public sealed class TabDaily : Tab
{
    const string PastDayPlacement = "rv_playpredaily_dc";

    /// <summary>For analytics: the challenge was asked for on the home page.</summary>
    public static bool track_fromHome;

    internal Button _btnPlay = null!, btnTrophy = null!;

    public static void OnClick_BtnPlayDaily(DateTime date)
    {
        var calendar = Calendar.Ins!;
        var needsVideo = calendar.CheckAndSetAdsToPlay(date);
        var record = Game.DailyChallengeDataCurrent = DailyChallengeSave.Ins.GetChallengeData(date);
        Game.lastSelectedDate = calendar.selectedDate;
        // A day already begun opens without a video. A missing record makes the comparison false,
        // so such a day counts as not begun.
        if (!needsVideo || record?.IsNewGame() == false)
        {
            SetupDailyChallengeNewGame(date);
            return;
        }
        AdsManager.ShowRewardBasedVideo(hasReward =>
        {
            if (!hasReward)
                return;
            AdsManager.IsInterruptToShowAds = false;
            SetupDailyChallengeNewGame(date);
        }, PastDayPlacement, showErrorMessage: true);
    }

    public static void SetupDailyChallengeNewGame(DateTime date, bool _ = false)
    {
        GameController.LogDailyStart(date, track_fromHome ? TabHome.Location : "navigation_bar");
        GameController.Instance.PlayDaily(date, isSkipAds: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _btnPlay.Clicked += () =>
        {
            SoundManager.Click();
            // Cleared before the call, because SetupDailyChallengeNewGame reads it for the logged
            // location.
            track_fromHome = false;
            OnClick_BtnPlayDaily(Calendar.Ins!.selectedDate);
        };
        btnTrophy.Clicked += () => DialogAchievement.OpenFrom("dc");
    }
}
