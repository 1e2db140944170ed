/*
 * Offers one more heart or a fresh start when a daily challenge has run out of hearts. Show
 * reports the failure from the day's saved game, which must still exist. Continue depends on a
 * rewarded video, and its reward revives the game through GiveHeartBack; Retry goes through the ad
 * call and hides the dialog at once.
 */
using Quillbex.Persistence;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>The last heart of a daily challenge is gone: go on with one more, or start the board again.</summary>
public sealed class DialogOutOfLivesDailyChallenge : SecondChanceDialog
{
    internal Button continueBtn = null!, RetryBtn = null!;
    internal Text livesReviveCountTxt = null!;

    public override void Show(bool animation)
    {
        SoundManager.Popup();
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_FAIL,
            PlayedDay.Date, new("level_playtime", PlayedDay.Record.GameSave!.CurrentTime), PlayedDay.Level);
        base.Show(animation);
    }

    /// <summary>
    /// An unrewarded video reports nothing and leaves the offer open.
    /// </summary>
    public void ContinueOnClick() => AskForVideo("rv_continue_dc", () =>
    {
        Report("continue");
        GiveHeartBack();
    });

    public void RetryOnclick()
    {
        SoundManager.Click();
        Report("retry");
        // The replay is a static callback that uses nothing of this dialog, so hiding it right
        // afterwards does not disturb the replay.
        Controller.DoSomethingWithInShowInterAds("dc_retry", static () => Controller.ReplayDailyChallenge(anim: false));
        Hide(false);
    }

    protected override void OnCreate()
    {
        continueBtn.Clicked += ContinueOnClick;
        RetryBtn.Clicked += RetryOnclick;
        livesReviveCountTxt.Value = OneMoreHeart;
    }

    static void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_FAIL_POPUP,
            PlayedDay.Date, PlayedDay.Level, new("action", action));
}
