/*
 * Presents a won Training board and offers two ways on. Show sends the win, then the first win at
 * this difficulty, then a possible unlock of the next. Both buttons report their choice and pass
 * through the rating question; New Game opens the difficulty dialog over this one, while Home goes
 * through the ad call to the main scene.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>Follows a Training board that holds, and leads to the choice of the next or to the lobby.</summary>
public sealed class DialogWinTraining : ResultDialog
{
    const string RatingMode = "training", Location = "result_screen";

    internal Button newGameBtn = null!, homeBtn = null!;

    public override void Show(bool animation)
    {
        var difficulty = Controller.CurTrainingDifficulty;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_WIN,
            [.. Controller.LevelAndBoard(), new("level_playtime", TrainingSaveProfiler.Ins.GetGameSave(difficulty)!.CurrentTime)]);
        Present(animation, SoundManager.SOUND_WIN_NOTIFICATION, ResultFigures.Training(difficulty));
        ReportFirstWin(difficulty);
        // Only a surplus of exactly 0 reports the unlock, so a win that leaves it at 1 or more
        // does not repeat the event. Proficient is ruled out first, before 1 is added to it.
        if (difficulty != Difficulty.Proficient && TrainingLocks.SurplusOfWins(difficulty + 1) == 0)
            Report(TrackingDefines.TRAINING_LEVEL_UNLOCK, "level", $"{difficulty + 1}");
    }

    public void NewGameOnClick()
    {
        // The sounds play on here, because the next step is another dialog and not a change of
        // scene.
        Answer(stopsSounds: false);
        Report(TrackingDefines.TRAINING_WIN_RESULT, "action", "new_game");
        DialogRateUs.AskIfDue(RatingMode, then: OfferDifficulties);
    }

    public void HomeOnclick()
    {
        Answer(stopsSounds: true);
        Report(TrackingDefines.TRAINING_WIN_RESULT, "action", "home");
        DialogRateUs.AskIfDue(RatingMode, then: static () =>
            Controller.DoSomethingWithInShowInterAds("training_home_win", static () => SceneLoader.Instance.Load(SceneId.Main)));
    }

    protected override void OnCreate()
    {
        newGameBtn.Clicked += NewGameOnClick;
        homeBtn.Clicked += HomeOnclick;
    }

    static void Report(string eventName, string parameter, string value) =>
        FirebaseAnalyticsController.LogEventParams(eventName, new TolvaParameter(parameter, value));

    /// <summary>
    /// Sends the event while the flag for this difficulty is still true, then lowers the flag and
    /// marks the profile dirty.
    /// </summary>
    static void ReportFirstWin(Difficulty difficulty)
    {
        var profile = UserProfileData.Ins;
        // An alias of the profile's own field, not a copy: setting isFirst to false below changes
        // the profile. With a plain bool the flag would stay true and the event would go out on
        // each win. Whatever is not one of the three named difficulties uses firstWinProDiff.
        ref var isFirst = ref difficulty == Difficulty.Beginner ? ref profile.firstWinBgnDiff
            : ref difficulty == Difficulty.Intermediate ? ref profile.firstWinInterDiff
            : ref difficulty == Difficulty.Advanced ? ref profile.firstWinAdvDiff
            : ref profile.firstWinProDiff;
        if (!isFirst)
            return;
        Report(TrackingDefines.TRAINING_FIRST_WIN, "param_placement", $"first_win_{difficulty.ToString().ToLowerInvariant()}");
        isFirst = false;
        profile.MarkDirty();
    }

    void OfferDifficulties()
    {
        Defines.TrainingLocationEntry = Location;
        Report(TrackingDefines.TRAINING_LEVEL_SELECT, "location", Location);
        DialogManager.Instance.ShowDialog(DialogManager.DialogType.TrainingDifficulty);
        IgnorePressesUntilCovered();
    }
}
