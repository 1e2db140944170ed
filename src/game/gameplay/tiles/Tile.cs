using Quillbex.Art;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

public interface ITile
{
    void OnPointerDrag();

    void OnPointerReleased();

    void OnPointerPressed();
}

/// <summary>A square of the board scene that shows a number or an operator: a cell of the grid or a tile of the tray.</summary>
public abstract class Tile : Component, ITile
{
    public enum TileType { Empty, Number, Operator }

    public const float DEFAULT_TILE_ON_BOARD_FONT_SIZE = 45;
    public const float DEFAULT_TILE_FILL_FONT_SIZE = 47;
    public const float DEFAULT_3_DIGITS_FONT_SIZE = 40.65f;
    public const float SCALE_SMALL_NUMBER = 0.22f;
    public const float SCALE_BIG_NUMBER = 0.21f;

    /// <summary>The text that makes a cell empty and fillable.</summary>
    public const string Blank = "_";

    const float OperatorTextScale = 0.28f;

    // Signs are slighter than digits, and are drawn this much larger to carry the same weight.
    const float SignBoost = 1.2f;

    public static readonly Color COLOR_NUMBER_STATIC = Color.Bytes(88, 25, 8);
    public static readonly Color COLOR_NUMBER_INTERACTABLE = Color.Bytes(0, 166, 21);

    internal Text _txtValue = null!;
    internal SceneObject _holder1Digit = null!, _holder2Digit = null!;
    internal Image _number1Digit = null!;
    internal Image[] _number2Digit = [];
    internal Image _woodBlock = null!, _highlight = null!;
    internal SceneObject? _highlightCanFill;

    protected Color _colorTextDefault;

    int _numTextureRand;

    /// <summary>The grid cell this stands for; a tray tile has none.</summary>
    public LevelCell? LevelCell { get; set; }

    /// <summary>The number; 0 for operators and empty cells.</summary>
    public int Value { get; private set; }

    /// <summary>For a hidden cell, the text that the generator meant it to hold.</summary>
    public string CorrectValue { get; set; } = "";

    public Operator ValueOperator { get; private set; }
    public TileType Type { get; private set; }

    /// <summary>Whether it can be selected or picked up, and counts as a place to drop a tile.</summary>
    public bool IsInteractable { get; private set; }

    public ColliderEventTrigger ColliderEventTrigger => field ??= Object.Get<ColliderEventTrigger>()!;

    public float ScaleNormalFill { get; private set; } = 1;
    public float ScaleUp { get; private set; } = 1;
    public float ScaleNormalBoard { get; private set; } = 1;

    /// <summary>The text it was made from.</summary>
    public string CharacterCell { get; set; } = "";

    protected static ControllerGameBoard Board => ControllerGameBoard.Ins!;
    protected static GameController Controller => GameController.Instance;

    protected int Digits => Ultil.Utils.CountDigit(Value);

    public virtual void OnPointerDrag() { }

    public virtual void OnPointerReleased() { }

    public virtual void OnPointerPressed() { }

    public virtual void UpdateScaleTxtValue() => ScaleTextForBoard();

    /// <summary>Makes this a number, an operator, "=", or for <see cref="Blank"/> a cell to be filled.</summary>
    public void Init(string character)
    {
        CharacterCell = character;
        if (int.TryParse(character, out var number))
            SetNumber(number, isInteractable: false);
        else
            SetOperator(character == "x" ? Operator.Multiply : OperatorText.Parse(character), isInteractable: character == Blank);
        ColliderEventTrigger.OnPointerPress += OnPointerPressed;
    }

    public void SetNumber(int number, bool isInteractable)
    {
        (Type, Value) = (TileType.Number, number);
        ShowText(number.ToString());
        // One draw a number tile: the tray's shuffle comes after the given cells, and counts on it.
        _numTextureRand = GlobalRandom.Draw(0, GameDefinesData.Ins.NumBlock());
        _woodBlock.Sprite = GameDefinesData.Ins.GetBlock(_numTextureRand, isSelected: false);
        SetIsInteractable(isInteractable);
    }

    public void SetOperator(Operator @operator, bool isInteractable)
    {
        if (@operator != Operator.NULL)
        {
            (Type, ValueOperator) = (TileType.Operator, @operator);
            ShowText(TileArt.Glyph(@operator.Symbol()));
            return;
        }
        (Type, IsInteractable) = (TileType.Empty, isInteractable);
        _highlightCanFill?.IsActive = isInteractable;
        if (isInteractable)
            _woodBlock.Object.IsActive = false;
        else
            _woodBlock.Sprite = GetSpriteOperator(Operator.NULL);
        ShowText("");
    }

    public void SetIsInteractable(bool isInteractable)
    {
        ColliderEventTrigger.ReleaseEvents();
        foreach (var digit in _number2Digit.Append(_number1Digit))
            digit.Color = isInteractable ? COLOR_NUMBER_INTERACTABLE : COLOR_NUMBER_STATIC;
        if (isInteractable)
            _woodBlock.Object.IsActive = true;
        ColliderEventTrigger.OnPointerPress += OnPointerPressed;
        IsInteractable = isInteractable;
    }

    public void SetScaleConfig(float scaleNormalFill, float scaleUp, float scaleNormalBoard) =>
        (ScaleNormalFill, ScaleUp, ScaleNormalBoard) = (scaleNormalFill, scaleUp, scaleNormalBoard);

    public Sprite? GetSpriteOperator(Operator @operator) => @operator switch
    {
        >= Operator.Add and <= Operator.Equal => Board.spriteRefOperator[(int)@operator],
        Operator.NULL => GameDefinesData.Ins.GetBlock(0, isSelected: false),
        _ => null,
    };

    public Sprite? GetSpriteNumber(int number) => number is >= 0 and <= 9 ? Board.spriteRefNumber[number] : null;

    protected override void OnCreate()
    {
        _colorTextDefault = _txtValue.Color;
        DialogSetting.OnFontSizeChanged += OnFontSizeChanged;
    }

    protected override void OnDestroy() => DialogSetting.OnFontSizeChanged -= OnFontSizeChanged;

    protected void ScaleTextForBoard() =>
        ScaleText(Type == TileType.Operator ? OperatorTextScale : Digits <= 2 ? SCALE_SMALL_NUMBER : SCALE_BIG_NUMBER);

    protected void ScaleText(float scale) => _txtValue.Object.Scale = scale;

    protected void SetFontSize(float usualSize)
    {
        _txtValue.AutoSize = UserProfileData.Ins.largeFontEnabled;
        if (!_txtValue.AutoSize)
            _txtValue.FontSize = Digits == 3 ? DEFAULT_3_DIGITS_FONT_SIZE : usualSize;
    }

    protected void OnFontSizeChanged() => SetFontSize(DEFAULT_TILE_ON_BOARD_FONT_SIZE);

    void ShowText(string text)
    {
        _holder1Digit.IsActive = _holder2Digit.IsActive = false;
        _txtValue.Object.IsActive = true;
        _txtValue.Value = text;
        UpdateScaleTxtValue();
        if (Type != TileType.Operator)
            return;
        _txtValue.Object.Parent!.Scale = TileTemplates.TextUnit * SignBoost;
        _txtValue.At(0, TileArt.SignLift * DEFAULT_TILE_ON_BOARD_FONT_SIZE * OperatorTextScale);
    }
}
