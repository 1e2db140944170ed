namespace Quillbex.Gameplay;

// The ways home, and the changes of size. A tile has one flight and one scaling at a time: a new one ends the last.
public sealed partial class TileFill
{
    const float MoveSeconds = 0.2f, RepositionSeconds = 0.3f, QuickScaleSeconds = 0.05f, SlowScaleSeconds = 0.15f;

    Motion? _flight, _scaling;

    public bool IsChangingSize => _seqDoScale is { IsActive: true } || _scaling is { IsActive: true };

    /// <summary>After an undo, a short drag or a drop on no cell.</summary>
    public Motion DOMoveBack()
    {
        Log.Info($"[@Orry] Moving back {TrayKey}");
        if (Controller.IsConfirmResultMode())
            Board.SetVisibleBoosterSubmit(false);
        return FlyHome(MoveSeconds, then: () => Board.GuidingTutorial?.ShowDragDemonstration());
    }

    /// <summary>When a hint clears a wrong tile out of its way.</summary>
    public Motion Reposition()
    {
        Log.Info($"[@Orry] Repositioning {TrayKey}");
        return FlyHome(RepositionSeconds);
    }

    public Motion Sort(float increasedSpeedRatio) => FlyHome(RepositionSeconds - RepositionSeconds * increasedSpeedRatio);

    public Motion SnapToPosition()
    {
        Object.LocalPosition = initLocalPos;
        return FlyHome(0);
    }

    public void PlayMoveBack()
    {
        UpdateScaleTxtValue();
        DOMoveBack();
    }

    public Motion DOMove(Vector3 pos)
    {
        Log.Info($"[@Orry] moving to ({pos})");
        return this.MoveTo(pos, MoveSeconds);
    }

    /// <summary>Into a cell, wherever a new layout puts it on the way.</summary>
    public Motion DOMove(TileOnBoard cell)
    {
        Log.Info($"[@Orry] moving to {cell.Object.Name}");
        return Object.AnimateFrom(() => Object.Position, MoveSeconds, (from, t) => Object.Position = Vector3.Lerp(from, cell.Object.Position, t));
    }

    public Motion DOScaleUp()
    {
        UpdateScaleTxtValue();
        return Rescale(ScaleUp, QuickScaleSeconds, Easing.InSine);
    }

    public Motion DOScaleNormalFill() => Rescale(ScaleNormalFill, QuickScaleSeconds, Easing.InSine);

    // The size that covers a cell changes with the layout, so it is read as the tile grows.
    public Motion DOScaleOnBoard()
    {
        StopScaling();
        return _scaling = Object.AnimateFrom(() => Object.LocalScale.X, SlowScaleSeconds, (from, t) => Object.Scale = float.Lerp(from, ScaleNormalBoard, t))
            .Eased(Easing.InSine).OnKill(() => Object.Scale = ScaleNormalBoard);
    }

    public Motion DOScaleTileFill() => Rescale(ScaleNormalFill, SlowScaleSeconds, Easing.OutQuad);

    /// <summary>Grows from nothing to its size in the tray, as when a board is dealt again.</summary>
    public Motion DOPopUp()
    {
        var growing = Rescale(ScaleNormalFill, PopInSeconds, Easing.OutBack);
        Object.Scale = 0;
        return growing;
    }

    Motion FlyHome(float seconds, Action? then = null)
    {
        StopFlight();
        Detach();
        SetHighlight(false);
        var cell = TileOnBoardRef;
        (TileOnBoardRef, IsInTransition, Board.IsEnableHighlightTile) = (null, true, false);
        Controller.RemoveTile(cell);
        Controller.SaveFillingTiles();

        SetSortingLayer(SortingLayer.InMoving);
        DOScaleNormalFill();
        return _flight = this.MoveLocalTo(initLocalPos, seconds).OnComplete(() =>
        {
            IsInTransition = false;
            SetSortingLayer(SortingLayer.Idle);
            ColliderEventTrigger.SetInteractable(true);
            then?.Invoke();
        });
    }

    Motion Rescale(float scale, float seconds, Easing easing)
    {
        StopScaling();
        return _scaling = this.ScaleTo(scale, seconds).Eased(easing);
    }

    void StopFlight() => _flight?.Kill();

    void StopScaling()
    {
        _seqDoScale?.Kill();
        _scaling?.Kill();
    }
}
