using System.Text.Json;

namespace Quillbex.Puzzle;

/// <summary>Which difficulty each Classic stage has. The field names are the keys of its JSON text.</summary>
public sealed class StageListDifficult
{
    const int SeedsPerGame = 10000;

    public HighestStageDifficult[] ListStageDifficult = [];

    public static StageListDifficult Shipped() => Parse(AssetFiles.ReadText("levels/stages.json"));

    /// <exception cref="InvalidDataException">The text is not a sound stage table.</exception>
    public static StageListDifficult Parse(string json) => TableData.At("Stage table", () =>
        TableData.Present(JsonSerializer.Deserialize(json, TableJson.Default.StageListDifficult)).Validate());

    /// <exception cref="InvalidDataException">Some stage would have no difficulty. The message names the entry and key.</exception>
    public StageListDifficult Validate()
    {
        foreach (var (index, entry) in TableData.Checked(nameof(ListStageDifficult), ListStageDifficult, 1).Index())
            TableData.At($"entry {index + 1}", () => TableData.Present(entry).Validate());
        return this;
    }

    /// <param name="highestStage">The player's best stage when the run began.</param>
    /// <param name="curStage">The stage of the run, from 1.</param>
    /// <param name="newGameCount">Runs started. A stage that is left to chance comes out the same all through one run.</param>
    /// <param name="millisecond">Of the local time. The global generator runs on from it after such a draw.</param>
    public Difficulty GetDifficulty(int highestStage, int curStage, int newGameCount, int millisecond)
    {
        var entry = Array.FindLast(ListStageDifficult, entry => entry.FromHighestStage <= highestStage) ?? ListStageDifficult[0];
        if (Array.FindLast(entry.StageDifficulty, rule => rule.FromStage <= curStage) is not { } found)
            return Difficulty.Beginner;
        if (!found.IsWeighted)
            return (Difficulty)found.Difficulty[((long)curStage - found.FromStage) % found.Difficulty.Length];
        if (found.PercentDifficulty.Sum() <= 0)
            return Difficulty.Beginner;

        GlobalRandom.Seed(curStage + newGameCount * SeedsPerGame);
        var drawn = (Difficulty)Weights.DrawIndex(found.PercentDifficulty);
        GlobalRandom.Seed(millisecond);
        return drawn;
    }
}

/// <summary>The stages of players whose best stage is at least <see cref="FromHighestStage"/>.</summary>
public sealed class HighestStageDifficult
{
    public int FromHighestStage = 1;
    public StageDifficult[] StageDifficulty = [];

    internal HighestStageDifficult Validate()
    {
        foreach (var (index, rule) in TableData.Checked(nameof(StageDifficulty), StageDifficulty, 0).Index())
            TableData.At($"rule {index + 1}", () => TableData.Present(rule).Validate());
        return this;
    }
}

/// <summary>The stages from <see cref="FromStage"/> on: drawn by four weights if it has them, else taken from a cycle.</summary>
public sealed class StageDifficult
{
    public int FromStage = 1;
    public int[] Difficulty = [];
    public int[] PercentDifficulty = [];

    internal bool IsWeighted => PercentDifficulty?.Length == (int)Puzzle.Difficulty.Max;

    internal int[] Validate() => IsWeighted
        ? TableData.Checked(nameof(PercentDifficulty), PercentDifficulty, 0, -Weights.Largest, Weights.Largest)
        : TableData.Checked(nameof(Difficulty), Difficulty, 1, (int)Puzzle.Difficulty.Beginner, (int)Puzzle.Difficulty.Proficient);
}
