namespace Quillbex.Foundation;

public static partial class StringConverter
{
    const int SecondsPerHour = 3600;

    /// <summary>A Unix time in milliseconds on the local clock, as in 05/03/24 14h30'.</summary>
    public static string GetDateTimeString(long ms, bool twoLine) => GetDateTimeString(LocalTime(ms), twoLine);

    /// <summary>As in 05/03/2024 14h30'.</summary>
    public static string GetDateTimeString2(long ms, bool twoLine) => WithHours(LocalTime(ms), "dd/MM/yyyy", twoLine);

    /// <summary>As in 05/03/24 14h30'.</summary>
    public static string GetDateTimeString(DateTime date, bool twoLine) => WithHours(date, "dd/MM/yy", twoLine);

    /// <summary>As in 05/03/2024.</summary>
    public static string GetDateString(DateTime date) => $"{date.Day:D2}/{date.Month:D2}/{date.Year}";

    /// <summary>As in 2024-03-05.</summary>
    public static string GetDateString2(DateTime date) => $"{date.Year}-{date.Month:D2}-{date.Day:D2}";

    /// <summary>Turns 2024-03-05 into 05-03-2024, and leaves a text of any other shape alone.</summary>
    public static string GetDateString3(string text) =>
        text.Split('-') is [var year, var month, var day] ? $"{day}-{month}-{year}" : text;

    /// <summary>As in 14:30 05/03/2024.</summary>
    public static string GetDateHoursString(DateTime date) => $"{date:HH:mm} {GetDateString(date)}";

    /// <summary>As in 01:02:05.</summary>
    public static string ConvertToTime(double seconds) => $"{(long)(seconds / SecondsPerHour):D2}:{MinutesAndSeconds(seconds)}";

    /// <summary>The hours are left out while there are none.</summary>
    public static string FormatTimeHours(int totalSeconds) =>
        totalSeconds / SecondsPerHour == 0 ? MinutesAndSeconds(totalSeconds) : ConvertToTime(totalSeconds);

    static string MinutesAndSeconds(double seconds) => Tolva.TimeUtils.MinutesAndSeconds((int)(seconds % SecondsPerHour));

    static DateTime LocalTime(long ms) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(ms), Clock.Zone);

    static string WithHours(DateTime date, string dayFormat, bool twoLine) =>
        $"{date.ToString(dayFormat)}{(twoLine ? '\n' : ' ')}{date:HH}h{date:mm}'";
}
