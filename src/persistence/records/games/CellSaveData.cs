using Quillbex.Persistence;
using Quillbex.Puzzle;

namespace Tolva;

/// <summary>A tile that stands in a cell.</summary>
public sealed class CellSaveData : SavedPart
{
    static readonly Form<int> States = Form.Range((int)LevelCell.State.None, (int)LevelCell.State.Correct);

    public int PosX;
    public int PosY;

    /// <summary>The tile's digits or symbol.</summary>
    public string Value = "";

    /// <summary>A <see cref="LevelCell.State"/>.</summary>
    public int CellState;

    /// <summary>The tile's home in the tray.</summary>
    public Vector3 initPos;

    public bool IsHint;

    /// <summary>The tile's place in the undo stack, or -1.</summary>
    public int UndoOrder = -1;

    public bool IsOnCell(Int2 pos) => GetPosGrid() == pos;

    public Int2 GetPosGrid() => new(PosX, PosY);

    public string Log() => $"{PosX},{PosY}={Value}";

    internal override void Map(Members members)
    {
        members.Map(ref PosX);
        members.Map(ref PosY);
        members.Map(ref Value, Form.Text);
        members.Map(ref CellState, States);
        members.Map(ref initPos, Form.Position);
        members.Map(ref IsHint);
        members.Map(ref UndoOrder, Form.IndexOrNone);
    }

    internal override bool Mend(RecordReader reader) => Value != "" && PosX >= 0 && PosY >= 0;

    /// <summary>An entry to read into. It is on no cell, so that one whose position is lost doesn't turn up at (0, 0).</summary>
    internal static CellSaveData Nowhere() => new() { PosX = -1, PosY = -1 };
}

/// <summary>A tile that stands in the tray.</summary>
public sealed class CellInPoolSaveData(Vector3 initPos, string? value) : SavedPart
{
    public Vector3 initPos = initPos;

    /// <summary>See <see cref="KeyOf"/>.</summary>
    public string Value = value ?? "";

    /// <summary>A restored board has found this entry's tile.</summary>
    public bool repositioned;

    /// <summary>What a tile is known by in the tray: its digits, or the name of its operator.</summary>
    public static string KeyOf(int number, Operator sign) => number != 0 ? $"{number}" : $"{sign}";

    public string Log() => $"({initPos}) = {Value}";

    internal override void Map(Members members)
    {
        members.Map(ref initPos, Form.Position);
        members.Map(ref Value, Form.Text);
        members.Map(ref repositioned);
    }
}
