namespace Quillbex.Puzzle;

// What the routines share by which an equation fills its own cells. They work on numbers that may be null: an empty cell and
// a draw from an empty range are null, so is all that is computed from one, and a fill with a null in it writes nothing.
public sealed partial class LevelMath
{
    int? A => NumberIn(Equation1);
    int? B => NumberIn(Equation2);
    int? C => NumberIn(Equation3);
    int? R => NumberIn(Result);

    public bool IsHaveAllNumber() => Numbers.All(cell => !cell.IsNone());
    public bool IsFull() => (A, B, R) is (not null, not null, not null);
    public bool IsLast() => IsFind_A() || IsFind_B() || IsFindResult();
    public bool IsFind_A_B_Result() => (A, B, R) is (null, null, null);
    public bool IsFind_A() => (A, B, R) is (null, not null, not null);
    public bool IsFind_A_Result() => (A, B, R) is (null, not null, null);
    public bool IsFind_A_B() => (A, B, R) is (null, null, not null);
    public bool IsFind_B() => (A, B, R) is (not null, null, not null);
    public bool IsFind_B_Result() => (A, B, R) is (not null, null, null);
    public bool IsFindResult() => (A, B, R) is (not null, not null, null);

    public static int GetMaxResultNumber() => LargestResult;
    public static int GetNumberForLoop() => 20;
    public static int GetMaxNumber() => 50;
    public static int GetRandomNumAdd() => GlobalRandom.Draw(3, 25);
    public static int GetRandomNumMulti() => GlobalRandom.Draw(1, 10);

    /// <summary>Deliberately silent; <see cref="GetLogs"/> gives the text.</summary>
    public void Log()
    {
    }

    public LevelCell GetAnotherEquation(LevelCell myLevelCell) => myLevelCell == Equation1 ? Equation2 : Equation1;

    /// <summary>Lets the crossing equations that can settle one of this one's empty cells do so.</summary>
    public void CheckExistMath()
    {
        foreach (var cell in LevelCells.Where(cell => cell.IsNone()))
            cell.CheckMath(this);
    }

    /// <summary>Takes a five-cell equation off the board. Its crossings stay, and still list it.</summary>
    public void SetNoneMath() => Remove([Equation1, Equation2, Result], leaveCrossings: false);

    /// <summary>Takes an equation of either length off the board. Its crossings stay, and no longer list it.</summary>
    public void SetNoneMathAll() => Remove([.. Numbers, .. Operators.Skip(1)], leaveCrossings: true);

    void Remove(LevelCell[] cells, bool leaveCrossings)
    {
        Platform.Log.Info($"Remove Math: A={Equation1.Data} B={Equation2.Data} C={Result.Data}");
        Operator.SetNone(this);
        Equal.SetNone(this);
        foreach (var cell in cells)
        {
            if (cell.InLevelMath.All(equation => equation == this))
                cell.SetNone(this);
            else if (leaveCrossings)
                cell.Leave(this);
        }
    }

    Operator DrawOperator() =>
        (_levelDesign ?? throw new InvalidOperationException("The equation belongs to no board.")).GetOperator();

    /// <summary>Writes all of the equation, or nothing when a number is missing or below 1 or the length is wrong.</summary>
    bool Write(int?[] numbers, Operator[] signs)
    {
        if (signs.Length != Operators.Length || !numbers.All(number => number > 0))
            return false;
        foreach (var (cell, number) in Numbers.Zip(numbers))
            cell.SetNumber(number!.Value);
        foreach (var (cell, sign) in Operators.Zip(signs))
            cell.SetOperator(sign);
        return true;
    }

    static int? NumberIn(LevelCell? cell) => cell == null || cell.IsNone() ? null : cell.GetNum();

    static int? Draw(int? from, int? to) => from < to ? GlobalRandom.Draw(from.Value, to.Value) : null;
}
