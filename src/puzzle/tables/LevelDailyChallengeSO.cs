namespace Quillbex.Puzzle;

/// <summary>The daily table. Each month deals its difficulties over its days, the same way for everyone.</summary>
public sealed class LevelDailyChallengeSO(string data) : LevelTable(data)
{
    const int LongestMonth = 31;

    // Days a month; the rest are Beginner.
    public int MinimumProficient { get; init; } = 2;
    public int MinimumAdvanced { get; init; } = 4;
    public int MinimumIntermediate { get; init; } = 6;

    /// <summary>Reseeds the global generator, so it must not be asked while a board is being built.</summary>
    public LevelConfig GetLevelConfig(DateTime date)
    {
        var table = Parse();
        GlobalRandom.Seed(date.Year * 10000 + date.Month * 100);
        var month = DifficultiesFor(DateTime.DaysInMonth(date.Year, date.Month));
        Tolva.Utils.Shuffle(month);

        var difficulty = month[date.Day - 1];
        var row = table.GetRandomLevelConfig((int)difficulty);
        row.Difficulty = difficulty;
        return row;
    }

    protected override void Check(ListLevelConfig table)
    {
        var lacking = DifficultiesFor(LongestMonth).Except(table.Rows.Select(row => (Difficulty)row.Difficult)).ToList();
        if (lacking is [var first, ..])
            throw new InvalidDataException($"Level table: no row has \"difficulty\" {(int)first}, which some days need.");
    }

    List<Difficulty> DifficultiesFor(int days)
    {
        List<Difficulty> harder =
        [
            .. Enumerable.Repeat(Difficulty.Advanced, MinimumAdvanced),
            .. Enumerable.Repeat(Difficulty.Proficient, MinimumProficient),
            .. Enumerable.Repeat(Difficulty.Intermediate, MinimumIntermediate),
        ];
        return [.. harder, .. Enumerable.Repeat(Difficulty.Beginner, Math.Max(days - harder.Count, 0))];
    }
}
