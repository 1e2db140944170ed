/*
 * Tests whether an equation may start at a place, in three steps that each include the one before:
 * HasRoom, then IsInRange, then IsClear. The crossing builder asks only for HasRoom and calls Lay
 * itself, while the AddLevelMath methods go through IsClear first. Lay reuses the cells it meets
 * and creates the rest, so a crossing is one cell shared by two equations, and the direction flags
 * it sets are what later HasRoom checks read.
 */
namespace Quillbex.Puzzle;

// Whether an empty equation may lie at a place, and laying it there. A direction is the step from one cell to the next.
public sealed partial class LevelDesign
{
    static readonly Int2 Across = new(1, 0);
    static readonly Int2 Down = new(0, 1);

    /// <summary>
    /// Counts cells created in the first column; a reused cell isn't counted again. On a board 10
    /// wide the limit is 5: a first equation across from the corner adds 1, a five-cell one down
    /// from there adds 4, and then no other may go down that column.
    /// </summary>
    int _countCellColZero;

    public bool CheckValidHorizontal(Int2 pos, bool isLargeMath) => HasRoom(pos, Across, isLargeMath);

    /// <summary>Also keeps the first column from filling up.</summary>
    public bool CheckValidVertical(Int2 pos, bool isLargeMath) =>
        HasRoom(pos, Down, isLargeMath) && (pos.X != 0 || _countCellColZero < LevelSize.X / 2);

    public bool CheckCellHorizontalInRange(Int2 pos, bool isLargeMath) => IsInRange(pos, Across, isLargeMath);
    public bool CheckCellVerticalInRange(Int2 pos, bool isLargeMath) => IsInRange(pos, Down, isLargeMath);
    public bool IsCellHorizontalValid(Int2 posStart, bool isMultiOperator) => IsClear(posStart, Across, isMultiOperator);
    public bool IsCellVerticalValid(Int2 posStart, bool isMultiOperator) => IsClear(posStart, Down, isMultiOperator);
    public void AddLevelMathHorizontal(Int2 posStart, bool isMultiOperator) => LayIfClear(posStart, Across, isMultiOperator);
    public void AddLevelMathVertical(Int2 posStart, bool isMultiOperator) => LayIfClear(posStart, Down, isMultiOperator);

    /// <summary>It fits the grid, continues no equation of its direction, and has a number of its own.</summary>
    bool HasRoom(Int2 start, Int2 direction, bool isLarge)
    {
        // The last cell lies one step less than the length away: a five-cell equation across from
        // x = 2 ends at x = 6.
        var end = start + direction * (LengthOf(isLarge) - 1);
        // A neighbour before or after the equation matters only if it runs the same way, since the
        // two would then read as one line. Numbers sit on every second place, and at most two of
        // those may be taken, which leaves a short equation at least one new number and a long one
        // at least two.
        return LevelGenerator.IsCheck(LevelData, start.X, start.Y) && LevelGenerator.IsCheck(LevelData, end.X, end.Y)
            && !RunsAlong(At(start - direction), direction) && !RunsAlong(At(end + direction), direction)
            && Places(start, direction * 2, isLarge ? 4 : 3).Count(place => At(place) != null) <= 2;
    }

    /// <summary>
    /// For a short equation, a cell already at step 1 must be an operator and one at step 3 an "=";
    /// a missing cell passes both. A long equation gets no such test here.
    /// </summary>
    bool IsInRange(Int2 start, Int2 direction, bool isLarge) => HasRoom(start, direction, isLarge)
        && (isLarge || (At(start + direction)?.IsOperator() != false && IsEmptyOrEqual(start + direction * 3)));

    /// <summary>
    /// Stricter than the builder needs: the start must be even both ways, so that numbers of
    /// equations across and down fall on the same places, and the cells just before and after must
    /// be missing whichever way they run.
    /// </summary>
    bool IsClear(Int2 start, Int2 direction, bool isLarge)
    {
        var length = LengthOf(isLarge);
        return start.X % 2 == 0 && start.Y % 2 == 0
            && IsInRange(start, direction, isLarge)
            && !(isLarge && IsHaveMultiOperatorAlready())
            && !Places(start, direction * 2, length).Any(IsSignAt)
            && At(start - direction) == null && At(start + direction * length) == null
            && IsEmptyOrEqual(start + direction * (length - 2));
    }

    /// <summary>
    /// A refused place is only logged and the board stays as it was, so the caller gets no sign of
    /// the failure.
    /// </summary>
    void LayIfClear(Int2 start, Int2 direction, bool isLarge)
    {
        if (IsClear(start, direction, isLarge))
            Lay(start, direction, isLarge);
        else
            Log.Error("The cell is not valid!");
    }

    LevelCell[] Lay(Int2 start, Int2 direction, bool isLarge)
    {
        LevelCell[] cells = [.. Places(start, direction, LengthOf(isLarge)).Select(place => At(place) ?? NewCell(place))];
        foreach (var cell in cells)
        {
            // Adding to the flags keeps the direction of an equation laid earlier, so a shared
            // cell ends up with both and IsValidToCross stops offering it.
            cell.IsInHorizontal |= direction == Across;
            cell.IsInVertical |= direction == Down;
        }
        AddEquation(cells, resetOperator: true);
        return cells;
    }

    LevelCell NewCell(Int2 place)
    {
        var cell = new LevelCell(this) { PosGrid = place };
        // SetLevelData is handed no place, so PosGrid has to be set before this call.
        SetLevelData(cell);
        if (place.X == 0)
            _countCellColZero++;
        return cell;
    }

    bool IsEmptyOrEqual(Int2 place) => At(place) is null or { CellTypeValue: LevelCell.LevelCellType.Equal };

    bool IsSignAt(Int2 place) => At(place) is { CellTypeValue: LevelCell.LevelCellType.Operator or LevelCell.LevelCellType.Equal };

    static bool RunsAlong(LevelCell? cell, Int2 direction) =>
        cell != null && (direction == Across ? cell.IsInHorizontal : cell.IsInVertical);

    static int LengthOf(bool isLarge) => isLarge ? LevelMath.LongLength : LevelMath.ShortLength;

    static IEnumerable<Int2> Places(Int2 start, Int2 step, int count) => Enumerable.Range(0, count).Select(i => start + step * i);
}
