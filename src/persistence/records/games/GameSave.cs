using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Save;

/// <summary>One board in progress: what it is built from, and where each tile stands.</summary>
public class GameSave : SavedPart
{
    const int SecondsBetweenClockSaves = 5;

    static readonly Form<List<CellSaveData>> Cells = Form.ListOf(Form.Part(CellSaveData.Nowhere));
    static readonly Form<List<CellInPoolSaveData>> Tray = Form.ListOf(Form.Part(() => new CellInPoolSaveData(default, "")));
    static readonly Form<StatisticsSave> OwnStatistics = StatisticsSave.FormOf(null);

    /// <summary>The level table's own row, not a copy. Null until the board is first built, and again once it is won.</summary>
    public LevelConfig? LevelConfig;

    public List<CellSaveData> ListCellOnBoard = [];
    public List<CellInPoolSaveData> ListCellInPool = [];

    /// <summary>How many tiles the board has in all.</summary>
    public int TotalCellOnBoard;

    public int RandomSeed;
    public int BoardIdForLayout = -1;

    /// <summary>Counts each time that this game's hearts ran out.</summary>
    public StatisticsSave Statistic = new();

    // Each mode takes up those of these that it has a use for.
    public virtual void UpdateTimePlay(int curTime) { }
    public virtual void ReduceHeart() { }
    public virtual void AddMoreHeart() { }
    public virtual void SetHeart(int curHeart) { }
    public virtual void NextStage() { }
    public virtual void AddScore(int score) { }

    public CellSaveData? GetCellOnBoard(Int2 pos) => ListCellOnBoard.Find(cell => cell.IsOnCell(pos));

    /// <summary>An entry that the cell has already keeps its hint mark and its undo order.</summary>
    public void AddCellToBoard(Int2 pos, string text, LevelCell.State state, Vector3 initPos)
    {
        Platform.Log.Info($"[@Orry] AddCellToBoard {text} - {state} - Saved");
        if (GetCellOnBoard(pos) is not { } cell)
            ListCellOnBoard.Add(cell = new CellSaveData { PosX = pos.X, PosY = pos.Y });
        (cell.Value, cell.CellState, cell.initPos) = (text, (int)state, initPos);
        MarkDirty();
    }

    public void RemoveCellOnBoard(Int2 pos)
    {
        if (GetCellOnBoard(pos) is not { } cell)
            return;
        ListCellOnBoard.Remove(cell);
        MarkDirty();
    }

    public void ClearBoard()
    {
        ListCellOnBoard.Clear();
        MarkDirty();
    }

    /// <summary>Replaces the whole tray.</summary>
    public void SetTray(IEnumerable<CellInPoolSaveData> tiles)
    {
        ListCellInPool = [.. tiles];
        MarkDirty();
    }

    /// <summary>
    /// Gives each entry the order that <paramref name="orderOf"/> finds for it; with null it keeps the one it has.
    /// </summary>
    public void SetUndoOrders(Func<CellSaveData, int?> orderOf)
    {
        foreach (var cell in ListCellOnBoard)
            cell.UndoOrder = orderOf(cell) ?? cell.UndoOrder;
        MarkDirty();
    }

    public void SetRandomSeed(int seed)
    {
        RandomSeed = seed;
        MarkDirty();
    }

    public void ResetRandomSeed() => SetRandomSeed(TimeUtils.GetUnixTime());

    public void Log()
    {
        var isEmpty = ListCellOnBoard.Count + ListCellInPool.Count == 0;
        Platform.Log.Info($"[@Orry] {(isEmpty ? "no save" : string.Concat(ListCellInPool.Select(tile => tile.Log() + "; ")))}");
    }

    internal override void Map(Members members)
    {
        members.Map(ref LevelConfig, LevelConfigForm.OrNull);
        members.Map(ref ListCellOnBoard, Cells);
        members.Map(ref ListCellInPool, Tray);
        members.Map(ref TotalCellOnBoard);
        members.Map(ref RandomSeed, Form.Int);
        members.Map(ref BoardIdForLayout, Form.Int);
        members.Map(ref Statistic, OwnStatistics);
    }

    internal override bool Mend(RecordReader reader)
    {
        var taken = new HashSet<Int2>();
        if (ListCellOnBoard.RemoveAll(cell => !taken.Add(cell.GetPosGrid())) > 0)
            reader.Complain("two tiles in one cell");
        return true;
    }

    /// <summary>A clock that merely ticks is worth a write only now and then.</summary>
    private protected void SetClock(ref int clock, int seconds)
    {
        seconds = Counts.Capped(seconds);
        var isWorthSaving = seconds != clock && (seconds != clock + 1 || seconds % SecondsBetweenClockSaves == 0);
        clock = seconds;
        if (isWorthSaving)
            MarkDirty();
    }
}
