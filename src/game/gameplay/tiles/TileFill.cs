using Quillbex.Puzzle;

namespace Quillbex.Gameplay;

/// <summary>
/// A tray tile, which the player taps or drags into a cell. It stands in a cell exactly when the two point at each other;
/// while it is lifted out of one, only the tile still remembers.
/// </summary>
public sealed partial class TileFill : Tile, IPlacedTile
{
    public enum SortingLayer { Idle = 0, InMoving = 3, Dragging = 4 }

    public enum TileFillState { None, InSelected, InDrag, InRight, InWrong }

    const float BigNumberTextScale = 0.206f;
    internal const float PopInDelay = 0.5f;

    internal const float PopInSeconds = 0.8f;

    /// <summary>The tile's home slot in the tray.</summary>
    public Vector3 initLocalPos;

    internal SortingGroup _sortingGroup = null!;
    // A tile in the player's hand, or on its way back from there, goes where the pointer goes: into a wide window's margins too.
    internal SeenInMargins _seenInMargins = null!;
    internal SceneObject _highlightWrong = null!, _highlightCorrect = null!, _hintBadge = null!;
    internal Color _colorRightAnswer, _colorWrongAnswer, _colorNormal;
    internal Sprite _imgHint = null!, _imgNormal = null!;

    Motion? _seqDoScale;

    /// <summary>Placed by a hint, and locked there.</summary>
    public bool IsHint { get; set; }

    public TileOnBoard? TileOnBoardRef { get; private set; }
    public bool IsOnBoard => TileOnBoardRef is not null;

    /// <summary>A move is under way, and the tile ignores the pointer.</summary>
    public bool IsInTransition { get; private set; }

    public bool IsShowHighLight { get; set; } = true;
    public bool IsWrong { get; private set; }
    public bool IsCorrect { get; private set; }

    public LevelCell.State JudgedState => IsWrong ? LevelCell.State.Wrong : IsCorrect ? LevelCell.State.Correct : LevelCell.State.None;

    /// <summary>The tile's name in the saved tray: its number, or its operator's name.</summary>
    public string TrayKey => Value != 0 ? Value.ToString() : ValueOperator.ToString();

    /// <summary>Whether this is the tile that the generator meant for the cell.</summary>
    public bool IsSameTile(TileOnBoard cell) => CharacterCell == cell.CorrectValue;

    public override void UpdateScaleTxtValue() => ScaleText(Digits <= 2 ? SCALE_SMALL_NUMBER : BigNumberTextScale);

    public void SetHighlightWrong(bool isVisible)
    {
        if (!IsShowHighLight && !Controller.IsConfirmResultMode())
            return;
        IsWrong = isVisible;
        if (isVisible)
            IsCorrect = false;
        ShowLook();
    }

    public void SetHighlightCorrect(bool isVisible)
    {
        if (!IsShowHighLight)
            return;
        IsCorrect = isVisible;
        if (isVisible)
            IsWrong = false;
        ShowLook();
    }

    public void SetNormalTile()
    {
        SetHighlightWrong(false);
        SetHighlightCorrect(false);
    }

    public void SetDefaultColor() => _txtValue.Color = _colorTextDefault;

    public void SetTileHint() => SetBlock(_imgHint);

    public void SetTileReset() => SetBlock(_imgNormal);

    public void SetHighlight(bool isVisible) => _highlight.Object.IsActive = isVisible;

    public void SetSortingOrder(int order) => _sortingGroup.Order = order;

    /// <summary>Makes the tile a hint where it stands: blue, and out of the player's hands.</summary>
    public void LockAsHint()
    {
        IsHint = true;
        ColliderEventTrigger.SetInteractable(false);
        SetTileHint();
    }

    protected override void OnStart()
    {
        ColliderEventTrigger.ReleaseEvents();
        ColliderEventTrigger.OnPointerDrag += OnPointerDrag;
        ColliderEventTrigger.OnPointerRelease += OnPointerReleased;
        ColliderEventTrigger.OnPointerPress += OnPointerPressed;
        ColliderEventTrigger.OnPointerEnter += OnPointerEnter;
        SetFontSize(DEFAULT_TILE_FILL_FONT_SIZE);
        if (Controller.CurMode != GameMode.Tutorial && !IsOnBoard)
            PopIn();
    }

    void PopIn()
    {
        StopScaling();
        UIGameplay.SetPlayAnim(true);
        Object.Scale = 0;
        _seqDoScale = this.Sequence().AppendInterval(PopInDelay)
            .Append(this.ScaleTo(ScaleNormalFill, PopInSeconds).Eased(Easing.OutBack)).OnKill(() =>
            {
                Object.Scale = ScaleNormalFill;
                UIGameplay.SetPlayAnim(false);
            });
    }

    void SetSortingLayer(SortingLayer layer)
    {
        SetSortingOrder((int)layer);
        _seenInMargins.Enabled = layer != SortingLayer.Idle;
    }

    void SetBlock(Sprite block)
    {
        _woodBlock.Sprite = block;
        ShowLook();
    }

    // A hint is right by its nature, so it stays blue whatever its equations come to.
    void ShowLook()
    {
        var looksHint = _woodBlock.Sprite == _imgHint;
        _hintBadge.IsActive = looksHint;
        _highlightWrong.IsActive = IsWrong && !looksHint;
        _highlightCorrect.IsActive = IsCorrect && !looksHint;
        _woodBlock.Enabled = looksHint || !(IsWrong || IsCorrect);
        _txtValue.Color = looksHint ? _colorNormal : IsWrong ? _colorWrongAnswer : IsCorrect ? _colorRightAnswer : _colorTextDefault;
    }
}
