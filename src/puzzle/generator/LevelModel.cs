namespace Quillbex.Puzzle;

/// <summary>A generated board: its cells, x ascending and then y, and its equations in the order they were placed.</summary>
public sealed partial class LevelModel
{
    public LevelModel(Cell?[,] grid, Int2 size, List<List<Cell>> lines)
    {
        Size = size;
        Lines = lines;
        foreach (var cell in grid)
        {
            if (cell == null)
                continue;
            GridIndexes.Add(cell.CurrentIndex);
            (cell.IsLocked ? PocketCells : BoardCells).Add(cell);
        }
    }

    public Int2 Size { get; }
    public List<Int2> GridIndexes { get; } = [];
    public List<Cell> BoardCells { get; } = [];
    public List<Cell> PocketCells { get; } = [];

    /// <summary>Each equation's cells in reading order.</summary>
    public List<List<Cell>> Lines { get; }
}
