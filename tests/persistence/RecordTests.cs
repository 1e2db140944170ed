/*
 * Checks how the saved records count: wins and losses, ceilings, time frames, runs, daily
 * challenges, badges and the rating prompt. Apart from the first test, which needs only a
 * StatisticsSave, they play on the shared records inside Player.Play, starting on 5 March 2026,
 * and several move the clock on to see what a new day or month does. The ceilings are driven by
 * the Counters table, where each entry knows how to set, advance and read one count.
 */
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Tests.Persistence.Records;
using Filter = Quillbex.Save.StatisticsSave.Filter;

namespace Quillbex.Tests.Persistence;

public class RecordTests
{
    [Fact]
    public void Wins_and_losses_add_up()
    {
        var statistics = new StatisticsSave();
        statistics.TrackWin(heartExist: 3, curTime: 50);
        statistics.TrackWin(heartExist: 2, curTime: 20);
        statistics.TrackLose(curTime: 10);
        var (record, ends) = (statistics.GetStatistic(Filter.Today), statistics.GetStatisticFortUITab(Filter.AllTime).EndGameData);
        // A loss counts as played, so three games were played and two won.
        Assert.Equal((3, 2), (record.Played, record.Win));
        // The loss ends the current streak but leaves the best at 2. Its 10 seconds don't become
        // the best time, as that and the longest time are taken from wins. Only the win with all 3
        // hearts counts as free of mistakes.
        Assert.Equal(
            (20, 50, 0, 2, 1), (ends.BestTime, ends.WorseTime, ends.CurrentWinStreak, ends.BestWinStreak, ends.WinWithNoMistakes));
        // Both are cut, not rounded: 2 of 3 is 66.7 percent and gives 66, and (50 + 20 + 10) / 3 =
        // 26.7 gives 26. The lost game's time does count towards the average.
        Assert.Equal((66, 26), (ends.WinRate(), ends.AverageTime()));
    }

    const int Largest = Counts.Largest;

    /// <summary>
    /// These are properties and not fields, so that the delegates in Counters, which are built
    /// once, look the records up at the moment they run.
    /// </summary>
    static GameClassicSave Run => Classic.GameSave!;
    static StatisticsSaveData ClassicAllTime => Classic.Statistic.GetStatistic(Filter.AllTime);
    static StatisticsSaveData AllTime => Daily.Statistic.GetStatistic(Filter.AllTime);
    static StatisticsEndGameData Ends => AllTime.EndGameData;
    static GameTrainingSave Board => Training.GetGameSave(Difficulty.Intermediate)!;

    // Each is put at the largest count that a record reads, where it has to be, and then counted on as the game counts.
    static readonly Dictionary<string, (Action<int> Set, Action CountOn, Func<int> Count)> Counters = new()
    {
        ["run score"] = (count => Run.CurrentScore = count, () => Classic.AddScore(), () => Run.CurrentScore),
        ["run stage"] = (count => Run.CurrentStage = count, () => Classic.WinStage(), () => Run.CurrentStage),
        ["stages won"] = (count => ClassicAllTime.ClassicData.CurrentStage = count, () => Classic.WinStage(),
            () => ClassicAllTime.ClassicData.CurrentStage),
        ["runs played"] = (count => ClassicAllTime.Played = count, () => Classic.AddDPlayed(), () => ClassicAllTime.Played),
        ["runs started"] = (count => Classic.NewGameCount = count, () => Classic.NewGame("test"), () => Classic.NewGameCount),
        ["classic board"] = (count => Classic.BoardsId[1] = count, () => Classic.IncreaseBoardsId(1), () => Classic.BoardsId[1]),
        ["classic board chosen"] = (_ => { }, () => Classic.SetBoardId(2, int.MaxValue), () => Classic.BoardsId[2]),
        ["training board"] = (count => Training.BoardsId[1] = count, () => Training.WinGame(Difficulty.Intermediate),
            () => Training.BoardsId[1]),
        ["training clock"] = (_ => { }, () => Board.CurrentTime = int.MaxValue, () => Board.CurrentTime),
        ["games played"] = (count => AllTime.Played = count, () => Daily.Statistic.TrackLose(0), () => AllTime.Played),
        ["wins"] = (count => AllTime.Win = count, () => Daily.Statistic.TrackWin(3, 60), () => AllTime.Win),
        ["boards won"] = (count => Ends.Won = count, () => Daily.Statistic.TrackWin(3, 60), () => Ends.Won),
        ["boards lost"] = (count => Ends.Lose = count, () => Daily.Statistic.TrackLose(0), () => Ends.Lose),
        ["win streak"] =
            (count => Ends.CurrentWinStreak = count, () => Daily.Statistic.TrackWin(3, 60), () => Ends.BestWinStreak),
        ["wins with no mistake"] =
            (count => Ends.WinWithNoMistakes = count, () => Daily.Statistic.TrackWin(3, 60), () => Ends.WinWithNoMistakes),
        ["time played"] =
            (count => Ends.TotalTimePlayed = count, () => Daily.Statistic.TrackLose(60), () => Ends.TotalTimePlayed),
        ["longest win"] = (_ => { }, () => Daily.Statistic.TrackWin(3, int.MaxValue), () => Ends.WorseTime),
        ["badges"] = (count => Profile.awardsInfo = [new(Today, 0, count)], () => Profile.CollectBadge(),
            () => Profile.awardsInfo![^1].numberOfBadges),
        ["journey level"] =
            (count => Profile.journeyLevelToPlay = count, () => Profile.WinJourney(), () => Profile.journeyLevelToPlay),
    };

