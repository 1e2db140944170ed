namespace Quillbex.Puzzle;

/// <summary>A tray tile, as far as the cell it stands in knows it.</summary>
public interface IPlacedTile;

/// <summary>One cell of a board. Equations that cross hold the same object.</summary>
public sealed partial class LevelCell
{
    public enum LevelCellType { None, Number, Operator, Equal }

    /// <summary>How a filled cell was judged. Saved games store these numbers.</summary>
    public enum State { None, Wrong, Correct }

    const string BlankText = "_";

    public Int2 PosGrid;
    public LevelCellType CellTypeValue;

    /// <summary>The cell's text. A tile that leaves leaves its text behind: only <see cref="IsVisible"/> says "filled".</summary>
    public string Data = "";

    readonly List<LevelMath> _inLevelMath = [];
    int _num;
    LevelDesign? _levelDesign;

    public LevelCell(LevelDesign? levelDesign = null) => _levelDesign = levelDesign;

    /// <summary>A cell of a hand-made board, from its text. It belongs to no equation.</summary>
    public LevelCell(Int2 position, string data)
    {
        PosGrid = position;
        Data = data;
        IsHideNumber = data == BlankText;
        CellTypeValue = OperatorText.Parse(data) switch
        {
            Operator.Equal => LevelCellType.Equal,
            not Operator.NULL => LevelCellType.Operator,
            _ => IsHideNumber || int.TryParse(data, out _num) ? LevelCellType.Number : LevelCellType.None,
        };
        IsVisible = !IsNone();
    }

    /// <summary>The equations through this cell, in the order in which they were bound.</summary>
    public IReadOnlyList<LevelMath> InLevelMath => _inLevelMath;

    /// <summary>The cell's value, be it a number or an operator, starts in the tray.</summary>
    public bool IsHideNumber { get; set; }

    /// <summary>The cell shows a value now, given or placed.</summary>
    public bool IsVisible { get; set; } = true;

    public IPlacedTile? FillTileRef { get; set; }

    internal bool IsCrossing => _inLevelMath.Count > 1;

    public bool IsNone() => CellTypeValue == LevelCellType.None;
    public bool IsNumber() => CellTypeValue == LevelCellType.Number;
    public bool IsOperator() => CellTypeValue == LevelCellType.Operator;
    public bool IsOperator(string operatorStr) => IsOperator() && Data == operatorStr;
    public int GetNum() => _num;
    public string GetLog() => IsNone() ? "None" : Data;

    /// <summary>The equations through this cell that are full and hold.</summary>
    public List<LevelMath> GetLevelValid() => _inLevelMath.FindAll(equation => equation.IsFullMath() && equation.IsMergeValid());

    /// <summary>The equations through this cell that are full and don't hold.</summary>
    public List<LevelMath> GetLevelInValid() => _inLevelMath.FindAll(equation => !equation.IsMergeValid());

    public bool IsHasAnyFullMath() => _inLevelMath.Exists(equation => equation.IsFullMath());

    public void SetNumber(int number) => (CellTypeValue, Data, _num) = (LevelCellType.Number, number.ToString(), number);

    public void SetOperator(string operatorMath) => (CellTypeValue, Data) = (LevelCellType.Operator, operatorMath);

    /// <summary>Anything but the four that compute leaves the cell as it is.</summary>
    public void SetOperator(Operator operatorMath)
    {
        if (operatorMath.IsArithmetic())
            SetOperator(operatorMath.Symbol());
    }

    public void SetEqual() => SetData(LevelCellType.Equal);

    public void SetData(LevelCellType levelCellType)
    {
        CellTypeValue = levelCellType;
        if (levelCellType == LevelCellType.Equal)
            Data = Operator.Equal.Symbol();
    }

    public void SetTypeNumber() => SetData(LevelCellType.Number);

    /// <summary>Records the tile placed here. A tile that is neither number nor operator leaves the cell's type alone.</summary>
    public void SetTestData(string data, LevelCellType levelCellType, IPlacedTile? fillTile)
    {
        if (levelCellType == LevelCellType.Number)
            _num = int.Parse(data);
        if (levelCellType is LevelCellType.Number or LevelCellType.Operator)
            CellTypeValue = levelCellType;
        Data = data;
        FillTileRef = fillTile;
        IsVisible = true;
    }

    public void AddLevelMath(LevelMath levelMath)
    {
        if (!_inLevelMath.Contains(levelMath))
            _inLevelMath.Add(levelMath);
    }

    public static int operator +(LevelCell a, LevelCell b) => a._num + b._num;
    public static int operator +(int a, LevelCell b) => a + b._num;
    public static int operator +(LevelCell a, int b) => a._num + b;
    public static int operator -(LevelCell a, LevelCell b) => a._num - b._num;
    public static int operator -(int a, LevelCell b) => a - b._num;
    public static int operator -(LevelCell a, int b) => a._num - b;
    public static int operator *(LevelCell a, LevelCell b) => a._num * b._num;
    public static int operator *(int a, LevelCell b) => a * b._num;
    public static int operator *(LevelCell a, int b) => a._num * b;
    public static int operator /(LevelCell a, LevelCell b) => a._num / b;
    public static int operator /(int a, LevelCell b) => Arithmetic.Divide(a, b._num);
    public static int operator %(LevelCell a, LevelCell b) => Arithmetic.Remainder(a._num, b._num);
}
