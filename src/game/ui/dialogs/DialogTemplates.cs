using Quillbex.Gameplay;
using Quillbex.Lobby;
using static Quillbex.UI.DialogManager;

namespace Quillbex.UI;

/// <summary>Which template each dialog is built from.</summary>
internal static class DialogTemplates
{
    public static void Register()
    {
        // Everywhere
        Add(DialogType.Loading, DialogLoadingTemplate.Build);

        // Settings and rating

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

        // Results

        // Home and statistics
        Add(DialogType.StatisticTimeFrame, StatisticsTemplate.TimeFrameSheet);
        Add(DialogType.ResetStatisticClassicConfirm, StatisticsTemplate.ResetClassic);
        Add(DialogType.ResetStatisticTrainingConfirm, StatisticsTemplate.ResetTraining);

        // Daily challenge

        // Journey
    }

    static void Add(DialogType type, Func<ISceneItem> build) => Resources.RegisterTemplate(PathOf(type), build);
}
