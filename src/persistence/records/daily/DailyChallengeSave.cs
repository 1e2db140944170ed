/*
 * Stores the daily challenges as months under numeric keys, each month holding its opened days,
 * beside one statistics object for the mode. GetOrCreateChallengeData adds a missing month and day
 * and asks for a save, while the plain getters return null for what was never opened. OnChanged
 * notes which months changed, so that Excerpt can hand over just those. Absorb merges such an
 * excerpt into an older whole, and OnWrittenWhole clears the notes.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Tolva;

/// <summary>Every daily challenge that the player has opened, and the mode's statistics.</summary>
public sealed class DailyChallengeSave : UserData, IGrowingRecord
{
    const int KeysPerYear = 100;

    static readonly Form<StatisticsSave> Statistics = StatisticsSave.FormOf(GameMode.Daily);
    static readonly Form<Dictionary<int, MonthYearChallenge>> Months =
        Form.MapOf(Form.Int, Form.Part(() => new MonthYearChallenge()));

    /// <summary>By year and month, as the number yyyymm.</summary>
    public Dictionary<int, MonthYearChallenge> MonthYearChallenges = [];

    public StatisticsSave Statistic = new(GameMode.Daily);

    readonly HashSet<MonthYearChallenge> _changedMonths = [];
    bool _isChangedAnywhere;

    public static DailyChallengeSave Ins => LocalData.Get<DailyChallengeSave>();

    /// <inheritdoc cref="UserProfileData.Init"/>
    public void Init() { }

    public override void OnLoad()
    {
        base.OnLoad();
        Statistic.CheckReset(GameMode.Daily);
    }

    /// <summary>Saves the store as well.</summary>
    public DailyChallengeData GetOrCreateChallengeData(DateTime date)
    {
        // The month may be a fresh one that is not in the store yet, so it is put under its key;
        // for a known month this changes nothing.
        var month = MonthYearChallenges[KeyOf(date.Year, date.Month)] = GetOrCreateMonthYearChallenge(date.Year, date.Month);
        month.Owner = this;
        var day = month.GetOrCreateChallengeData(date.Day);
        month.MarkDirty();
        LocalData.Ins?.SaveAll(forced: false);
        return day;
    }

    public DailyChallengeData? GetChallengeData(DateTime date) =>
        GetMonthYearChallenge(date.Year, date.Month)?.GetChallengeData(date.Day);

    public MonthYearChallenge? GetMonthYearChallenge(int year, int month) =>
        MonthYearChallenges.GetValueOrDefault(KeyOf(year, month));

    /// <summary>For a month that was never played, an empty one that is not added to the store.</summary>
    public MonthYearChallenge GetOrCreateMonthYearChallenge(int year, int month) =>
        GetMonthYearChallenge(year, month)
        ?? new MonthYearChallenge { Year = year, Month = month, DayMax = DateTime.DaysInMonth(year, month) };

    /// <summary>Whether opening that day costs a rewarded video.</summary>
    public bool IsUsingAdsReward(DateTime date)
    {
        if (!GameConfig.IsMustShowAdsToPlayPrevDaily())
            return false;
        // A day that was never opened gives null, which also fails the pattern and so costs a
        // video. Only an opened day whose IsEndGame is false is free.
        if (date.Date != TimeUtils.GetCurrentTime().Date)
            return GetChallengeData(date) is not { IsEndGame: false };
        Log.Info($"[Daily] [{date}] today -> not ads");
        return false;
    }

    public void ForDebug() => Statistic.GetStatistic(StatisticsSave.Filter.Today);

    /// <summary>
    /// Null means that the store itself was changed, so the changed months alone would not tell
    /// everything. Otherwise the excerpt shares the live month and statistics objects instead of
    /// copying them.
    /// </summary>
    UserData? IGrowingRecord.Excerpt() => _isChangedAnywhere ? null : new DailyChallengeSave
    {
        MonthYearChallenges = new(MonthYearChallenges.Where(month => _changedMonths.Contains(month.Value))),
        Statistic = Statistic,
    };

    // Days, wins and games played only ever grow, so an excerpt with fewer of them is damaged there.
    void IGrowingRecord.Absorb(UserData excerpt)
    {
        var recent = (DailyChallengeSave)excerpt;
        foreach (var (key, month) in recent.MonthYearChallenges)
        {
            if (MonthYearChallenges.TryGetValue(key, out var older))
                month.TakeLostDaysFrom(older);
            (MonthYearChallenges[key] = month).Owner = this;
        }
        // On a tie the excerpt's statistics win, and missing all-time figures count as 0 games.
        if (GamesPlayed(recent) >= GamesPlayed(this))
            (Statistic = recent.Statistic).Owner = this;
        MarkDirty();

        static int GamesPlayed(DailyChallengeSave store) => store.Statistic.AllTimeSoFar?.Played ?? 0;
    }

    void IGrowingRecord.OnWrittenWhole()
    {
        _changedMonths.Clear();
        _isChangedAnywhere = false;
    }

    internal override void Map(Members members)
    {
        members.Map(ref MonthYearChallenges, Months);
        members.Map(ref Statistic, Statistics);
    }

    internal override bool Mend(RecordReader reader)
    {
        foreach (var (key, month) in MonthYearChallenges)
        {
            // Key 202403 splits into 2024 and 3 and is kept; 202413 gives month 13, so it is
            // reported and removed.
            if (Math.DivRem(key, KeysPerYear) is ( >= 1 and <= 9999 and var year, >= 1 and <= 12 and var number))
            {
                month.MendToBe(year, number, reader);
                continue;
            }
            reader.Complain($"a month {key}");
            // Dictionary allows Remove during its own enumeration, so the loop can go on.
            MonthYearChallenges.Remove(key);
        }
        return true;
    }

    private protected override void OnChanged(SavedPart part)
    {
        base.OnChanged(part);
        // A change in Statistic needs no note here, because every excerpt carries it.
        _isChangedAnywhere |= part == this;
        if (part is MonthYearChallenge month)
            _changedMonths.Add(month);
    }

    /// <summary>
    /// 2024 and 3 give 202403. Mend takes keys apart with the same factor, so the two must change
    /// together.
    /// </summary>
    static int KeyOf(int year, int month) => year * KeysPerYear + month;
}
