using Quillbex.Foundation;

namespace Quillbex.Puzzle;

/// <summary>One row of a level table. A saved game holds it whole, so its members' names are part of the save format.</summary>
public sealed class LevelConfig
{
    public const int DefaultMaxNumber = 150;

    /// <summary>A seed that is ignored with no replacement named is multiplied by this.</summary>
    const int IgnoredSeedFactor = 10000;

    /// <summary>Lookups and callers may overwrite this; <see cref="Difficult"/> stays what the table said.</summary>
    public Difficulty Difficulty { get; set; }

    public int RandomSeed;
    public Int2 PosStart;
    public int Difficult;
    public int Board;

    /// <summary>The row opens a run: rows that repeat in turn for all later boards.</summary>
    public bool IsPrefix;

    public int[]? WidthArray;
    public int[]? HeightArray;
    public int[]? MaxEqual;
    public bool BigMath;
    public int MultiOperatorMin;
    public int MultiOperatorMax;
    public int PercentHideFrom = 30;
    public int PercentHideTo = 30;
    public bool IsHideOperator;

    /// <summary>The weights of adding, subtracting, multiplying and dividing.</summary>
    public int[] PercentOperator = new int[4];

    public int[]? FixedRandomSeed;

    /// <summary>The percentage of hiding picks that go to crossings; outside 1 to 100 there is no preference.</summary>
    public int PerIntersect;

    public string[]? Layout;
    public Dictionary<int, int> ListIgnoreRandomSeed = [];
    public int BoardIdForLayout = -1;
    public int MaxNumber = DefaultMaxNumber;

    // Each of these draws only when the row leaves it a choice.
    public int GetWidth() => Choose(WidthArray, nameof(WidthArray));
    public int GetHeight() => Choose(HeightArray, nameof(HeightArray));
    public int GetMaxEqual() => Choose(MaxEqual, nameof(MaxEqual));

    /// <summary>How many seven-cell equations the board may have: 0 or 1.</summary>
    public int GetMaxMultiOperator()
    {
        var count = MultiOperatorMin == MultiOperatorMax
            ? MultiOperatorMin
            : GlobalRandom.Draw(MultiOperatorMin, MultiOperatorMax + 1);
        return count == 0 ? 0 : 1;
    }

    public int GetPercentHideCell() =>
        PercentHideFrom == PercentHideTo ? PercentHideFrom : GlobalRandom.Draw(PercentHideFrom, PercentHideTo);

    public Operator GetOperator() => (Operator)Weights.DrawIndex(PercentOperator);

    /// <summary>Fixed seeds serve the boards from this row's on; past them, the last is added to the board number.</summary>
    public int GetRandomSeed(int boardId)
    {
        var seed = boardId;
        if (FixedRandomSeed is [.., var last] && boardId >= Board)
            seed = (long)boardId - Board < FixedRandomSeed.Length ? FixedRandomSeed[boardId - Board] : boardId + last;
        return GetIgnoreRandomSeed(seed);
    }

    public int GetIgnoreRandomSeed(int randomSeed) => ListIgnoreRandomSeed.GetValueOrDefault(randomSeed, randomSeed);

    /// <summary>Takes entries such as "18=7" and "18"; any other is skipped.</summary>
    public void SetListIgnoreRandomSeed(string?[]? listIgnoresData)
    {
        foreach (var entry in listIgnoresData ?? [])
        {
            switch (entry?.Split('='))
            {
                case [var from, var to] when int.TryParse(from, out var seed) && int.TryParse(to, out var replacement):
                    ListIgnoreRandomSeed[seed] = replacement;
                    break;
                case [var only] when int.TryParse(only, out var seed):
                    ListIgnoreRandomSeed[seed] = seed * IgnoredSeedFactor;
                    break;
            }
        }
    }

    public string GetLayout(int boardId) => Layout is [.., var last] ? Layout.ElementAtOrDefault(boardId - 1) ?? last : "";

    public bool IsValid(int boardId, int difficulty) => Board == boardId && Difficult == difficulty;

    static int Choose(int[]? choices, string name) =>
        choices is [_, ..] ? choices.Random() : throw new InvalidOperationException($"The level has no {name} to choose from.");
}
