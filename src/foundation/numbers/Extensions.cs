using System.Globalization;

namespace Quillbex.Foundation;

public static partial class Extensions
{
    static NumberFormatInfo? s_currencyFormat;

    public static Color CustomAlpha(this Color color, float a) => color.WithAlpha(a);

    /// <summary>Whole coins in groups of three digits, as in 1,234,567.</summary>
    public static string FormatCurrency(this long n) => n.ToString("C", InitCurrencyFormat());

    // Spelled out, since the game runs without culture data: commas between thousands, and a leading minus.
    public static NumberFormatInfo InitCurrencyFormat() =>
        s_currencyFormat ??= new NumberFormatInfo { CurrencySymbol = "", CurrencyDecimalDigits = 0, CurrencyNegativePattern = 1 };
}
