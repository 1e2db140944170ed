/*
 * Reads the selected date afresh on each access, so record, date and level follow the controller's
 * current selection and nothing is kept here.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>The daily challenge being played, as its analytics events describe it.</summary>
internal static class PlayedDay
{
    public static DailyChallengeData Record => DailyChallengeSave.Ins.GetOrCreateChallengeData(Day);

    public static TolvaParameter Date => new("date", Day.ToShortDateString());

    /// <summary>
    /// A day without a level config is reported as None.
    /// </summary>
    public static TolvaParameter Level =>
        new("level", $"{GameDefinesData.Ins!.GetLevelConfigDaily(Day)?.Difficulty ?? Difficulty.None}");

    static DateTime Day => GameController.Instance.CurDateSelected;
}
