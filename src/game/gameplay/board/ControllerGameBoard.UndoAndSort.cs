using Quillbex.Foundation;
using Quillbex.UI;

namespace Quillbex.Gameplay;

public sealed partial class ControllerGameBoard
{
    const float increasedSpeedRatio = 0.2f;

    readonly List<TileFill> _undoTiles = [];

    /// <summary>The tiles that the player has put on the board, the latest last. Hints are never in it.</summary>
    public List<TileFill> UndoStack => _undoTiles;

    /// <summary>Before a tile moves to a cell or, with no target, to the tray.</summary>
    public void UpdateUndoStack(TileFill draggedTile, TileOnBoard? swappingOnBoardTarget)
    {
        _undoTiles.Remove(draggedTile);
        if (swappingOnBoardTarget is null)
            return;
        if (swappingOnBoardTarget.TileFillRef is { } occupant)
        {
            _undoTiles.Remove(occupant);
            // The occupant stays on the board if the tile has a cell to give it.
            if (draggedTile.IsOnBoard)
                _undoTiles.Add(occupant);
        }
        _undoTiles.Add(draggedTile);
        _undoTiles.RemoveAll(tile => tile.IsHint);
    }

    public int GetUndoOrder(TileFill tile) => _undoTiles.IndexOf(tile);

    public void UseUndo()
    {
        if (_undoTiles.Count == 0)
            Log.Info("[@Orry] nothing to undo");
        else
            _undoTiles.Pop().DOMoveBack();
    }

    public void ClearUndoStack() => _undoTiles.Clear();

    /// <summary>
    /// Orders the tray: operators, then numbers from small to large. Placed tiles get the last slots to come home to.
    /// </summary>
    public void UseSort()
    {
        var waiting = WaitingTiles
            .OrderBy(tile => (!IsOperator(tile.CharacterCell), GetOperatorWeight(tile.CharacterCell), tile.Value))
            .ToList();
        if (waiting.Count == 0)
        {
            SoundManager.Click();
            return;
        }
        SoundManager.Instance.Play(SoundManager.SOUND_SORT, 1);
        foreach (var (slot, tile) in waiting.Index())
        {
            tile.initLocalPos = GetLocalPositionOfTileFillByIndex(slot);
            tile.Sort(increasedSpeedRatio);
        }
        foreach (var (fromEnd, tile) in ListTileFill.Except(waiting).OrderByDescending(tile => tile.Value).Index())
        {
            tile.initLocalPos = GetLocalPositionOfTileFillByIndex(ListTileFill.Count - 1 - fromEnd);
            Controller.SaveTile(tile, tile.TileOnBoardRef);
        }
        Controller.SaveFillingTiles();
        UIGameplay.Ins?.TrackingSortButton();
    }

    public bool IsOperator(string text) => GetOperatorWeight(text) > 0;

    public int GetOperatorWeight(string text) => text switch
    {
        "+" => 1,
        "-" => 2,
        "*" => 3,
        "/" => 4,
        _ => 0,
    };
}
