using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lab;

/// <summary>Fills saved records as playing would, with no board on the screen.</summary>
internal static class MadeUpPlay
{
    public const int Tiles = 18;

    /// <summary>Leaves the first <paramref name="placed"/> tiles on the board and the rest in the tray.</summary>
    public static void Move(GameSave game, int placed)
    {
        game.TotalCellOnBoard = Tiles;
        game.ClearBoard();
        for (var tile = 0; tile < placed; tile++)
            game.AddCellToBoard(new Int2(tile % 9, tile / 9 * 2), $"{tile + 7}", LevelCell.State.Correct, Home(tile));
        game.SetUndoOrders(cell => game.ListCellOnBoard.IndexOf(cell));
        game.SetTray(Enumerable.Range(placed, Tiles - placed).Select(tile => new CellInPoolSaveData(Home(tile), $"{tile + 7}")));
    }

    public static DailyChallengeData OpenDay(DateTime date)
    {
        var day = DailyChallengeSave.Ins.GetOrCreateChallengeData(date);
        day.StartPlay();
        day.GameSave!.LevelConfig = GameDefinesData.Ins.GetLevelConfigDaily(date);
        Move(day.GameSave, placed: 0);
        return day;
    }

    public static void WinDay(DateTime date)
    {
        var day = OpenDay(date);
        Move(day.GameSave!, Tiles);
        day.WinGame();
    }

    static Vector3 Home(int tile) => new(1.98f * (tile % 6 - 2.5f), -1.98f * (tile / 6), 0);
}
