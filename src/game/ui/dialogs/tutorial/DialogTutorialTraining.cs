/*
 * Reports the finished explanation and starts the game's timer when the player confirms, then
 * hides. Nothing else in this dialog starts the timer.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>Explains Training, once. The clock waits for it.</summary>
public sealed class DialogTutorialTraining : BaseDialog
{
    internal Button _btnConfirm = null!;

    protected override void OnCreate() => _btnConfirm.Clicked += () =>
    {
        FirebaseAnalyticsController.LogEvent(TrackingDefines.TRAINING_TUTORIAL_FINISH);
        SoundManager.Click();
        GameController.Instance.StartTimer();
        Hide(false);
    };
}
