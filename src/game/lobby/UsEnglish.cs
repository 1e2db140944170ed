using System.Globalization;

namespace Quillbex.Lobby;

/// <summary>The culture that dates are written in.</summary>
public static class UsEnglish
{
    // The game runs without culture data, so what differs from the invariant culture is spelled out.
    public static CultureInfo Culture { get; } = new("en-US") { DateTimeFormat = { ShortDatePattern = "M/d/yyyy" } };

    /// <summary>Makes it the current culture for the rest of the run.</summary>
    public static void Adopt() => CultureInfo.CurrentCulture = Culture;
}
