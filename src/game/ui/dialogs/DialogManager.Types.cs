/*
 * Names the dialogs and turns each name into the resource path of its template. DialogTemplates
 * registers the builders under these paths, and DialogManager.CreateDialog loads them through the
 * same PathOf. The two meet only if the resolution prefix is the same at both moments, since it is
 * read anew on each call.
 */
using Quillbex.Persistence;

namespace Quillbex.UI;

public sealed partial class DialogManager
{
    /// <summary>
    /// The numbers follow from the order, starting with Setting = 0 and GameOver = 1, and
    /// ShowDialog(int) casts a plain number to this type. A member added in the middle would shift
    /// those after it, so that such a number opens another dialog.
    /// </summary>
    public enum DialogType
    {
        Setting, GameOver, GameOverWithBoard, Win, WinTraining, WinDailyChallenge, ClassicStageCompleted, ClassicStageLose,
        OutOfLivesClassic, OutOfLivesDailyChallenge, Common, Achievement, DailyTutorial, Loading, UnlockJourney, JourneyCompleted,
        ConfirmDaily, RateUs, SkipTutorial, CollectBadge, Submit, HowToPlaySummary, GameEnded, TrainingDifficulty,
        TutorialCompleted, NewGameConfirm, ResetStatisticClassicConfirm, ResetStatisticTrainingConfirm, StatisticTimeFrame,
        /// <summary>
        /// None stays a defined value, so Enum.IsDefined lets its number through; the request then
        /// ends in CreateDialog, which finds no template and gives null. It has to be assigned by
        /// name where "no dialog" is meant, as LastShowDialog does, because the default of this
        /// enum is Setting.
        /// </summary>
        TutorialHand, TutorialTraining, Restart, PlayClassic, None,
    }

    /// <summary>Where a dialog's template lies among the resources. <see cref="DialogType.None"/> leads to nothing.</summary>
    internal static string PathOf(DialogType type) => ResolutionResolver.Instance.resolutionPrefix + "dialogs/" + type switch
    {
        DialogType.Setting => "dialog_setting",
        DialogType.GameOver => "dialog_game_over",
        DialogType.GameOverWithBoard => "dialog_game_over_with_board",
        DialogType.Win => "dialog_win",
        DialogType.WinTraining => "dialog_win_training",
        DialogType.WinDailyChallenge => "dialog_win_daily_challenge",
        DialogType.ClassicStageCompleted => "dialog_pass_stage_classic",
        DialogType.ClassicStageLose => "dialog_lose_stage_classic",
        DialogType.OutOfLivesClassic => "dialog_out_of_life_classic",
        DialogType.OutOfLivesDailyChallenge => "dialog_out_of_life_daily",
        DialogType.Common => "dialog_common",
        DialogType.Achievement => "dialog_achievement",
        DialogType.DailyTutorial => "dialog_daily_tutorial",
        DialogType.Loading => "dialog_loading",
        DialogType.UnlockJourney => "dialog_unlock_journey",
        DialogType.JourneyCompleted => "dialog_journey_completed",
        DialogType.ConfirmDaily => "dialog_confirm_daily",
        DialogType.RateUs => "dialog_rate_us",
        DialogType.SkipTutorial => "dialog_skip_tutorial",
        DialogType.CollectBadge => "dialog_collect_badge",
        DialogType.Submit => "dialog_submit",
        DialogType.HowToPlaySummary => "dialog_summary",
        DialogType.GameEnded => "dialog_game_ended",
        DialogType.TrainingDifficulty => "dialog_training_difficulty",
        DialogType.TutorialCompleted => "dialog_tutorial_completed",
        DialogType.NewGameConfirm => "dialog_new_game_confirm",
        DialogType.ResetStatisticClassicConfirm => "dialog_reset_statistic_classic_confirm",
        DialogType.ResetStatisticTrainingConfirm => "dialog_reset_statistic_training_confirm",
        DialogType.StatisticTimeFrame => "dialog_statistic_time_frame",
        DialogType.TutorialHand => "dialog_tutorial_hand",
        DialogType.TutorialTraining => "dialog_tutorial_training",
        DialogType.Restart => "dialog_restart",
        DialogType.PlayClassic => "dialog_play_classic",
        _ => "",
    };
}
