namespace Quillbex.Puzzle;

/// <summary>What the left side of an equation comes to. It is exact when no division left a remainder or was by 0.</summary>
public readonly record struct Outcome(int Value, bool IsExact = true);

/// <summary>Whole-number arithmetic that never fails, whichever tiles the player puts side by side.</summary>
public static class Arithmetic
{
    public static int Divide(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    public static int Remainder(int dividend, int divisor) => divisor == 0 ? dividend : dividend % divisor;

    /// <summary>-1 when <paramref name="sign"/> does not compute.</summary>
    public static Outcome Evaluate(int a, Operator sign, int b) => sign switch
    {
        Operator.Add => new(a + b),
        Operator.Subtract => new(a - b),
        Operator.Multiply => new(a * b),
        Operator.Div => new(Divide(a, b), b != 0 && a % b == 0),
        _ => new(-1),
    };

    /// <summary>0 when either sign does not compute.</summary>
    public static Outcome Evaluate(int a, Operator first, int b, Operator second, int c)
    {
        if (!first.IsArithmetic() || !second.IsArithmetic())
            return new(0);

        var isSecondFirst = BindsTighter(second, first);
        var inner = isSecondFirst ? Evaluate(b, second, c) : Evaluate(a, first, b);
        var outer = isSecondFirst ? Evaluate(a, first, inner.Value) : Evaluate(inner.Value, second, c);
        return new(outer.Value, inner.IsExact && outer.IsExact);
    }

    public static bool BindsTighter(Operator sign, Operator than) =>
        sign is Operator.Multiply or Operator.Div && than is Operator.Add or Operator.Subtract;
}
