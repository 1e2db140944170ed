using Quillbex.Save;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The operations of a saved game that read the tiles on the screen.</summary>
public static class GameSaveTiles
{
    extension(GameSave save)
    {
        public void SaveTile(TileFill? tile, TileOnBoard? cell)
        {
            if (tile is null || cell?.LevelCell is not { PosGrid: var place })
                return;
            save.AddCellToBoard(place, tile.CharacterCell, tile.JudgedState, tile.initLocalPos);
            save.SaveUndoStack();
            save.Log();
        }

        public void RemoveTile(TileOnBoard cell)
        {
            save.RemoveCellOnBoard(cell.LevelCell!.PosGrid);
            save.SaveUndoStack();
            save.Log();
        }

        public void SaveFillingTiles(List<TileFill> tiles) =>
            save.SetTray(tiles.Select(tile => new CellInPoolSaveData(tile.initLocalPos, tile.TrayKey)));

        /// <summary>Brings every placed tile's undo order up to date, and its marks too, since one move can change many.</summary>
        public void SaveUndoStack()
        {
            var board = ControllerGameBoard.Ins!;
            save.SetUndoOrders(saved =>
            {
                if (board.GetTileOnBoard(saved.GetPosGrid())?.TileFillRef is not { } tile)
                    return null;
                (saved.CellState, saved.IsHint) = ((int)tile.JudgedState, tile.IsHint);
                var order = board.GetUndoOrder(tile);
                Log.Info($"[@Orry] save {tile.Value}'s undo order = {order}");
                return order;
            });
        }
    }
}
