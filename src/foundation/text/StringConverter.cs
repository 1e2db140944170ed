using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Quillbex.Foundation;

/// <summary>Writes, checks and tidies texts.</summary>
public static partial class StringConverter
{
    const string EmailWord = "[a-z0-9!#$%&'*+/=?^_`{|}~-]+";
    const string DomainLabel = "[a-z0-9]([a-z0-9-]*[a-z0-9])?";

    [GeneratedRegex($@"\A{EmailWord}(\.{EmailWord})*@({DomainLabel}\.)+{DomainLabel}\z", RegexOptions.IgnoreCase)]
    private static partial Regex Email { get; }

    [GeneratedRegex(@"(?<=[\w]{1})[\w-\._\+%]*(?=[\w]{1}@)")]
    private static partial Regex MiddleOfLocalPart { get; }

    /// <summary>Spells out the letters for thousands, millions, billions and trillions. Points and commas only group digits.</summary>
    public static string KBMtoNumber(string text) => text.Trim().Replace(".", "").Replace(",", "")
        .Replace("K", "000").Replace("M", "000000").Replace("B", "000000000").Replace("T", "000000000000");

    /// <summary>An input filter for what <see cref="KBMtoNumber"/> reads: any other character becomes the zero character.</summary>
    public static char validateNumber(string text, int index, char added) => "0123456789.,KMBT".Contains(added) ? added : '\0';

    /// <summary>Cuts towards minus infinity.</summary>
    public static double Round(double n, int decimals)
    {
        var factor = Math.Pow(10, decimals);
        return Math.Floor(n * factor) / factor;
    }

    public static bool IsValidEmail(string? text) => text is not null && Email.IsMatch(text);

    /// <summary>Leaves only the first and the last character before the "@" to be read.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? MaskingEmailAddress(string? text) =>
        text is null ? null : MiddleOfLocalPart.Replace(text, match => new string('*', match.Length));

    [return: NotNullIfNotNull(nameof(text))]
    public static string? AddThreeDotAfter(string? text, int maxLen) => text?.Length > maxLen ? text[..maxLen] + "..." : text;

    public static string FormatStringForJson(string text) => text.Replace(@"\", @"\\").Replace("\"", "\\\"");

    /// <summary>"@" and "_" pass as well.</summary>
    public static bool IsOnlyCharOrNumberOrSpace(string? text) =>
        !string.IsNullOrEmpty(text) && text.All(character => char.IsLetterOrDigit(character) || character is ' ' or '@' or '_');

    public static string UpperFirstChar(string? text) => string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];
}
