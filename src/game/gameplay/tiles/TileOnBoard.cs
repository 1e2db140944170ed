using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>A cell of the grid: given, or hidden and waiting for a tray tile.</summary>
public sealed class TileOnBoard : Tile
{
    const float LineFade = 0.2f;

    internal Sprite _colorRightAnswer = null!, _colorNormalAnswer = null!, _imgMath2 = null!, _imgMath3 = null!;
    internal Image _bgBlock = null!;
    internal Image[] _listHighlightLine = [];

    /// <summary>When false, taps are ignored; a tile can still be dragged onto it.</summary>
    public bool IsEnable { get; set; } = true;

    public TileFill? TileFillRef { get; set; }
    public bool IsFilled => TileFillRef is not null;
    public bool HasRightAnswerLook => _bgBlock.Sprite == _colorRightAnswer;

    Image NextLine => _listHighlightLine[_listHighlightLine[0].Object.IsActive ? 1 : 0];

    public override void OnPointerPressed()
    {
        if (IsEnable && Board.TakesMoves)
            Board.SelectTileOnBoard(this, isHighlight: true);
    }

    public void Select(bool isHighlight)
    {
        if (!IsInteractable || DialogManager.Instance.GetCurDialogShowing() is not null)
            return;
        if (isHighlight)
        {
            (TileFillRef?._highlight ?? _highlight).Object.IsActive = true;
            CoreManagers.Instance.CheckDoneTask(TutorialCoreGame.TutorialState.TapEmptyTile);
        }
        Board.SelectedTileOnBoard = this;
    }

    public void UnSelect()
    {
        _highlight.Object.IsActive = false;
        TileFillRef?.SetHighlight(false);
        // A tile may land here after the player has already chosen the next cell.
        if (Board.SelectedTileOnBoard == this)
            Board.SelectedTileOnBoard = null;
    }

    /// <summary>With true, gives the cell the background of an equation that holds.</summary>
    public void SetHighlightCorrect(bool isVisible)
    {
        if (isVisible)
            _bgBlock.Sprite = _colorRightAnswer;
    }

    /// <summary>With true, gives the cell its normal background.</summary>
    public void SetHighlightWrong(bool isVisible)
    {
        if (isVisible)
            _bgBlock.Sprite = _colorNormalAnswer;
    }

    /// <summary>Turns the line that the next <see cref="EnableHighlightLine"/> will use.</summary>
    public void RotateHighlightLine(float rotate) => NextLine.Object.LocalRotation = rotate;

    /// <summary>Flashes a frame around the equation that begins here.</summary>
    public void EnableHighlightLine(bool enable, bool multiMath)
    {
        var line = NextLine;
        if (line.Object.IsActive)
            return;
        line.Sprite = multiMath ? _imgMath3 : _imgMath2;
        line.Object.Size = line.Sprite.Size;
        line.Pivoted(new Vector2(line.Sprite.Size.Y / 2 / line.Sprite.Size.X, 0.5f));
        line.Object.IsActive = enable;
        this.Sequence().Append(line.FadeTo(1, LineFade)).Append(line.FadeTo(0, LineFade)).OnComplete(() => line.Hidden());
    }

    protected override void OnStart()
    {
        OnFontSizeChanged();
        // A given cell takes neither presses nor drops, and would only crowd the overlap query.
        if (!IsInteractable)
            ColliderEventTrigger.SetInteractable(false);
    }
}
