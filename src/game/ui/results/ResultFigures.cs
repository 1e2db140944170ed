/*
 * Builds the name and value pairs that result dialogs show, and puts them into a list of rows.
 * Classic gives stage and scores, while Daily and Training share Timed for difficulty, played time
 * and best time. A dialog first calls HideAll and then ShowNext for each pair.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Save.StatisticsSave.Filter;

namespace Quillbex.UI;

/// <summary>What the result dialogs say about a game, and how it gets into their rows.</summary>
public static class ResultFigures
{
    const string NoTime = "--:--";

    public static (string, string)[] Classic(int stage) =>
    [
        ("Stage", $"{stage}"),
        ("Current Score", $"{ClassicGameSaveProfiler.Ins.GameSave!.CurrentScore}"),
        ("Best Score", $"{ClassicGameSaveProfiler.Ins.Statistic.GetStatistic(AllTime).ClassicData.BestScore}"),
    ];

    /// <summary>
    /// The difficulty comes from the board in play, so a board must exist; only the seconds are
    /// passed in.
    /// </summary>
    public static (string, string)[] Daily(int seconds) => Timed(
        ControllerGameBoard.Ins!.LevelDesignConfig.Difficulty, seconds, DailyChallengeSave.Ins.Statistic.GetStatistic(AllTime));

    public static (string, string)[] Training(Difficulty difficulty) => Timed(
        difficulty,
        TrainingSaveProfiler.Ins.GetGameSave(difficulty)!.CurrentTime,
        TrainingSaveProfiler.Ins.GetStatistic(difficulty).GetStatisticFortUITab(AllTime));

    public static string ConvertSecondToTimeSpamDisplay(int numberSecond) => TimeUtils.MinutesAndSeconds(numberSecond);

    extension(List<BaseUIInformationElement> rows)
    {
        public void HideAll() => rows.ForEach(static row => row.Hide());

        /// <summary>Fills the first hidden row, if one is left.</summary>
        public void ShowNext(string name, string value)
        {
            // Being inactive is what marks a row as free, so old figures must be hidden before new
            // ones are added. With four rows in use, a fifth pair is dropped silently.
            var row = rows.Find(static row => !row.Object.IsActive);
            row?.UpdateInformation(name, value);
            row?.Show();
        }
    }

    /// <summary>
    /// A BestTime of int.MaxValue counts as no record and shows as --:--; a smaller value is
    /// formatted like the played time.
    /// </summary>
    static (string, string)[] Timed(Difficulty difficulty, int seconds, StatisticsSaveData record) =>
    [
        ("Difficulty", $"{difficulty}"),
        ("Played Time", ConvertSecondToTimeSpamDisplay(seconds)),
        ("Best Time", record.EndGameData.BestTime is < int.MaxValue and var best ? ConvertSecondToTimeSpamDisplay(best) : NoTime),
    ];
}
