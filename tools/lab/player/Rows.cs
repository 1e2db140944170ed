using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>Level rows for boards of a chosen shape, whatever the shipped tables hold.</summary>
internal static class Rows
{
    /// <summary>A square grid, and the first seed with which it has that many tiles.</summary>
    public static (LevelConfig Row, int Seed) With(int side, int tiles, bool hidesOperators = false)
    {
        var equations = side switch { 5 => 4, 7 => 6, 9 => 10, 11 => 15, _ => 18 };
        for (var seed = 1; seed < 1000; seed++)
        {
            var hidden = 25 + seed % 50;
            var row = new LevelConfig
            {
                WidthArray = [side],
                HeightArray = [side],
                MaxEqual = [equations],
                MultiOperatorMin = side / 11,
                MultiOperatorMax = side / 11,
                PercentHideFrom = hidden,
                PercentHideTo = hidden,
                PercentOperator = [30, 30, 20, 20],
                IsHideOperator = hidesOperators,
                Difficult = (int)Difficulty.Advanced,
            };
            if (new Board(row, seed).Tiles == tiles)
                return (row, seed);
        }
        throw new PlayException($"No board of side {side} has {tiles} tiles.");
    }
}
