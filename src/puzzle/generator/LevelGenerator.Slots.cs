namespace Quillbex.Puzzle;

// Where an equation can go.
public sealed partial class LevelGenerator
{
    /// <summary>Room for an equation. One that runs against the reading order starts at its result.</summary>
    public readonly record struct FreeIndexModel(Int2 Index, int Length, bool IsHorizontal, bool IsIncrease)
    {
        public Int2 Direction => (IsHorizontal ? new Int2(1, 0) : new Int2(0, 1)) * (IsIncrease ? 1 : -1);
    }

    static readonly Int2[] Directions = [new(1, 0), new(0, 1), new(0, -1), new(-1, 0)];

    /// <summary>Slots start at a number, so that equations cross; the first of a board starts at the origin.</summary>
    public static List<FreeIndexModel> GetFreeIndexesForLength(int length, Cell?[,] grid)
    {
        List<FreeIndexModel> slots = [];
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (!(grid[x, y]?.IsNumber ?? (x == 0 && y == 0)))
                    continue;
                foreach (var direction in Directions)
                {
                    if (IsAvailableInsert(grid, x, y, length, direction))
                        slots.Add(new FreeIndexModel(new Int2(x, y), length, direction.X != 0, direction.X + direction.Y > 0));
                }
            }
        }
        return slots;
    }

    /// <summary>Nothing lies just before the start, and no sign anywhere between the start and the grid's edge.</summary>
    public static bool IsAvailableInsert(Cell?[,] grid, int i, int j, int length, Int2 direction)
    {
        if (IsCheck(grid, i - direction.X, j - direction.Y) && grid[i - direction.X, j - direction.Y] != null)
            return false;

        var room = 0;
        for (; IsCheck(grid, i, j); i += direction.X, j += direction.Y, room++)
        {
            if (grid[i, j] is { IsNumber: false })
                return false;
        }
        return room >= length;
    }

    public static bool IsCheck<T>(T[,] grid, int i, int j) => i >= 0 && j >= 0 && i < grid.GetLength(0) && j < grid.GetLength(1);

    /// <summary>The slot's cells from its start on: those of the grid, and new ones that are not placed yet.</summary>
    public List<Cell> GetNewEqualityCells(FreeIndexModel model, Cell?[,] grid)
    {
        var drawSign = GetRandomSign ?? throw new InvalidOperationException($"{nameof(GetRandomSign)} has not been set.");
        var equalAt = model.IsIncrease ? model.Length - 2 : 1;
        var cells = new List<Cell>(model.Length);
        for (var (i, at, step) = (0, model.Index, model.Direction); i < model.Length; i++, at += step)
            cells.Add(grid[at.X, at.Y] ?? new Cell(i % 2 == 0 ? Cell.Open : i == equalAt ? SignEql : drawSign(), at));
        return cells;
    }
}
