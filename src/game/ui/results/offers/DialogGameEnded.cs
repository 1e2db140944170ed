/*
 * Offers a way on after a failed Training board. Show reports the failure with the time played.
 * Continue asks for a rewarded video and, once it is earned, restarts the timer and revives the
 * board; Retry replays the board through the ad call. Either way the dialog hides only when that
 * step has gone through.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>A submitted Training board does not hold: put it right, or start it again.</summary>
public sealed class DialogGameEnded : SecondChanceDialog
{
    internal Button _btnContinue = null!, _btnRetry = null!;

    public override void Show(bool animation)
    {
        var seconds = TrainingSaveProfiler.Ins.GetGameSave(Controller.CurTrainingDifficulty)!.CurrentTime;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_FAIL,
            [.. Controller.LevelAndBoard(), new("level_playtime", seconds)]);
        SoundManager.Popup();
        base.Show(animation);
    }

    public void ContinueOnClick()
    {
        // The choice is reported only with the reward; without it the dialog stays open and the
        // timer is not restarted.
        AskForVideo("rv_continue_training", () =>
        {
            Report("continue");
            Controller.StartTimer();
            Board.CheckTrainingRevive();
            Hide(false);
        });
        // These two calls do not wait for the reward. They also run when AskForVideo turns the
        // press down because a request is under way.
        UIGameplay.SetPlayAnim(false);
        UIGameplay.Ins?.SetInteractable(true);
    }

    public void RetryOnClick()
    {
        // Blocks further presses until the replay hides the dialog, so the board cannot be
        // restarted twice.
        TakesPresses = false;
        SoundManager.Click();
        Board.SetVisibleBoosterSubmit(false);
        Report("retry");
        Controller.DoSomethingWithInShowInterAds("restart", () =>
        {
            Controller.ReplayTraining(anim: true);
            Hide(false);
        });
    }

    protected override void OnCreate()
    {
        _btnContinue.Clicked += ContinueOnClick;
        _btnRetry.Clicked += RetryOnClick;
    }

    static void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_FAIL_RESULT,
            [.. Controller.LevelAndBoard(), new("action", action)]);
}
