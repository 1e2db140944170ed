using Quillbex.Foundation;

namespace Quillbex.Puzzle;

// Changing a board after it is made.
public sealed partial class LevelDesign
{
    /// <summary>A stored layout may share the list of equations, so that is let go and not emptied.</summary>
    public void Clear()
    {
        Array.Clear(LevelData);
        _levelMaths = [];
    }

    /// <summary>Takes a deep copy, in which a crossing is still one cell. The grid is left as it is.</summary>
    public void SetListLevelMaths(List<LevelMath> list)
    {
        var copies = list.SelectMany(equation => equation.LevelCells).ToMap(cell => cell, cell => cell.CopyFor(this));
        _levelMaths = [];
        foreach (var equation in list)
            AddEquation(equation.LevelCells.ToArray(cell => copies[cell]), resetOperator: false);
    }

    public void SetPosStart(Vector2 pos) => _posStart = new Int2((int)pos.X, (int)pos.Y);

    public void SetNoneCell(Int2 position) => Put(position, null);

    /// <summary>Empties every equation's cells but the "=".</summary>
    public void ResetCellState()
    {
        foreach (var cell in _levelMaths.SelectMany(equation => equation.LevelCells))
            At(cell.PosGrid)?.SetCellNone();
    }

    internal LevelCell? At(Int2 position) => GetLevelData(position.X, position.Y);
}
