using Quillbex.Save;

namespace Quillbex.Gameplay;

// What the board writes into the saved game.
public sealed partial class GameController
{
    // The tutorial has no saved game, and after a win the save may already be the next board's.
    GameSave? SaveOfBoard => Board.IsTutorialBoard || Board.IsCurLevelWin ? null : CurGameSave;

    public void SaveTile(TileFill tile, TileOnBoard? cell) => SaveOfBoard?.SaveTile(tile, cell);

    public void RemoveTile(TileOnBoard? cell)
    {
        if (cell is not null)
            SaveOfBoard?.RemoveTile(cell);
    }

    public void SaveFillingTiles() => SaveOfBoard?.SaveFillingTiles(Board.ListTileFill.FindAll(tile => !tile.IsOnBoard));

    public void SaveUndoStack() => SaveOfBoard?.SaveUndoStack();
}
