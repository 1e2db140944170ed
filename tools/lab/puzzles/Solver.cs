using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>Plays a board as someone who never guesses.</summary>
internal sealed class Solver
{
    /// <summary>A tile's worth: a number or an operator.</summary>
    readonly record struct Value(int Number, Operator Sign)
    {
        public bool IsNumber => Sign == Operator.NULL;
    }

    readonly List<LevelCell> _hidden;
    readonly Dictionary<LevelCell, Value> _shown = [];
    readonly List<Value> _tray = [];

    Solver(IEnumerable<LevelCell> cells)
    {
        _hidden = [.. cells.Where(cell => cell.IsHideNumber)];
        foreach (var cell in cells)
        {
            if (cell.IsHideNumber)
                _tray.Add(ValueOf(cell));
            else
                _shown[cell] = ValueOf(cell);
        }
    }

    /// <summary>
    /// At every step to the end, some empty cell has exactly one tray value with which each equation through it can still be
    /// completed from the tray. Such a board has one solution.
    /// </summary>
    public static bool IsForced(LevelDesign design) => IsForced(design.Cells);

    /// <inheritdoc cref="IsForced(LevelDesign)"/>
    public static bool IsForced(IEnumerable<LevelCell> cells) => new Solver(cells).Solve();

    // A right tile placed only ever rules out more, so the order of the steps can't matter.
    bool Solve()
    {
        while (_hidden.Find(HasOneChoice) is { } cell)
        {
            _hidden.Remove(cell);
            Place(cell, ValueOf(cell));
        }
        return _hidden.Count == 0;
    }

    // The right value always fits, so the cell is settled when no other does.
    bool HasOneChoice(LevelCell cell) =>
        !ChoicesFor(cell).Exists(value => value != ValueOf(cell) && With(cell, value, () => cell.InLevelMath.All(CanComplete)));

    bool CanComplete(LevelMath equation) => Array.Find(equation.LevelCells, cell => !_shown.ContainsKey(cell)) is { } empty
        ? ChoicesFor(empty).Exists(value => With(empty, value, () => CanComplete(equation)))
        : Holds(equation);

    bool Holds(LevelMath equation)
    {
        var (a, first, b) = (_shown[equation.Equation1].Number, _shown[equation.Operator].Sign, _shown[equation.Equation2].Number);
        var left = equation.IsMultiMath
            ? Arithmetic.Evaluate(a, first, b, _shown[equation.Operator2].Sign, _shown[equation.Equation3].Number)
            : Arithmetic.Evaluate(a, first, b);
        return left == new Outcome(_shown[equation.Result].Number);
    }

    List<Value> ChoicesFor(LevelCell cell) => [.. _tray.Where(value => value.IsNumber == cell.IsNumber()).Distinct()];

    bool With(LevelCell cell, Value value, Func<bool> question)
    {
        Place(cell, value);
        var answer = question();
        _shown.Remove(cell);
        _tray.Add(value);
        return answer;
    }

    void Place(LevelCell cell, Value value)
    {
        _tray.Remove(value);
        _shown[cell] = value;
    }

    static Value ValueOf(LevelCell cell) => new(cell.GetNum(), OperatorText.Parse(cell.Data));
}
