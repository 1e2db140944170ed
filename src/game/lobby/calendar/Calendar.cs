/*
 * Draws one month into a fixed grid of cells and keeps selectedDate, which clicks, month changes
 * and the play button work from. Enabling the page, switching months and a change of day all lead
 * to UpdateCalendar. It sets startDay and endDay, resets the cells' states, adds the saved
 * progress, selects a day and counts the wins, and later steps read what earlier ones set.
 * SetSelectedDateOnCalendar moves the selection within the drawn month and notes it in
 * Game.lastSelectedDate.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>One month of daily challenges as a grid of days, one of which is selected.</summary>
public sealed partial class Calendar : Component, IFrameHook, IDueHook
{
    internal const int DaysInWeek = 7, MonthsInYear = 12;

    public readonly CalendarRef calendarRef = CalendarRef.Shared;
    public DateTime selectedDate;

    internal readonly List<SceneObject> weeks = [];
    internal readonly List<DayButton> days = [];
    internal DailyTrophyController dailyTrophyController = null!;
    internal Text _txtMonthYear = null!, _txtMonthWinProgress = null!;
    internal Button _btnPlay = null!;
    internal Image _imgAds = null!;
    internal Stack _btnPlayLayout = null!;

    /// <summary>The column of the month's first day, from Monday, 0.</summary>
    int startDay;

    /// <summary>The month's last day.</summary>
    int endDay;

    /// <summary>
    /// The day of the last drawing. OnFrame redraws when it differs from Today, and UpdateCalendar
    /// sets it again, so one change of day causes one redraw.
    /// </summary>
    DateTime _drawnOn;

    public static Calendar? Ins { get => field.IfAlive(); private set; }

    static DateTime Today => TimeUtils.GetCurrentTime().Date;

    public static int GetTotalDaysOfMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    public static bool IsSameMonthYear(DateTime a, DateTime b) => MonthOf(a) == MonthOf(b);

    /// <summary>
    /// DayOfWeek counts from Sunday, 0, so the sum shifts it to Monday, 0. January 2025 begins on a
    /// Wednesday: (3 + 7 - 1) % 7 = 2. A Sunday gives 6.
    /// </summary>
    public static int GetMonthStartDay(int year, int month) =>
        ((int)new DateTime(year, month, 1).DayOfWeek + DaysInWeek - 1) % DaysInWeek;

    public static bool IsBackFormTutorial() => Tab.WasTutorialShownLast;

    /// <summary>The first day of the date's month.</summary>
    internal static DateTime MonthOf(DateTime date) => new(date.Year, date.Month, 1);

    public void OnEnableShow()
    {
        ShowMonthNearest(Game.lastSelectedDate);
        Object.GetAbove<Tab>()!.ReopenSettingsAfterTutorial();
        // Comes last because it reads selectedDate, which the drawing above may have moved.
        CelebrateIfDue();
    }

    public void UpdateCalendar(int year, int month)
    {
        _drawnOn = Today;
        _txtMonthYear.Value = new DateTime(year, month, 1).ToString("MMMM yyyy", UsEnglish.Culture).ToUpperInvariant();
        (startDay, endDay) = (GetMonthStartDay(year, month), GetTotalDaysOfMonth(year, month));
        // Gathered once, row by row. CellOf and UpdateStates turn an index in this list into a
        // day, so the cells must stay in that order.
        if (days.Count == 0)
            days.AddRange(weeks.SelectMany(week => week.AllBelow<DayButton>()));

        // States come before progress, because the loop below picks its cells by IsOpen.
        UpdateStates(year, month);
        var record = DailyChallengeSave.Ins.GetMonthYearChallenge(year, month);
        foreach (var cell in days.Where(cell => cell.IsOpen))
            cell.UpdateProgress(record?.GetChallengeData(cell.Day));
        SetDefaultSelectedDay(year, month);
        // Counts in the month of selectedDate, so it must follow SetDefaultSelectedDay, which
        // brings that date into the drawn month.
        _txtMonthWinProgress.Value = $"{GetNumberOfWinningChallenges(out _)}/{endDay}";
        dailyTrophyController.CheckVisibleMoveBtn(year, month);
        Log.Info("-- Update calendar");
    }

    public void SwitchMonth(int direction)
    {
        // AddMonths shortens the day where it must: 31 March goes back to the last day of
        // February. The day hardly matters, as UpdateCalendar selects one anew.
        selectedDate = selectedDate.AddMonths(direction < 0 ? -1 : 1);
        UpdateCalendar(selectedDate.Year, selectedDate.Month);
    }

    /// <summary>
    /// The date must lie in the month that is drawn, since CellOf counts from that month's
    /// startDay.
    /// </summary>
    public void SetSelectedDateOnCalendar(int year, int month, int day)
    {
        var date = new DateTime(year, month, day);
        // Done before the early return, so that the play button's mark is renewed even if the date
        // stays the same.
        CheckAndSetAdsToPlay(date);
        if (date == selectedDate.Date)
            return;
        Game.lastSelectedDate = selectedDate = date;
        // Resets the whole grid, which also clears the former selection.
        UpdateStates(year, month);
        CellOf(day).UpdateState(DayButton.State.Selected);
    }

    /// <summary>Whether opening that day costs a video. The play button is marked accordingly.</summary>
    public bool CheckAndSetAdsToPlay(DateTime date) => _imgAds.Object.IsActive = DailyChallengeSave.Ins.IsUsingAdsReward(date);

    /// <summary>The days won in the selected month.</summary>
    public int GetNumberOfWinningChallenges(out MonthYearChallenge? record)
    {
        record = RecordOf(selectedDate);
        return record?.GetDaysCompletedChallenge() ?? 0;
    }

    public int GetAcquiredTrophiesAmount()
    {
        var (release, now) = (TimeUtils.GetReleaseTime(), TimeUtils.GetCurrentTime());
        // Counts both end months: from January to March 2025 is 0 * 12 + 3 - 1 + 1 = 3. A clock
        // set before the release can make this negative, which Enumerable.Range would reject,
        // hence the Max below.
        var months = (now.Year - release.Year) * MonthsInYear + now.Month - release.Month + 1;
        return Enumerable.Range(0, Math.Max(months, 0)).Select(release.AddMonths)
            .Count(date => date <= now && RecordOf(date) is { IsCompleted: true });
    }

    // Midnight opens a new day, and a clock that is set back closes some.
    void IFrameHook.OnFrame()
    {
        if (_drawnOn != Today)
            ShowMonthNearest(selectedDate);
    }

    /// <summary>
    /// The clock is read twice, so midnight may pass in between; Max keeps the result from going
    /// below zero.
    /// </summary>
    double IDueHook.SecondsUntilDue => Math.Max(0, (Today.AddDays(1) - TimeUtils.GetCurrentTime()).TotalSeconds);

    protected override void OnCreate()
    {
        if (Ins is null)
            Ins = this;
        else
            Object.Destroy();
        selectedDate = Game.lastSelectedDate;
    }

    protected override void OnEnable() => OnEnableShow();

    static MonthYearChallenge? RecordOf(DateTime date) => DailyChallengeSave.Ins.GetMonthYearChallenge(date.Year, date.Month);

    DayButton CellOf(int day) => days[startDay + day - 1];

    /// <summary>Keeps between the release and today. On a clock that stands before the release, today wins.</summary>
    void ShowMonthNearest(DateTime date)
    {
        var (year, month, _) = new DateTime(Math.Min(Math.Max(date.Ticks, TimeUtils.GetReleaseTime().Ticks), Today.Ticks));
        UpdateCalendar(year, month);
        if (dailyTrophyController.isInit)
            dailyTrophyController.SetupTrophyOnCalendar(year, month);
    }

    void UpdateStates(int year, int month)
    {
        foreach (var (index, cell) in days.Index())
        {
            // The reverse of CellOf. With startDay 2, index 2 is day 1, and index 0 gives -1,
            // which lies outside the month.
            var day = index - startDay + 1;
            var isInside = day >= 1 && day <= endDay;
            cell.SetDay(isInside ? day : DayButton.NoDay);
            cell.UpdateState(!isInside ? DayButton.State.Disabled
                : new DateTime(year, month, day) > Today ? DayButton.State.Locked
                : DayButton.State.Unlocked);
        }
    }

    /// <summary>The latest day that is still to win or, if there is none, the latest that is open.</summary>
    void SetDefaultSelectedDay(int year, int month)
    {
        var first = new DateTime(year, month, 1);
        // A month without a record gives NoDay, which leads to the fallback below: today in the
        // current month, otherwise the month's last day.
        var day = RecordOf(first)?.GetLastDayNotCompleteChallenge() ?? DayButton.NoDay;
        if (day < 1)
        {
            day = IsSameMonthYear(first, Today) ? Today.Day : endDay;
            Log.Info($"[daily] {day}");
        }
        SetSelectedDateOnCalendar(year, month, day);
        // Needed when the date was selected already: the call above then returns early, while
        // UpdateStates has reset the cell to Unlocked.
        CellOf(day).UpdateState(DayButton.State.Selected);
        _btnPlay.Object.IsActive = true;
    }
}
