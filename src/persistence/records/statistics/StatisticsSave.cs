using System.Globalization;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Save;

/// <summary>
/// A mode's statistics over five time frames, twice: the main records, and copies for the statistics panel that can be reset
/// on their own.
/// </summary>
/// <param name="mode">Whose they are. With a mode, frames that have run out are cleared before anything is counted or read.</param>
public sealed class StatisticsSave(GameMode? mode = null) : SavedPart
{
    public enum Filter { Today, ThisWeek, ThisMonth, ThisYear, AllTime, Max }

    static readonly Form<StatisticsSaveData?[]> Records = Form.SlotsOf(Form.Part(() => new StatisticsSaveData()).OrNull());

    // By filter. A slot is empty until it is first asked for.
    public StatisticsSaveData?[] StatisticsSaveFilter = new StatisticsSaveData?[(int)Filter.Max];
    public StatisticsSaveData?[] StatisticsSaveFilterForUITab = new StatisticsSaveData?[(int)Filter.Max];

    DateTime _checkedOn;

    /// <summary>The main all-time record, without making one.</summary>
    internal StatisticsSaveData? AllTimeSoFar => StatisticsSaveFilter[(int)Filter.AllTime];

    public StatisticsSaveData GetStatistic(Filter filter) => Current(StatisticsSaveFilter, filter);

    public StatisticsSaveData GetStatisticFortUITab(Filter filter) => Current(StatisticsSaveFilterForUITab, filter);

    public void TrackWin(int heartExist, int curTime) => Track(record => record.TrackWin(heartExist, curTime));

    public void TrackLose(int curTime) => Track(record => record.TrackLose(curTime));

    public void TrackWinStage(int score) => Track(record => record.TrackWinStage(score));

    /// <summary>Counts a game that is neither a win nor a loss, as a Classic run is.</summary>
    public void TrackPlayed() => Track(record => record.AddPlayed());

    /// <summary>Clears every time frame that has run out.</summary>
    public void CheckReset(GameMode mode)
    {
        var today = _checkedOn = TimeUtils.GetCurrentTime().Date;
        Log.Info($"@Jom: today {today.DayOfYear}");
        var week = CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(today, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);
        int[] stamps = [today.DayOfYear, week, today.Month, today.Year];
        foreach (var records in (StatisticsSaveData?[][])[StatisticsSaveFilter, StatisticsSaveFilterForUITab])
        {
            // The other stamps come round again every year.
            var isAnotherYear = Slot(records, Filter.ThisYear).VersionToClear != today.Year;
            for (var filter = Filter.Today; filter < Filter.AllTime; filter++)
            {
                if (isAnotherYear)
                    Slot(records, filter).Reset(mode);
                Slot(records, filter).CheckVersion(stamps[(int)filter], mode);
            }
        }
    }

    public void ResetClassicCurrentState()
    {
        foreach (var record in StatisticsSaveFilter.Concat(StatisticsSaveFilterForUITab))
            record?.ResetClassicCurrentState();
    }

    internal static Form<StatisticsSave> FormOf(GameMode? mode) => Form.Part(() => new StatisticsSave(mode));

    internal void ResetMain(GameMode mode) => Array.ForEach(StatisticsSaveFilter, record => record?.Reset(mode));

    internal void ResetUITab(GameMode mode) => Array.ForEach(StatisticsSaveFilterForUITab, record => record?.Reset(mode));

    internal override void Map(Members members)
    {
        members.Map(ref StatisticsSaveFilter, Records);
        members.Map(ref StatisticsSaveFilterForUITab, Records);
    }

    void Track(Action<StatisticsSaveData> count)
    {
        for (var filter = Filter.Today; filter < Filter.Max; filter++)
        {
            count(GetStatistic(filter));
            count(GetStatisticFortUITab(filter));
        }
        MarkDirty();
    }

    StatisticsSaveData Current(StatisticsSaveData?[] records, Filter filter)
    {
        if (mode is { } owner && _checkedOn != TimeUtils.GetCurrentTime().Date)
            CheckReset(owner);
        return Slot(records, filter);
    }

    StatisticsSaveData Slot(StatisticsSaveData?[] records, Filter filter)
    {
        if (records[(int)filter] is { } record)
            return record;
        MarkDirty();
        return records[(int)filter] = new StatisticsSaveData();
    }
}
