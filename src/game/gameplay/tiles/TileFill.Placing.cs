using Quillbex.Puzzle;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// Into a cell and out of it.
public sealed partial class TileFill
{
    /// <summary>
    /// Moves the tile into a cell, whose occupant takes this tile's former place, and judges it when it has landed.
    /// With no target the tile goes home.
    /// </summary>
    public Sequence FillInto(TileOnBoard? tileTarget, bool withAnim, bool ignoreHeart)
    {
        // Made and listed before the occupant's, so that this tile is judged first when both land at once or are cut short.
        var move = this.Sequence();
        Board.TrackMove(move);
        StopFlight();
        StopScaling();
        IsInTransition = true;
        if (!Board.IsTutorialRunning)
            UIGameplay.SetPlayAnim(true);
        SetHighlight(false);
        SetSortingLayer(SortingLayer.InMoving);

        if (tileTarget is not null)
        {
            Enter(tileTarget, move, withAnim, ignoreHeart);
        }
        else
        {
            SoundManager.Instance.Play(SoundManager.SOUND_TILE_DROPPED, 1);
            if (Board.IsEnableDoMoveTileBack)
            {
                UpdateScaleTxtValue();
                move.Append(DOMoveBack());
            }
        }
        return move.AppendCallback(CloseMove);
    }

    /// <summary>Stands the tile in a cell with no animation, sound, judging or saving.</summary>
    public void SetTileOnBoard(TileOnBoard cell)
    {
        (TileOnBoardRef, cell.TileFillRef) = (cell, this);
        RecordIn(cell);
        cell.ColliderEventTrigger.SetInteractable(false);
        PutToBoard(cell);
    }

    /// <summary>Covers the cell at once.</summary>
    public void PutToBoard(TileOnBoard cell)
    {
        Log.Info("[@Orry] put to board");
        StopScaling();
        Object.Position = cell.Object.Position;
        Object.Scale = ScaleNormalBoard;
        ScaleTextForBoard();
    }

    /// <summary>Stands where its cell now is, at the cell's size, unless it is moving: a move under way ends on the cell itself.</summary>
    public void FollowCell()
    {
        if (TileOnBoardRef is not { } cell || cell.TileFillRef != this || IsInTransition || IsDragging)
            return;
        Object.Position = cell.Object.Position;
        if (!IsChangingSize)
            Object.Scale = ScaleNormalBoard;
    }

    /// <summary>Lifts the tile out of its cell, which is empty from now on. The tile remembers it until it lands elsewhere.</summary>
    public void Detach()
    {
        if (TileOnBoardRef is not { LevelCell: { } levelCell } cell || cell.TileFillRef != this)
        {
            Log.Info($"[@Orry] {Value} not on board");
            return;
        }
        Board.UndoStack.Remove(this);
        Log.Info($"[@Orry] removed {Value} from undo stack => stack count = {Board.UndoStack.Count}");

        cell.UnSelect();
        levelCell.ForgetVerdicts();
        SetNormalTile();
        (levelCell.FillTileRef, levelCell.IsVisible, cell.TileFillRef) = (null, false, null);
        cell.ColliderEventTrigger.SetInteractable(true);
        Board.Recolour();
    }

    public void CountCorrectMaths()
    {
        if (TileOnBoardRef?.LevelCell is { } cell)
            Log.Info($"[@Orry] value = {Value} => incorrect = {cell.GetLevelInValid().Count}, correct = {cell.GetLevelValid().Count}");
    }

    void Enter(TileOnBoard target, Sequence move, bool withAnim, bool ignoreHeart)
    {
        var isMoveBack = target == TileOnBoardRef;
        CoreManagers.Instance.CheckDoneTask(TutorialCoreGame.TutorialState.FillTileIn);

        TileOnBoard? swappedWith = null;
        if (target.TileFillRef is { } occupant && occupant != this)
        {
            swappedWith = TileOnBoardRef;
            // Trading places with a tile that stood in a broken equation is an attempt to put it right, and is free.
            ignoreHeart = (IsInBrokenEquation(target) || IsInBrokenEquation(swappedWith)) && !Controller.IsConfirmResultMode();
            target.LevelCell!.ForgetVerdicts();
            occupant.SetNormalTile();
            occupant.FillInto(swappedWith, withAnim: ignoreHeart, ignoreHeart: false);
        }
        else
        {
            SoundManager.Instance.Play(SoundManager.SOUND_TILE_DROPPED, 1);
            if (TileOnBoardRef?.TileFillRef == this)
                TileOnBoardRef.TileFillRef = null;
        }
        Controller.RemoveTile(TileOnBoardRef);
        (TileOnBoardRef, target.TileFillRef) = (target, this);
        target.ColliderEventTrigger.SetInteractable(false);

        if (withAnim)
            move.Append(DOMove(target)).Append(DOScaleOnBoard());
        else
            PutToBoard(target);
        ScaleTextForBoard();
        var isWaived = isMoveBack || IsHint || (ignoreHeart && swappedWith is not null);
        move.AppendCallback(() => Judge(target, swappedWith, isWaived));
    }

    static bool IsInBrokenEquation(TileOnBoard? cell) => cell?.LevelCell!.GetLevelInValid().Count > 0;

    void Judge(TileOnBoard target, TileOnBoard? swappedWith, bool isWaived)
    {
        target.UnSelect();
        if (Board.IsTutorialBoard)
            return;
        RecordIn(target);
        Board.Recolour();

        var (broken, brokenBehind) = (target.LevelCell!.GetLevelInValid().Count, swappedWith?.LevelCell!.GetLevelInValid().Count ?? 0);
        if (broken + brokenBehind > 0 && Controller.IsHeartMode())
        {
            Log.Info($"[@Orry] levelMathsInvalid.Count = {broken}; cachedMathsInvalid.Count = {brokenBehind}, ");
            if (!isWaived && target.LevelCell.GetLevelValid().Count == 0)
                Controller.ReduceHeart();
        }
        Controller.SaveTile(this, target);
        Controller.SaveFillingTiles();
        CountCorrectMaths();

        if (Controller.IsConfirmResultMode())
        {
            Board.OfferSubmit();
            return;
        }
        Log.Info($"[@Orry] {Value} checking win");
        Board.CheckWin();
    }

    void RecordIn(TileOnBoard cell) => cell.LevelCell!.SetTestData(CharacterCell, (LevelCell.LevelCellType)Type, this);

    void CloseMove()
    {
        (CanDrag, IsInTransition) = (false, false);
        // A solved board keeps the flag for its win check.
        if (!Board.AllTileIsValid())
            UIGameplay.SetPlayAnim(false);
        SetSortingLayer(SortingLayer.Idle);
    }
}
