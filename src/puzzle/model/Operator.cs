namespace Quillbex.Puzzle;

public enum Operator { NULL = -1, Add, Subtract, Multiply, Div, Equal }

/// <summary>The texts that cells hold for the operators.</summary>
public static class OperatorText
{
    public static string Symbol(this Operator sign) => sign switch
    {
        Operator.Add => "+",
        Operator.Subtract => "-",
        Operator.Multiply => "*",
        Operator.Div => "/",
        Operator.Equal => "=",
        _ => "",
    };

    /// <summary><see cref="Operator.NULL"/> for any text that is not a symbol.</summary>
    public static Operator Parse(string? symbol) => symbol switch
    {
        "+" => Operator.Add,
        "-" => Operator.Subtract,
        "*" => Operator.Multiply,
        "/" => Operator.Div,
        "=" => Operator.Equal,
        _ => Operator.NULL,
    };

    /// <summary>One of the four that compute, as against "=" and none.</summary>
    public static bool IsArithmetic(this Operator sign) => sign is >= Operator.Add and <= Operator.Div;
}
