namespace Quillbex.Puzzle;

/// <summary>A random choice in which each option counts as much as its weight.</summary>
static class Weights
{
    /// <summary>Keeps sums of weights, and products of percentages, far from overflow.</summary>
    public const int Largest = 100_000;

    /// <summary>One draw; but weights that come to nothing give the first option with none.</summary>
    public static int DrawIndex(int[] weights)
    {
        var total = weights.Sum();
        if (total <= 0)
            return 0;

        var index = 0;
        for (var rest = GlobalRandom.Draw(0, total); rest >= weights[index]; index++)
            rest -= weights[index];
        return index;
    }
}
