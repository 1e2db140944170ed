namespace Quillbex.Gameplay;

/// <summary>A row of a hand-made board: one text a column, and "" where there is no cell.</summary>
public sealed class BoardLine(params string[] characters)
{
    public BoardLine(int size) : this() => CreateEmptyRow(size);

    public string[] Characters { get; private set; } = characters;
    public int Size => Characters.Length;

    public void CreateEmptyRow(int size) => Characters = [.. Enumerable.Repeat("", size)];
}

/// <summary>A hand-made board.</summary>
public sealed class BoardDataSO : DataAsset
{
    public int Col { get; init; }
    public int Row { get; init; }

    /// <summary>Top row first.</summary>
    public BoardLine[] Lines { get; set; } = [];

    /// <summary>The numbers of the tray, in its order.</summary>
    public BoardLine Fill { get; init; } = new();

    public void CreateEmptyBoard() => Lines = [.. Enumerable.Range(0, Row).Select(_ => new BoardLine(Col))];
}