    /// <summary>
    /// The rows carry just the names, and the test looks up the delegates by them.
    /// </summary>
    public static TheoryData<string> CounterNames => [.. Counters.Keys];

    [Theory]
    [MemberData(nameof(CounterNames))]
    public void A_count_stops_at_the_largest_that_reads_back(string counter) => Player.Play(player =>
    {
        // The run and the training board must exist before a counter is set, because several
        // entries reach into them.
        Classic.NewGame("test");
        Training.StartPlay(Difficulty.Intermediate);
        var (set, countOn, count) = Counters[counter];
        set(Largest);
        // From the largest count one more step must change nothing. Entries whose Set does nothing
        // pass int.MaxValue here instead, and that must be cut down to the largest. "win streak"
        // sets the current streak and reads the best, which follows it.
        countOn();
        Assert.Equal(Largest, count());
        // Looks at all loaded records and not just the one counted in, since a single win or loss
        // moves several counts.
        foreach (var record in LocalData.Ins.userDatas.Values)
            Assert.True(Player.ReadsWhole(RecordWriter.TextOf(record), record.GetType()), record.GetType().Name);
    });

    // The first win is on Thursday, 5 March 2026, and the game stays open until the second.
    [Theory]
    [InlineData("2026-03-05T23:59", "2 2 2 2 2")]
    [InlineData("2026-03-07", "1 2 2 2 2")]
    [InlineData("2026-03-08", "1 1 2 2 2")]
    [InlineData("2026-04-01", "1 1 1 2 2")]
    [InlineData("2027-03-05", "1 1 1 1 2")]
    public void A_spent_time_frame_is_cleared_before_counting_or_showing(string later, string played) => Player.Play(player =>
    {
        // The first statistic is counted on after the clock moves and the second is merely shown,
        // so both ways of noticing a spent frame are covered.
        var (counted, shown) = (Daily.Statistic, Training.GetStatistic(Difficulty.Beginner));
        counted.TrackWin(3, 9);
        shown.TrackWin(3, 9);
        player.Host.SetClock(DateTime.Parse(later));
        counted.TrackWin(3, 9);

        // Leaves out the last value of the enum. On Sunday, 8 March, the first two frames start
        // over, so a week begins on Sunday: "1 1 2 2 2". On Saturday the 7th just the first one
        // does.
        var frames = Enum.GetValues<Filter>()[..^1];
        Assert.Equal(played, string.Join(' ', frames.Select(frame => counted.GetStatistic(frame).Played)));
        // The shown statistic had one win fewer, hence the 1 added: a frame still running gives 1
        // + 1 = 2, and a cleared one 0 + 1 = 1.
        Assert.Equal(played, string.Join(' ', frames.Select(frame => shown.GetStatisticFortUITab(frame).Played + 1)));
    });

