/*
 * Holds one square of a board being generated, its kind encoded in Value alone: -100 to -97 are
 * operators, -96 is the equals sign and anything else is a number. LevelGenerator puts the same
 * cell into both equations at a crossing, so its Value counts in both.
 */
namespace Quillbex.Puzzle;

/// <summary>A cell while a board is being generated: a sign code, a number, or 0 for a number still open.</summary>
public sealed class Cell(int value, Int2 correctIndex)
{
    public const int Open = 0;

    public readonly Int2 CorrectIndex = correctIndex;
    public Int2 CurrentIndex = correctIndex;
    public int Value = value;
    public bool IsLocked;
    public bool IsCorrect;

    public event Action? OnChange;

    /// <summary><see cref="Operator.NULL"/> for a number.</summary>
    public Operator Sign => Value switch
    {
        LevelGenerator.SignAdd => Operator.Add,
        LevelGenerator.SignSub => Operator.Subtract,
        LevelGenerator.SignDiv => Operator.Div,
        LevelGenerator.SignMul => Operator.Multiply,
        LevelGenerator.SignEql => Operator.Equal,
        _ => Operator.NULL,
    };

    public bool IsNumber => !IsSign && !IsEqual;
    /// <summary>
    /// Relies on the four operator codes being consecutive, with SignEql just outside them.
    /// </summary>
    public bool IsSign => Value is >= LevelGenerator.SignAdd and <= LevelGenerator.SignMul;
    public bool IsEqual => Value == LevelGenerator.SignEql;

    public string ValueString => IsNumber ? Value.ToString() : Sign == Operator.Multiply ? "x" : Sign.Symbol();

    public void SetValue(int value) => Value = value;

    public void SetCurrentIndex(Int2 index) => CurrentIndex = index;

    public void SetIsCorrect(bool isCorrect)
    {
        // Set before the event, so handlers read the new state; it is raised even when nothing
        // changed.
        IsCorrect = isCorrect;
        OnChange?.Invoke();
    }
}
