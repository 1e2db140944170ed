/*
 * Ties each dialog type except None to the method that builds its object tree. Register files
 * these methods as resource templates under DialogManager.PathOf, and CreateDialog later loads one
 * by the same path and calls its Build. A new dialog therefore needs an enum member, a path in
 * PathOf and a line here.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using static Quillbex.UI.DialogManager;

namespace Quillbex.UI;

/// <summary>Which template each dialog is built from.</summary>
internal static class DialogTemplates
{
    /// <summary>
    /// Has to run before the first dialog is asked for, since CreateDialog gives null for a type
    /// without a template. The resolution prefix must be settled by then too, as it becomes part of
    /// each path. Only method references are passed on, so these lines build no dialog themselves.
    /// </summary>
    public static void Register()
    {
        // Everywhere
        Add(DialogType.Loading, DialogLoadingTemplate.Build);

        // Settings and rating
        Add(DialogType.Setting, DialogSettingTemplate.Build);
        Add(DialogType.RateUs, DialogRateUsTemplate.Build);

        // Questions
        Add(DialogType.Common, QuestionTemplates.Common);
        Add(DialogType.Submit, QuestionTemplates.Submit);
        Add(DialogType.Restart, QuestionTemplates.Restart);
        Add(DialogType.NewGameConfirm, QuestionTemplates.NewGame);

        // The tutorial's summaries
        Add(DialogType.HowToPlaySummary, DialogHowToPlaySummaryTemplate.Build);
        Add(DialogType.TutorialCompleted, DialogTutorialCompletedTemplate.Build);
        Add(DialogType.TutorialTraining, DialogTutorialTrainingTemplate.Build);

        // The board and its tutorial
        Add(DialogType.TutorialHand, TutorialTemplate.Hand);

        // Ways into a game
        Add(DialogType.SkipTutorial, DialogSkipTutorialTemplate.Build);
        Add(DialogType.PlayClassic, DialogPlayClassicTemplate.Build);
        Add(DialogType.TrainingDifficulty, DialogTrainingDifficultyTemplate.Build);

        // Results
        Add(DialogType.ClassicStageCompleted, ResultTemplates.StageCompleted);
        Add(DialogType.ClassicStageLose, ResultTemplates.StageLost);
        Add(DialogType.WinDailyChallenge, ResultTemplates.DailyWon);
        Add(DialogType.WinTraining, ResultTemplates.TrainingWon);
        Add(DialogType.OutOfLivesClassic, SecondChanceTemplates.Classic);
        Add(DialogType.OutOfLivesDailyChallenge, SecondChanceTemplates.Daily);
        // Built by the same class as the two out-of-lives dialogs, although its type is named
        // differently.
        Add(DialogType.GameEnded, SecondChanceTemplates.Training);
        Add(DialogType.Win, PlainResultTemplates.Win);
        Add(DialogType.GameOver, PlainResultTemplates.GameOver);
        Add(DialogType.GameOverWithBoard, PlainResultTemplates.WithBoard);

        // Home and statistics
        Add(DialogType.StatisticTimeFrame, StatisticsTemplate.TimeFrameSheet);
        Add(DialogType.ResetStatisticClassicConfirm, StatisticsTemplate.ResetClassic);
        Add(DialogType.ResetStatisticTrainingConfirm, StatisticsTemplate.ResetTraining);

        // Daily challenge
        Add(DialogType.DailyTutorial, DailyDialogTemplates.HowTo);
        Add(DialogType.ConfirmDaily, DailyDialogTemplates.Confirm);
        Add(DialogType.Achievement, DialogAchievementTemplate.Build);

        // Journey
        Add(DialogType.UnlockJourney, JourneyDialogTemplates.Unlock);
        Add(DialogType.JourneyCompleted, JourneyDialogTemplates.Completed);
        Add(DialogType.CollectBadge, JourneyDialogTemplates.CollectBadge);
    }

    /// <summary>
    /// The built item must carry a BaseDialog at its root, or CreateDialog throws. Func is
    /// covariant, so a builder may return any reference type that is an ISceneItem.
    /// </summary>
    static void Add(DialogType type, Func<ISceneItem> build) => Resources.RegisterTemplate(PathOf(type), build);
}
