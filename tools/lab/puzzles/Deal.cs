using Quillbex.Foundation;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>The row and seed that a player is dealt for one board. A daily board's number is its date.</summary>
internal sealed record Deal(GameMode Mode, int Number, LevelConfig Row, int Seed)
{
    /// <summary>How many boards of each difficulty have picked seeds.</summary>
    public const int PickedBoards = 500;

    static readonly DateTime FirstDay = new(2025, 1, 1);
    static readonly DateTime LastDay = new(2034, 12, 31);

    public Difficulty Difficulty => (Difficulty)Row.Difficult;

    /// <summary>The boards with picked seeds, Classic and then Training, by difficulty and number.</summary>
    public static List<Deal> Numbered(LevelConfigSystem tables) =>
    [
        .. from mode in new[] { GameMode.Classic, GameMode.Training }
           from difficulty in Enumerable.Range(0, (int)Difficulty.Max)
           from number in Enumerable.Range(1, PickedBoards)
           select Of(tables, mode, (Difficulty)difficulty, number),
    ];

    /// <summary>The ten years of days that the daily rows are chosen for.</summary>
    public static List<Deal> Daily(LevelConfigSystem tables) =>
    [
        .. from offset in Enumerable.Range(0, (LastDay - FirstDay).Days + 1)
           let day = FirstDay.AddDays(offset)
           let seed = GameUtils.GetRandomSeed(day)
           select new Deal(GameMode.Daily, seed, tables.LevelDailyChallengeSo.GetLevelConfig(day), seed),
    ];

    public static Deal Of(LevelConfigSystem tables, GameMode mode, Difficulty difficulty, int number)
    {
        var row = mode == GameMode.Classic
            ? tables.LevelClassicSo.GetLevelConfig(number, (int)difficulty)
            : tables.LevelTrainingSo.GetLevelConfig(difficulty, number);
        return row == null
            ? throw new InvalidDataException($"{mode} has no row for {difficulty} board {number}.")
            : new Deal(mode, number, row, row.GetRandomSeed(number));
    }

    public Board Make() => new(Row, Seed);

    public override string ToString() => $"{Mode} {Difficulty} {Number}";
}
