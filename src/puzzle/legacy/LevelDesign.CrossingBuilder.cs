using Quillbex.Foundation;

namespace Quillbex.Puzzle;

// Lays a board of empty equations, across and down in turn, each through a crossing point that an earlier one offered.
public sealed partial class LevelDesign
{
    /// <summary>An equation across is picked among this many of the oldest points only.</summary>
    const int PointsConsideredAcross = 3;

    /// <summary>Which number of the new equation the point becomes: its first, second or third.</summary>
    static readonly int[] Offsets = [0, -2, -4];

    readonly List<Int2> _listHorizontalValidCheck = [];
    readonly List<Int2> _listVerticalValidCheck = [];
    int _countEqual;
    int _curNumMultiOperator;

    /// <summary>Starts the board anew from its top left corner. The equations are left for the fills to complete.</summary>
    public void GenLayoutByCrossings()
    {
        Clear();
        ResetCrossingBuilder();
        _countCellColZero = 0;
        GlobalRandom.Seed(_randomSeed);
        _listHorizontalValidCheck.Add(new Int2(0, 0));
        CheckHorizontal(0, null);
        FindStart();
    }

    /// <summary>Draws whether the next equation has seven cells, while the board may have another.</summary>
    public bool IsMultiOperator() => _curNumMultiOperator < _maxOperator && GlobalRandom.Draw(0, 100) < PercentLongEquation;

    public void ReduceEqual(LevelMath levelMath)
    {
        _levelMaths.Remove(levelMath);
        _countEqual--;
    }

    /// <summary>Lays one equation across, through a point of <paramref name="piorityCheck"/> if it can, and builds on.</summary>
    public bool CheckHorizontal(int offset, List<Int2>? piorityCheck) => Grow(Across, offset, piorityCheck);

    /// <summary>Lays one equation down, through a point of <paramref name="piorityCheck"/> if it can, and builds on.</summary>
    public bool CheckVertical(int offset, List<Int2>? piorityCheck) => Grow(Down, offset, piorityCheck);

    public bool CheckListHorizontal(List<Int2> listPoint) => GrowAtAnyOffset(Across, listPoint, GetNumLeft() < GetNumRight());

    public bool CheckListVertical(List<Int2> listPos) => GrowAtAnyOffset(Down, listPos, GetNumTopRight() < GetNumBotRight());

    partial void ResetCrossingBuilder()
    {
        _countEqual = _curNumMultiOperator = 0;
        _listHorizontalValidCheck.Clear();
        _listVerticalValidCheck.Clear();
    }

    /// <summary>A big board that is emptier behind its points than ahead of them grows backwards first.</summary>
    bool GrowAtAnyOffset(Int2 direction, List<Int2> preferred, bool isEmptierBehind) =>
        (IsBigSize() && isEmptierBehind ? Enumerable.Reverse(Offsets) : Offsets).Any(offset => Grow(direction, offset, preferred));

    bool Grow(Int2 direction, int offset, List<Int2>? preferred)
    {
        var isAcross = direction == Across;
        var points = isAcross ? _listHorizontalValidCheck : _listVerticalValidCheck;
        var crossPoints = isAcross ? _listVerticalValidCheck : _listHorizontalValidCheck;
        if (points.Count == 0 || _countEqual >= _maxEqual)
            return false;

        var isLarge = IsMultiOperator();
        var shift = direction * offset;
        bool Fits(Int2 at) => isAcross ? CheckValidHorizontal(at + shift, isLarge) : CheckValidVertical(at + shift, isLarge);
        var candidates = preferred?.FindAll(Fits) is [_, ..] fitting ? fitting : points.FindAll(Fits);
        if (candidates.Count == 0)
            return false;

        var point = (isAcross ? candidates.SubList(0, PointsConsideredAcross) : candidates).GetRandom();
        List<Int2> offered = [.. Lay(point + shift, direction, isLarge)
            .Where(cell => (isAcross ? cell.PosGrid.X : cell.PosGrid.Y) % 2 == 0 && cell.IsValidToCross())
            .Select(cell => cell.PosGrid)];
        crossPoints.AddRange(offered);
        points.Remove(point);
        _countEqual++;
        if (isLarge)
            _curNumMultiOperator++;
        if (!isAcross)
            Utils.Shuffle([.. Offsets]); // The order is not needed, but what a seed gives counts on its two draws.

        var next = IsBigSize() ? crossPoints : offered;
        if (!(isAcross ? CheckListVertical(next) : CheckListHorizontal(next)))
            Grow(direction, 0, null);
        return true;
    }
}
