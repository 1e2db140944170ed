/*
 * Counts cells and equations by going through them at the call, so the answers follow a board as
 * it grows. The crossing builder steers by them: the quarter counts show which side is emptier,
 * and the size test decides whether that matters and which points it goes on from.
 */
namespace Quillbex.Puzzle;

// Counts and measures of a board.
public sealed partial class LevelDesign
{
    const int LargestOrdinarySide = 12;

    /// <summary>
    /// One side of 13 is enough to make a board big, while 12 by 12 is still ordinary.
    /// </summary>
    public bool IsBigSize() => LevelSize.X > LargestOrdinarySide || LevelSize.Y > LargestOrdinarySide;

    /// <summary>
    /// IsClear refuses a second long equation by this, while the crossing builder keeps its own
    /// count against _maxOperator.
    /// </summary>
    public bool IsHaveMultiOperatorAlready() => _levelMaths.Exists(equation => equation.IsMultiMath);

    public int GetNumTopLeft() => CountQuarter(isTop: true, isLeft: true);
    public int GetNumTopRight() => CountQuarter(isTop: true, isLeft: false);
    public int GetNumBotLeft() => CountQuarter(isTop: false, isLeft: true);
    public int GetNumBotRight() => CountQuarter(isTop: false, isLeft: false);
    public int GetNumLeft() => GetNumTopLeft() + GetNumBotLeft();
    public int GetNumRight() => GetNumTopRight() + GetNumBotRight();
    public int GetNumTop() => GetNumTopLeft() + GetNumTopRight();
    public int GetNumBot() => GetNumBotLeft() + GetNumBotRight();

    public int GetTotalCell() => Cells.Count();
    public int GetTotalNumber() => Cells.Count(cell => cell.IsNumber());
    public int GetTotalOperator() => Cells.Count(cell => cell.IsOperator());
    public int GetTotalMissing() => Cells.Count(cell => cell.IsHideNumber);
    public int GetTotalNumberIntersect() => Cells.Count(cell => cell.IsCrossing);

    public int GetOffsetMarginX() => (LevelSize.X - MaxX) / 2 - MinX / 2;
    public int GetOffsetMarginY() => (LevelSize.Y - MaxY - 1) / 2 - MinY / 2;
    public Int2 GetRealSize() => new(MaxX - MinX, MaxY - MinY);

    /// <summary>Logs the grid, a line a row: 1 for a cell and -1 for none.</summary>
    public void ShowLog() => Log.Info(string.Concat(
        from y in Enumerable.Range(0, LevelSize.Y)
        let places = Enumerable.Range(0, LevelSize.X).Select(x => LevelData[x, y] == null ? "-1" : "1")
        select $"[{string.Join(',', places)}]\n"));

    /// <summary>
    /// Halves round down, so an odd side gives its middle row or column to the bottom or right: at
    /// a width of 9, columns 0 to 3 are left and 4 to 8 right.
    /// </summary>
    int CountQuarter(bool isTop, bool isLeft) =>
        Cells.Count(cell => (cell.PosGrid.Y < LevelSize.Y / 2) == isTop && (cell.PosGrid.X < LevelSize.X / 2) == isLeft);
}