    [Theory]
    [InlineData(false, 700)]
    [InlineData(true, 0)]
    public void A_new_day_starts_from_the_run_in_progress_but_not_from_a_lost_one(bool isLost, int best) => Player.Play(player =>
    {
        Classic.NewGame("test");
        Classic.GameSave!.AddScore(700);
        Classic.WinStage();
        if (isLost)
            Classic.LoseGame();
        // Moves into a new day, so that the frame read below is no longer the one in which the 700
        // points were scored.
        player.Host.SetClock(Today.AddDays(1));
        if (isLost)
            Classic.NewGame("test");
        // The run in progress brings its 700 along into the new day. After a loss the new run has
        // no score yet, so the best is 0.
        Assert.Equal(best, Classic.Statistic.GetStatistic(Filter.Today).ClassicData.BestScore);
    });

    /// <summary>
    /// A story is played letter by letter: L loses the run, R revives it and W wins a stage. In
    /// "LRLRW" the run is lost and revived twice and still counts as one.
    /// </summary>
    [Theory]
    [InlineData("L")]
    [InlineData("WWL")]
    [InlineData("LRLRW")]
    public void A_classic_run_counts_as_played_once(string story) => Player.Play(player =>
    {
        Classic.NewGame("test");
        foreach (var step in story)
        {
            if (step == 'L')
                Classic.GameSave!.Statistic.TrackLose(0);
            (step switch { 'L' => Classic.LoseGame, 'R' => Classic.Revive, _ => (Action)Classic.WinStage })();
        }
        Assert.Equal(1, Classic.Statistic.GetStatistic(Filter.AllTime).Played);
    });

    /// <summary>
    /// It is 5 March, so days after the 5th are not offered. With 4 and 5 won the answer is 3, and
    /// with all five won it is -1. February is wholly past, so its 28th counts, and once that is
    /// won the 27th is next. A month with no win at all gives -1 too.
    /// </summary>
    [Theory]
    [InlineData(3, "", -1)]
    [InlineData(3, "1 4", 5)]
    [InlineData(3, "4 5", 3)]
    [InlineData(3, "1 2 3 4 5", -1)]
    [InlineData(2, "28", 27)]
    public void A_month_offers_its_latest_day_that_is_still_to_win(int month, string won, int offered) => Player.Play(player =>
    {
        // Without RemoveEmptyEntries the empty story would yield one empty string, which int.Parse
        // rejects.
        foreach (var day in won.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            MadeUpPlay.WinDay(new DateTime(2026, month, int.Parse(day)));
        Assert.Equal(offered, Daily.GetOrCreateMonthYearChallenge(2026, month).GetLastDayNotCompleteChallenge());
        // Asking for the month with GetOrCreateMonthYearChallenge must not by itself put an empty
        // month into the record.
        Assert.Equal(won != "", Daily.GetMonthYearChallenge(2026, month) is not null);
    });

    [Fact]
    public void Badges_gather_by_journey_under_the_time_of_the_first() => Player.Play(player =>
    {
        Assert.Empty(Profile.GetAwardsInfoByQuarter(1, 2026));
        Profile.CollectBadge();
        player.Host.SetClock(new DateTime(2026, 4, 1));
        Profile.CollectBadge();
        // A new journey starts a new entry. The badge of 1 April before it still went to the March
        // entry, which therefore has 2 in the first quarter, while this one stands alone in the
        // second.
        Profile.currentJourneyEvent++;
        Profile.CollectBadge();
        Assert.Equal(
            [2, 1], ((int[])[1, 2]).Select(quarter => Profile.GetAwardsInfoByQuarter(quarter, 2026).Single().numberOfBadges));
    });

    /// <summary>
    /// The last row has the same day number in another month, so comparing the day of the month
    /// alone would fail.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T01:00", true)]
    [InlineData("2026-03-04T23:00", false)]
    [InlineData("2026-02-05T10:00", false)]
    public void A_dismissed_rating_prompt_stays_hidden_for_that_date_only(string lastStart, bool isHidden) => Player.Play(player =>
    {
        (Profile.lastLoginDate, Profile.hideRateUsUntilNextDay) = (DateTime.Parse(lastStart), true);
        // The first use of Instance is what compares the dates and notes the new login time.
        _ = GameConfig.Instance;
        Assert.Equal((isHidden, false, Clock.Now), (Profile.hideRateUsUntilNextDay, Profile.FirstLogin, Profile.lastLoginDate));
    });
}
