using Common = Quillbex.Foundation.Utils;

namespace Tolva;

public static partial class Utils
{
    public static Color ZeroAlpha(Color color) => Common.ZeroAlpha(color);

    public static Color FullAlpha(Color color) => Common.FullAlpha(color);

    public static void InitCurrencyFormat() => Common.InitCurrencyFormat();

    /// <inheritdoc cref="Common.FormatCurrency"/>
    public static string FormatCurrency(long value) => Common.FormatCurrency(value);

    /// <inheritdoc cref="Common.Random"/>
    public static int Random(int[]? excludes, int max) => Common.Random(excludes, max);

    public static bool CompareFloatingPoint(float a, float b, float epsilon) => Common.CompareFloatingPoint(a, b, epsilon);

    /// <summary>The index of a place on a grid that is stored row by row.</summary>
    public static int ArrConvert2DTo1D(int x, int y, int width, int height) => x + y * width;

    /// <summary>The inverse of <see cref="ArrConvert2DTo1D"/>.</summary>
    public static void ArrConvert1DTo2D(int id, int width, int height, out int x, out int y) => (y, x) = Math.DivRem(id, width);

    /// <summary>All the text's digits, read as one number; 0 when it has none.</summary>
    /// <exception cref="OverflowException">They make too large a number.</exception>
    public static int? GetNumberInString(string text) => int.Parse("0" + string.Concat(text.Where(char.IsAsciiDigit)));
}
