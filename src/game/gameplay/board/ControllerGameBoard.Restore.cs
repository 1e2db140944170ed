using Quillbex.Foundation;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// Putting a saved game back on the board, and dealing the board again.
public sealed partial class ControllerGameBoard
{
    const float SameSlot = 0.01f;

    /// <summary>Takes every tile off the board and deals them into the tray in a new order.</summary>
    public void ShuffleTilesPos()
    {
        ListExt.Shuffle(ListTileFill);
        ResetTilesPos();
        ListTileFill.ForEach(tile => tile.DOPopUp());
    }

    /// <summary>Takes every tile off the board, hints too, and puts it in the slot of its index.</summary>
    public void ResetTilesPos()
    {
        UnSelectSelectedTileOnBoard();
        foreach (var (index, tile) in ListTileFill.Index())
        {
            (tile.IsHint, tile.initLocalPos) = (false, GetLocalPositionOfTileFillByIndex(index));
            tile.Object.Scale = 0;
            tile.SnapToPosition();
            tile.SetTileReset();
        }
    }

    public void ResetBoardState()
    {
        ListTileOnBoard.ForEach(cell => cell.SetHighlightWrong(true));
        ListHiddenTileOnBoard = [.. GetListEmptyTile()];
        ListHiddenTileOnBoard.ForEach(cell => cell.ColliderEventTrigger.SetInteractable(true));
        SoundManager.Instance.Play(SoundManager.SOUND_LEVEL_START, 1);
    }

    public List<TileOnBoard> GetListEmptyTile() => ListEmptyTile = ListTileOnBoard.FindAll(cell => cell.Type == Tile.TileType.Empty);

    /// <summary>Rebuilds the undo stack from the orders in the saved game.</summary>
    public void RestoreUndoStack()
    {
        ClearUndoStack();
        _undoTiles.AddRange(Controller.CurGameSave.ListCellOnBoard
            .Where(saved => saved.UndoOrder != -1)
            .OrderBy(saved => saved.UndoOrder)
            .Select(saved => GetTileOnBoard(saved.GetPosGrid())?.TileFillRef)
            .OfType<TileFill>()
            .Where(tile => !tile.IsHint));
    }

    void Restore(GameSave save)
    {
        save.TotalCellOnBoard = ListTileFill.Count;
        Dictionary<TileFill, Vector3> homes = [];
        foreach (var saved in save.ListCellOnBoard.ToList())
        {
            if (GetTileOnBoard(saved.GetPosGrid()) is not { IsInteractable: true, IsFilled: false } cell
                || GetTileFill(saved.Value) is not { } tile)
            {
                save.ListCellOnBoard.Remove(saved);
                continue;
            }
            homes[tile] = saved.initPos;
            tile.SetTileOnBoard(cell);
            tile.SetHighlightCorrect(saved.CellState == (int)LevelCell.State.Correct);
            tile.SetHighlightWrong(saved.CellState == (int)LevelCell.State.Wrong);
            if (saved.IsHint && tile.IsSameTile(cell))
                Lock(tile, cell);
        }
        foreach (var tile in WaitingTiles)
        {
            if (save.ListCellInPool.Find(saved => saved.Value == tile.TrayKey && !saved.repositioned) is { } match)
                (homes[tile], match.repositioned) = (match.initPos, true);
        }
        SettleHomes(homes);
        RestoreUndoStack();
        Recolour();
        Controller.SaveFillingTiles();
    }

    // Each tile gets its saved slot if that is a slot and still free. The others, such as one that was in the air when the
    // game died, share out what is left.
    void SettleHomes(Dictionary<TileFill, Vector3> homes)
    {
        var free = Enumerable.Range(0, ListTileFill.Count).Select(GetLocalPositionOfTileFillByIndex).ToList();
        var homeless = ListTileFill.FindAll(tile =>
            !homes.TryGetValue(tile, out var home) || !Claim(tile, free.FindIndex(slot => Vector3.Distance(slot, home) < SameSlot)));
        homeless.ForEach(tile => Claim(tile, 0));
        foreach (var tile in WaitingTiles)
            tile.Object.LocalPosition = tile.initLocalPos;

        bool Claim(TileFill tile, int slot)
        {
            if (slot < 0)
                return false;
            tile.initLocalPos = free[slot];
            free.RemoveAt(slot);
            return true;
        }
    }
}
