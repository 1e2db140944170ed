using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>A board made as the game makes it, with what the level tables are judged by.</summary>
internal sealed class Board
{
    const int FewestTiles = 3;
    const int LongestSide = 11;

    bool? _isForced;

    /// <summary>Safe on several threads at once, also for one row.</summary>
    public Board(LevelConfig row, int seed)
    {
        lock (row)
        {
            row.RandomSeed = Seed = seed;
            Design = new LevelDesign(row);
        }
        Design.GenLevel();
    }

    public LevelDesign Design { get; }
    public int Seed { get; }
    public int Tiles => Design.Cells.Count(cell => cell.IsHideNumber);
    public bool IsForced => _isForced ??= Solver.IsForced(Design);

    /// <summary>It has a solution, and fits the screen and the tray.</summary>
    public bool IsPlayable =>
        Design.IsValid && Tiles is >= FewestTiles and <= LevelDesign.MostTiles
        && Design.LevelSize is { X: <= LongestSide, Y: <= LongestSide };

    /// <summary>The same for two boards with the same solution, whichever cells they hide.</summary>
    public string Solution => string.Concat(Design.Cells.Select(cell => $"{cell.PosGrid}{cell.Data}"));
}
