/*
 * Shows difficulty and play clock for a training game. Creation restores the saved seconds and
 * ties the clock to the save; the start then runs the clock or, on the first training game, opens
 * the tutorial instead.
 */
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>Difficulty and the clock.</summary>
public sealed class UIGroupTraining : UIGroupGameMode, ITimer
{
    internal TimerCounting _timerCounting = null!;
    internal Text _txtDifficulty = null!;

    public TimerCounting timerCounting => _timerCounting;

    public GameTrainingSave GetSave() => TrainingSaveProfiler.Ins.GetGameSave(Controller.CurTrainingDifficulty)!;

    protected override void OnCreate()
    {
        var save = GetSave();
        _timerCounting.SetTime(save.CurrentTime);
        // Writes to the save captured here, in whole seconds: 61.9 is stored as 61.
        _timerCounting.OnTimeChanged = seconds => save.CurrentTime = (int)seconds;
    }

    protected override void OnStart()
    {
        _txtDifficulty.Value = ControllerGameBoard.Ins!.LevelDesignConfig.Difficulty.ToString();
        var profile = UserProfileData.Ins;
        if (profile.IsPlayedTraining)
        {
            Controller.StartTimer();
            return;
        }
        // The explanation starts the clock when it closes.
        FirebaseAnalyticsController.LogEvent(TrackingDefines.TRAINING_TUTORIAL);
        // Set before the dialog opens, so it counts as seen however it is closed.
        profile.IsPlayedTraining = true;
        profile.MarkDirty();
        DialogManager.Instance.GetDialog(DialogManager.DialogType.TutorialTraining)?.Show(true);
    }
}
