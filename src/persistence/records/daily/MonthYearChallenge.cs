using Tolva;

namespace Quillbex.Persistence;

/// <summary>The days of one month that have been opened.</summary>
public sealed class MonthYearChallenge : SavedPart
{
    const int NoDay = -1;

    static readonly Form<Dictionary<int, DailyChallengeData>> Days =
        Form.MapOf(Form.Range(1, 31), Form.Part(() => new DailyChallengeData()));

    /// <summary>By day of the month.</summary>
    public Dictionary<int, DailyChallengeData> Data = [];

    /// <summary>How many days the month has.</summary>
    public int DayMax = NoDay;

    public int Year;
    public int Month;

    /// <summary>The calendar has celebrated the month's completion.</summary>
    public bool IsShowAnimCompleteMonth;

    public bool IsCompleted => DayMax == GetDaysCompletedChallenge();

    public DailyChallengeData GetOrCreateChallengeData(int day)
    {
        if (Data.TryGetValue(day, out var challenge))
            return challenge;
        Data[day] = challenge = new DailyChallengeData { Date = new DateTime(Year, Month, day) };
        Log.Info($"@parn: challengeData add : {challenge.Date}");
        MarkDirty();
        return challenge;
    }

    public DailyChallengeData? GetChallengeData(int day)
    {
        if (Data.TryGetValue(day, out var challenge))
            Log.Info($"[@Orry] found save on day {day}");
        return challenge;
    }

    public bool IsDayExistAndCompleted(int day) => Data.GetValueOrDefault(day) is { IsCompleted: true };

    public int GetDaysCompletedChallenge() => Enumerable.Range(1, Math.Max(DayMax, 0)).Count(IsDayExistAndCompleted);

    /// <summary>
    /// The latest day, up to today in the current month, that is still to win; -1 if none is, or none was ever opened.
    /// </summary>
    public int GetLastDayNotCompleteChallenge()
    {
        if (Data.Count == 0 || DayMax == NoDay)
            return NoDay;
        var today = TimeUtils.GetCurrentTime();
        var latest = (today.Year, today.Month) == (Year, Month) ? today.Day : DayMax;
        var day = Enumerable.Range(1, latest).LastOrDefault(day => !IsDayExistAndCompleted(day), NoDay);
        if (day != latest && day != NoDay)
            Log.Info($"@parn:day {day} ");
        return day;
    }

    internal override void Map(Members members)
    {
        members.Map(ref Data, Days);
        members.Map(ref DayMax, Form.IndexOrNone);
        members.Map(ref Year);
        members.Map(ref Month);
        members.Map(ref IsShowAnimCompleteMonth);
    }

    /// <summary>Takes from an older copy of this month the days that are missing here, or are won only there.</summary>
    internal void TakeLostDaysFrom(MonthYearChallenge older)
    {
        foreach (var (day, challenge) in older.Data)
        {
            if (!Data.ContainsKey(day) || (challenge.IsCompleted && !IsDayExistAndCompleted(day)))
                (Data[day] = challenge).Owner = this;
        }
    }

    /// <summary>The keys that a month and its days are stored under tell all their dates.</summary>
    internal void MendToBe(int year, int month, RecordReader reader)
    {
        reader.Correct(ref Year, year, nameof(Year));
        reader.Correct(ref Month, month, nameof(Month));
        reader.Correct(ref DayMax, DateTime.DaysInMonth(year, month), nameof(DayMax));
        foreach (var (day, challenge) in Data.Where(entry => entry.Key <= DayMax))
            reader.Correct(ref challenge.Date, new DateTime(year, month, day), nameof(challenge.Date));
    }
}
