namespace Quillbex.Foundation;

public static partial class Utils
{
    public static Color ZeroAlpha(this Color color) => color.WithAlpha(0);

    public static Color FullAlpha(this Color color) => color.WithAlpha(1);

    /// <inheritdoc cref="Extensions.FormatCurrency"/>
    public static string FormatCurrency(long obj) => obj.FormatCurrency();

    public static void InitCurrencyFormat() => Extensions.InitCurrencyFormat();

    /// <summary>One of the numbers from 0 to <paramref name="max"/> - 1 that are not excluded, or -1 when none is left.</summary>
    public static int Random(IEnumerable<int>? excludes, int max)
    {
        var left = Enumerable.Range(0, Math.Max(0, max)).Except(excludes ?? []).ToList();
        return left.Count == 0 ? -1 : left.GetRandom();
    }

    public static bool CompareFloatingPoint(float a, float b, float epsilon) => MathF.Abs(a - b) <= epsilon;

    /// <summary>Does nothing: matrices are not written to the log.</summary>
    public static void PrintValues<T>(T[,] matrix) { }
}
