/*
 * Turns a save record into the name and value pairs of the statistics table, with one method for
 * each mode that has figures. Daily and Training end in the same five rows, which come from
 * Performance, while Classic shows stages and scores. Stages and times that have no meaning yet
 * read as None, so that they are not taken for real zeros.
 */
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>What the statistics page says about a record, row by row.</summary>
internal static class StatisticsRows
{
    /// <summary>The length of the longest table.</summary>
    public const int Most = 10;

    const int Hour = 3600;
    const string Nothing = "None";

    /// <summary>
    /// Stages are stored from 0 and shown from 1, so a stored 4 reads as 5. Only hasPlayed tells a
    /// first stage from no game at all.
    /// </summary>
    public static (string Name, string Value)[] Classic(StatisticsSaveData record, bool hasPlayed)
    {
        var runs = record.ClassicData;
        return
        [
            ("Played", $"{record.Played}"),
            ("Current Stage", hasPlayed ? $"{runs.CurrentStage + 1}" : Nothing),
            ("Best Stage", hasPlayed ? $"{runs.BestStage + 1}" : Nothing),
            ("Current Score", $"{runs.CurrentScore}"),
            ("Best Score", $"{runs.BestScore}"),
        ];
    }

    /// <summary>
    /// Five rows here and five from Performance make the ten of Most. A further row needs Most
    /// raised, since the page builds only that many.
    /// </summary>
    public static (string Name, string Value)[] Daily(StatisticsSaveData record, int trophies)
    {
        var games = record.EndGameData;
        return
        [
            ("Trophies Won", $"{trophies}"),
            ("Total Played Time", OnceWon(games, games.TotalTimePlayed)),
            ("Won", $"{games.Won}"),
            ("Win With No Mistakes", $"{games.WinWithNoMistakes}"),
            ("Played", $"{record.Played}"),
            .. Performance(games, averageTime: OnceWon(games, games.AverageTime())),
        ];
    }

    public static (string Name, string Value)[] Training(StatisticsSaveData record)
    {
        var games = record.EndGameData;
        // Goes by the total time, where Daily goes by the best time, so AverageTime is called only
        // when there is some time to average.
        var averageTime = games.TotalTimePlayed > 0 ? ConvertTimeSpanToFormatTimeDisplay(games.AverageTime()) : Nothing;
        return
        [
            ("Played", $"{record.Played}"),
            ("Won", $"{games.Won}"),
            .. Performance(games, averageTime),
        ];
    }

    /// <summary>"05:09", or from an hour on "01:02:03". The hours go on past a day.</summary>
    public static string ConvertTimeSpanToFormatTimeDisplay(int seconds) =>
        (seconds >= Hour ? $"{seconds / Hour:00}:" : "") + TimeUtils.MinutesAndSeconds(seconds % Hour);

    /// <summary>
    /// The average comes ready as text because the two callers decide differently when it is None.
    /// </summary>
    static (string, string)[] Performance(StatisticsEndGameData games, string averageTime) =>
    [
        ("Win Rate", $"{games.WinRate()}%"),
        ("Best Time", OnceWon(games, games.BestTime)),
        ("Average Time", averageTime),
        ("Current Win Streak", $"{games.CurrentWinStreak}"),
        ("Best Win Streak", $"{games.BestWinStreak}"),
    ];

    /// <summary>
    /// While there is no best time the seconds passed in are ignored, whatever they are.
    /// </summary>
    static string OnceWon(StatisticsEndGameData games, int seconds) =>
        games.BestTime == StatisticsEndGameData.NoTime ? Nothing : ConvertTimeSpanToFormatTimeDisplay(seconds);
}
