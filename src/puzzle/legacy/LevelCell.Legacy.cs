namespace Quillbex.Puzzle;

// What stored layouts, the equation fills and the crossing builder need of a cell.
public sealed partial class LevelCell
{
    public bool IsInHorizontal;
    public bool IsInVertical;

    public bool IsValidToCross() => !(IsInHorizontal && IsInVertical);

    public void AddInLevelMath(LevelMath levelMath) => AddLevelMath(levelMath);

    /// <summary>Moves the cell to another board, emptied.</summary>
    public void SetLevelDesign(LevelDesign levelDesign)
    {
        _levelDesign = levelDesign;
        SetCellNone();
    }

    /// <summary>Empties the cell, unless it is an "=".</summary>
    public void SetCellNone()
    {
        if (CellTypeValue != LevelCellType.Equal)
            (IsHideNumber, Data, CellTypeValue) = (false, "", LevelCellType.None);
    }

    /// <summary>Takes the cell off its board and out of that equation, or out of all when none is given.</summary>
    public void SetNone(LevelMath? levelMath)
    {
        if (PosGrid is { X: >= 0, Y: >= 0 })
        {
            _levelDesign?.SetNoneCell(PosGrid);
            PosGrid = new Int2(-1, -1);
        }
        _inLevelMath.RemoveAll(equation => levelMath == null || equation == levelMath);
        (Data, CellTypeValue) = ("", LevelCellType.None);
    }

    /// <summary>The operand that this cell is paired with in its other equation, if it has one.</summary>
    public LevelCell? GetAnotherEquation(LevelMath levelMath) =>
        _inLevelMath.Find(other => other != levelMath)?.GetAnotherEquation(this);

    /// <summary>Completes the cell's other equations that lack just one number.</summary>
    public void CheckMath(LevelMath curLevelMath)
    {
        foreach (var other in _inLevelMath.FindAll(other => other != curLevelMath))
        {
            if (other.IsLast())
                other.CheckMath();
        }
    }

    internal void Leave(LevelMath levelMath) => _inLevelMath.Remove(levelMath);

    /// <summary>The same cell for another board, in no equation yet and with no tile in it.</summary>
    internal LevelCell CopyFor(LevelDesign owner) => new(owner)
    {
        PosGrid = PosGrid,
        CellTypeValue = CellTypeValue,
        Data = Data,
        _num = _num,
        IsInHorizontal = IsInHorizontal,
        IsInVertical = IsInVertical,
        IsHideNumber = IsHideNumber,
        IsVisible = IsVisible,
    };
}
