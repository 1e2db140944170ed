using System.Diagnostics.CodeAnalysis;

namespace Quillbex.Puzzle;

/// <summary>One equation, <c>A op B = R</c> or <c>A op B op C = R</c>. Its verdict is read off its cells, never stored.</summary>
public sealed partial class LevelMath(LevelDesign? levelDesign)
{
    public const int ShortLength = 5;
    public const int LongLength = 7;

    /// <summary>Fixed: it does not follow a level's largest number.</summary>
    const int LargestResult = 150;

    LevelDesign? _levelDesign = levelDesign;

    /// <summary>In reading order. Empty until <see cref="SetLevelCell"/>, which everything below needs first.</summary>
    public LevelCell[] LevelCells { get; private set; } = [];

    [MemberNotNullWhen(true, nameof(Operator2), nameof(Equation3))]
    public bool IsMultiMath => LevelCells.Length == LongLength;

    public LevelCell Equation1 => LevelCells[0];
    public LevelCell Operator => LevelCells[1];
    public LevelCell Equation2 => LevelCells[2];
    public LevelCell? Operator2 => IsMultiMath ? LevelCells[3] : null;
    public LevelCell? Equation3 => IsMultiMath ? LevelCells[4] : null;
    public LevelCell Equal => LevelCells[IsMultiMath ? 5 : 3];
    public LevelCell Result => LevelCells[IsMultiMath ? 6 : 4];

    LevelCell[] Numbers => IsMultiMath ? [Equation1, Equation2, Equation3, Result] : [Equation1, Equation2, Result];
    LevelCell[] Operators => IsMultiMath ? [Operator, Operator2] : [Operator];

    Outcome LeftSide => IsMultiMath
        ? Arithmetic.Evaluate(Equation1.GetNum(), SignOf(Operator), Equation2.GetNum(), SignOf(Operator2), Equation3.GetNum())
        : Arithmetic.Evaluate(Equation1.GetNum(), SignOf(Operator), Equation2.GetNum());

    public void SetLevelDesign(LevelDesign levelDesign) => _levelDesign = levelDesign;

    /// <summary>Binds five or seven cells; <paramref name="resetOperator"/> makes the first operator "+".</summary>
    public void SetLevelCell(LevelCell[] levelCells, bool resetOperator)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelCells.Length, ShortLength);
        LevelCells = levelCells;
        foreach (var cell in levelCells)
            cell.AddLevelMath(this);
        Equal.SetEqual();
        if (resetOperator)
            Operator.SetOperator(Puzzle.Operator.Add);
    }

    /// <summary>Every number and operator shows a value.</summary>
    public bool IsFullMath() => Numbers.Concat(Operators).All(cell => cell.IsVisible);

    /// <summary>The equation holds.</summary>
    public bool IsValidOperator() =>
        !Operator.IsNumber() && !Numbers.Any(cell => cell.IsOperator()) && LeftSide == new Outcome(Result.GetNum());

    /// <summary>False only when the equation is full and wrong.</summary>
    public bool IsMergeValid() => !IsFullMath() || IsValidOperator();

    /// <summary>The left side, with divisions rounded toward zero.</summary>
    public int GetResultEquation() => LeftSide.Value;

    public int GetResultMultiEquation() => IsMultiMath ? GetResultEquation() : 0;

    /// <summary>Every division comes out exactly, and none is by 0.</summary>
    public bool IsModEquation() => LeftSide.IsExact;

    /// <summary>Fit to be played: it holds, with positive numbers and a result that is not too large.</summary>
    public bool CheckIsValid() => Result.GetNum() <= LargestResult && Numbers.All(cell => cell.GetNum() > 0) && IsValidOperator();

    /// <summary>The equation was dropped, or never built.</summary>
    public bool IsNoneMath() => Operator.IsNone() || Equal.IsNone();

    public string GetLogs() =>
        $"{Equation1.Data}{Operator.Data}{Equation2.Data}{Operator2?.Data}{Equation3?.Data}={Result.Data}"
        + $" ResultPos:{Result.PosGrid}";

    static Operator SignOf(LevelCell cell) => OperatorText.Parse(cell.Data);
}
