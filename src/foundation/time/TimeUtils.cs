namespace Tolva;

/// <summary>Readings of the wall clock.</summary>
public static class TimeUtils
{
    const int DisplayZoneHours = 7;

    public static readonly DateTime DEFAULT_DATE_UNIX = new(1970, 1, 1);

    public static DateTime GetCurrentTime() => Clock.Now;

    /// <summary>Counted on the local clock, so it differs from true Unix time by the zone's offset.</summary>
    public static double GetCurrentUnixTimestamp() => (Clock.Now - DEFAULT_DATE_UNIX).TotalSeconds;

    public static int GetUnixTime() => (int)(Clock.UtcNow - DEFAULT_DATE_UNIX).TotalSeconds;

    /// <summary>A Unix time as a clock in the zone UTC+7 shows it.</summary>
    public static DateTime GetDateTime(double seconds) => DEFAULT_DATE_UNIX.AddHours(DisplayZoneHours).AddSeconds(seconds);

    /// <summary>As a play clock shows it: 75 reads 01:15, and the minutes never turn into hours.</summary>
    public static string MinutesAndSeconds(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>From Sunday, 0, to Saturday, 6.</summary>
    public static int GetCurrentDayNumber() => (int)Clock.Now.DayOfWeek;

    public static string GetCurrentDayName() => Clock.Now.DayOfWeek.ToString();
}
