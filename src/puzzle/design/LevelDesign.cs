namespace Quillbex.Puzzle;

/// <summary>One board, made from a level row and its seed: construct, then <see cref="GenLevel"/> or its two halves.</summary>
/// <remarks>Nothing else may draw from <see cref="GlobalRandom"/> between the constructor and the end of the hiding.</remarks>
public sealed partial class LevelDesign
{
    const int PercentLongEquation = 50;

    static readonly Int2 NoStart = new(9999, 9999);

    List<LevelMath> _levelMaths = [];
    LevelConfig _levelConfig = null!;
    Int2 _posStart;
    int _randomSeed;
    int _maxEqual;
    int _maxOperator;

    public LevelDesign(LevelConfig levelConfig)
    {
        SetLevelConfig(levelConfig);
        LogLevel();
    }

    /// <summary>The grid, as [x, y].</summary>
    public LevelCell?[,] LevelData { get; private set; } = new LevelCell?[0, 0];

    public Int2 LevelSize => new(LevelData.GetLength(0), LevelData.GetLength(1));
    public int NumMaths => _levelMaths.Count;
    public Difficulty DifficultyEnum { get; private set; }

    /// <summary>False once an equation has failed its check. The board is played all the same.</summary>
    public bool IsValid { get; private set; } = true;

    public int MaxX { get; private set; }
    public int MinX { get; private set; }
    public int MaxY { get; private set; }
    public int MinY { get; private set; }

    /// <summary>Every cell, x ascending and then y.</summary>
    public IEnumerable<LevelCell> Cells => LevelData.OfType<LevelCell>();

    /// <summary>None outside the grid, and where no cell lies.</summary>
    public LevelCell? GetLevelData(int col, int row) => LevelGenerator.IsCheck(LevelData, col, row) ? LevelData[col, row] : null;

    /// <summary>The equations in the order they were placed.</summary>
    public List<LevelMath> GetListLevelMath() => _levelMaths;

    public LevelConfig GetLevelConfig() => _levelConfig;

    /// <summary>Where the topmost equation begins.</summary>
    public Vector2 GetPosStart() => new(_posStart.X, _posStart.Y);

    public Operator GetOperator() => _levelConfig.GetOperator();

    public void SetLevelConfig(LevelConfig levelConfig)
    {
        _levelConfig = levelConfig;
        _randomSeed = levelConfig.RandomSeed;
        _posStart = levelConfig.PosStart;
        DifficultyEnum = levelConfig.Difficulty;

        GlobalRandom.Seed(_randomSeed);
        _maxEqual = levelConfig.GetMaxEqual();
        _maxOperator = levelConfig.GetMaxMultiOperator();
        SetLevelSize(new Int2(levelConfig.GetWidth(), levelConfig.GetHeight()));
    }

    /// <summary>Starts an empty grid.</summary>
    public void SetLevelSize(Int2 size) => LevelData = new LevelCell?[size.X, size.Y];

    /// <summary>Puts the cell at its own position, if that is on the grid.</summary>
    public void SetLevelData(LevelCell cell) => Put(cell.PosGrid, cell);

    public void LogLevel() => Log.Info($"Level:_maxEqual={_maxEqual} _maxOperator={_maxOperator} x={LevelSize.X} y={LevelSize.Y}");

    public void GenLevel()
    {
        GenLayout();
        UpdateValuesMath();
    }

    /// <summary>Lays the equations and fills them in.</summary>
    public void GenLayout()
    {
        ResetCrossingBuilder();
        Log.Info($"Random Seed2:{_randomSeed}");
        GlobalRandom.Seed(_randomSeed);
        GlobalRandom.Draw(0, LevelSize.Y / 4); // Its value is not needed, but every draw after it counts on it.

        var generator = new LevelGenerator { GetRandomSign = () => LevelGenerator.SignCodeOf(GetOperator()) };
        var model = generator.Generate(LevelSize, PercentLongEquation, _maxOperator, _maxEqual, _levelConfig.MaxNumber);
        foreach (var cell in model.BoardCells)
            SetLevelData(ToLevelCell(cell));
        foreach (var line in model.Lines)
            AddEquation([.. line.Select(cell => LevelData[cell.CorrectIndex.X, cell.CorrectIndex.Y]!)], resetOperator: false);
        FindStart();
    }

    /// <summary>Checks the equations, measures the board and hides the cells that go to the tray.</summary>
    public void UpdateValuesMath()
    {
        CheckEquations();
        Measure();
        HideCells();
    }

    partial void ResetCrossingBuilder();

    LevelCell ToLevelCell(Cell generated)
    {
        var cell = new LevelCell(this) { PosGrid = generated.CorrectIndex };
        if (generated.IsEqual)
            cell.SetEqual();
        else if (generated.IsSign)
            cell.SetOperator(generated.Sign);
        else
            cell.SetNumber(generated.Value);
        return cell;
    }

    void Put(Int2 position, LevelCell? cell)
    {
        if (LevelGenerator.IsCheck(LevelData, position.X, position.Y))
            LevelData[position.X, position.Y] = cell;
    }

    void AddEquation(LevelCell[] cells, bool resetOperator)
    {
        var equation = new LevelMath(this);
        equation.SetLevelCell(cells, resetOperator);
        _levelMaths.Add(equation);
    }

    internal void FindStart()
    {
        var starts = _levelMaths.Select(equation => equation.Equation1.PosGrid).Where(start => start.Y >= 0);
        _posStart = starts.DefaultIfEmpty(NoStart).MinBy(start => start.Y);
        Log.Info($"[level] posStartCheck:{_posStart}");
    }

    void CheckEquations()
    {
        foreach (var dropped in _levelMaths.FindAll(equation => equation.IsNoneMath()))
        {
            Log.Info($"Remove at:{dropped.GetLogs()}");
            _levelMaths.Remove(dropped);
        }
        foreach (var failed in _levelMaths.Where(equation => !equation.CheckIsValid()))
        {
            IsValid = false;
            Log.Error($"At level:{_randomSeed} LevelFail:{failed.GetLogs()}");
        }
    }

    void Measure()
    {
        (MinX, MinY, MaxX, MaxY) = (int.MaxValue, int.MaxValue, -1, -1);
        foreach (var (x, y) in _levelMaths.SelectMany(equation => equation.LevelCells).Select(cell => cell.PosGrid))
            (MinX, MinY, MaxX, MaxY) = (Math.Min(MinX, x), Math.Min(MinY, y), Math.Max(MaxX, x), Math.Max(MaxY, y));
    }
}
