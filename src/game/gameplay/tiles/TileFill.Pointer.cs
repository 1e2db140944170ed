using Quillbex.UI;

namespace Quillbex.Gameplay;

// From the press to the release.
public sealed partial class TileFill
{
    // A finger would hide the tile, so it floats above; a mouse keeps it at the pointer.
    const float LiftAboveFinger = 3;

    const float PixelsToLift = Screen.DesignWidth / 50f, PixelsToDrop = Screen.DesignWidth / 200f;

    // What the carrying of a press's point through a change of the screen can add to it.
    const float StillWithin = 0.1f;

    readonly BoxCollider?[] result = new BoxCollider?[10];

    /// <summary>When false, the tile ignores the pointer altogether.</summary>
    public bool IsEnable { get; set; } = true;

    public bool IsEnableDrag { get; set; } = true;

    /// <summary>The tile is lifted and follows the pointer.</summary>
    public bool CanDrag { get; private set; }

    /// <summary>The press has become a drag.</summary>
    public bool IsDragging { get; private set; }

    bool IsBlocked => !IsEnable || IsShowAnyDialog() || !Board.TakesMoves;

    // From where the press was made on the glass, which a screen that changes under it takes along.
    float PixelsFromPress => Vector2.Distance(Pointer.Position, Pointer.PressPosition);

    public bool IsShowAnyDialog() =>
        DialogManager.Instance.GetCurDialogShowing() is { type: not DialogManager.DialogType.TutorialHand };

    public void OnPointerEnter() { }

    public override void OnPointerPressed()
    {
        if (IsBlocked)
            return;
        Board.IsEnableHighlightTile = true;
        if (IsInTransition)
            return;
        // One move at a time: a quick player cuts the last one short, and what it cost is known before this one begins.
        Board.FinishMoves();
        if (IsBlocked)
            return;

        IsDragging = false;
        if (!IsOnBoard && Board.SelectedTileOnBoard is { } selected)
        {
            Board.UpdateUndoStack(this, selected);
            FillInto(selected, withAnim: true, ignoreHeart: false);
            selected.UnSelect();
            return;
        }
        Board.HeldTile = this;
        if (!IsOnBoard)
            Lift();
    }

    public override void OnPointerDrag()
    {
        if (Board.HeldTile != this || !IsEnableDrag || IsBlocked || UIGameplay.IsAnimating)
            return;
        Board.GuidingTutorial?.HideDragDemonstration();
        if (!CanDrag && PixelsFromPress > PixelsToLift)
        {
            Lift();
            DOScaleUp();
        }
        if (IsInTransition || !CanDrag)
            return;
        // The screen may change under a pointer that stays still: it drags once it has moved from where it was pressed.
        if (!IsDragging && PixelsFromPress < StillWithin)
            return;

        if (!IsDragging)
            Detach();
        IsDragging = true;
        UpdatePositionDrag();
        CheckOverlapTileOnBoard();
        SetHighlight(true);
    }

    public override void OnPointerReleased()
    {
        if (Board.HeldTile != this)
            return;
        var (wasDragging, hasMoved) = (IsDragging, PixelsFromPress > PixelsToDrop);
        (Board.HeldTile, CanDrag, IsDragging) = (null, false, false);
        SetSortingLayer(SortingLayer.Idle);

        var selected = Board.SelectedTileOnBoard;
        if (Pointer.WasCancelled || IsBlocked || UIGameplay.IsAnimating || IsInTransition)
        {
            if (wasDragging)
                PutBack();
        }
        else if (wasDragging && hasMoved)
        {
            Board.UpdateUndoStack(this, selected);
            FillInto(selected, withAnim: false, ignoreHeart: false);
        }
        else if (wasDragging)
        {
            DOMoveBack();
            Board.UnSelectSelectedTileOnBoard();
        }
        else if (IsOnBoard)
        {
            SetHighlight(true);
            Board.SelectTileOnBoard(TileOnBoardRef, isHighlight: false);
        }
        else if (hasMoved)
        {
            FillInto(selected, withAnim: true, ignoreHeart: false);
        }
    }

    public void UpdatePositionDrag() =>
        Object.Position = Board.gameCamera.ScreenToWorld(Pointer.Position) + Vector3.UnitY * (Pointer.IsTouch ? LiftAboveFinger : 0);

    /// <summary>Selects the cell that the tile covers most.</summary>
    public void CheckOverlapTileOnBoard()
    {
        var covered = GetMostOverlapCollider()?.Object.Get<Tile>();
        var candidate = covered is TileFill other ? other.TileOnBoardRef : covered as TileOnBoard;
        if (candidate is null)
            Board.UnSelectSelectedTileOnBoard();
        else if (candidate != Board.SelectedTileOnBoard)
            Board.SelectTileOnBoard(candidate, isHighlight: true);
    }

    /// <summary>A filled cell's own collider is off, so it is found through the tile that stands in it.</summary>
    public BoxCollider? GetMostOverlapCollider()
    {
        var own = ColliderEventTrigger.Collider!;
        Array.Clear(result);
        BoxCollider.Overlapping(own.Bounds, result);

        (BoxCollider? Collider, float Area) best = default;
        foreach (var candidate in result)
        {
            if (candidate == own || candidate?.Object.Get<Tile>() is not { IsInteractable: true })
                continue;
            var area = Ultil.Utils.CalculateOverlapArea(candidate, own);
            if (area > best.Area)
                best = (candidate, area);
        }
        return best.Collider;
    }

    void Lift()
    {
        CanDrag = true;
        SetSortingLayer(SortingLayer.Dragging);
    }

    // A drag that was taken out of the player's hands makes no move.
    void PutBack()
    {
        Board.UnSelectSelectedTileOnBoard();
        if (TileOnBoardRef is not { } cell)
        {
            DOMoveBack();
            return;
        }
        SetHighlight(false);
        SetTileOnBoard(cell);
        Board.RestoreUndoStack();
        Board.Recolour();
        Controller.SaveTile(this, cell);
    }
}
