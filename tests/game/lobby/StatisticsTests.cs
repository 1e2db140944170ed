/*
 * Checks the statistics page: its figures for each mode and period, the sheet that picks the
 * period, the reset and the return from the tutorial. Figures come from games really played, or
 * from records written straight to the save. They are read back as one string of values in the
 * order of the rows. FiguresByPeriod goes through the sheet once for each period, so a test can
 * compare a whole set at a time. The longest test moves the clock over midnight and New Year to
 * see which games each period still counts.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class StatisticsTests
{
    /// <summary>
    /// In row order: played, won, win rate, best time, average time, current streak, best streak.
    /// </summary>
    const string NoTraining = "0 0 0% None None 0 0";
    const string NoInterstitials = """{"interstitialType": "Disable"}""";

    /// <summary>
    /// These are the button texts on the sheet, and their order is the order of the results of
    /// FiguresByPeriod.
    /// </summary>
    static readonly string[] Periods = ["Today", "This Week", "This Month", "This Year", "All Time"];

    /// <summary>
    /// Hours appear only from 3600 seconds on: 3599 gives 59:59, and 3725 is 1 hour, 2 minutes and
    /// 5 seconds. Beyond a day the hours go on counting, so 25 hours show as 25 and not as 1.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(24 * 3600 + 9, "24:00:09")]
    [InlineData(25 * 3600, "25:00:00")]
    [InlineData(100 * 3600 + 61, "100:01:01")]
    public void A_time_shows_hours_from_the_first_on_and_drops_no_days(int seconds, string text) =>
        Assert.Equal(text, StatisticsRows.ConvertTimeSpanToFormatTimeDisplay(seconds));

    [Fact]
    public void A_new_player_sees_every_mode_empty() => Player.Play(player =>
    {
        OpenPage(player);
        var events = player.Events.Count;
        foreach (var (mode, table) in ((GameMode, string)[])
        [
            (GameMode.Training, "Played 0, Won 0, Win Rate 0%, Best Time None, Average Time None, Current Win Streak 0, Best Win Streak 0"),
            (GameMode.Classic, "Played 0, Current Stage None, Best Stage None, Current Score 0, Best Score 0"),
            (GameMode.Daily, "Trophies Won 0, Total Played Time None, Won 0, Win With No Mistakes 0, Played 0, Win Rate 0%, "
                + "Best Time None, Average Time None, Current Win Streak 0, Best Win Streak 0"),
            (GameMode.Journey, ""),
        ])
        {
            player.ChooseStatistics(mode);
            Assert.Equal(table, string.Join(", ", Rows(player).Select(row => row.Text)));
            // Difficulties belong to Training alone, and with nothing played there is nothing to
            // reset in any mode.
            Assert.Equal(
                (mode == GameMode.Training, mode == GameMode.Journey, false),
                (player.Sees("Proficient"), player.Sees("Coming soon"), player.Sees("btnResetStats")));
        }
        player.Press("journeyBtn");
        Assert.Equal("Journey", TabSystem.Ins!.CurrentTab);
        // Training is the mode on show from the start, so choosing it logs nothing and the list
        // begins with Classic.
        Assert.Equal(
            ["statistics_click play_mode=classic", "statistics_click play_mode=dc", "statistics_click play_mode=journey", "journey_button"],
            player.Events[events..]);
    });

    [Fact]
    public void Trophies_are_counted_in_any_period_and_in_a_lobby_whose_calendar_was_never_opened() => Player.Play(player =>
    {
        OpenPage(player);
        player.GrantMonth(2025, 2);
        // Loading the lobby again gives a calendar that has not been opened, so the count must
        // come from the save and not from a visit to the Daily page.
        Scenes.Load(Defines.SCENE_HOME);
        player.Frame();
        player.ChooseStatistics(GameMode.Daily);
        // The first figure is the trophies. One won in February 2025 must count even under Today,
        // because trophies are not filtered by period.
        Assert.All(FiguresByPeriod(player), figures => Assert.StartsWith("1 ", figures));
    });

    [Fact]
    public void The_sheet_takes_one_choice_and_a_press_beside_it_takes_none() => Player.Play(player =>
    {
        OpenPage(player);
        var events = player.Events.Count;
        OpenSheet(player);
        Assert.Equal(-260, player.Find("contentFrame").Object.LocalPosition.Y);
        // The position is taken once, before the first click, because the sheet moves away after a
        // choice. Of the six clicks on it only one may count.
        var option = player.Find("This Week").Rect.Center;
        for (var press = 0; press < 6; press++)
            player.Click(option);
        player.Wait(0.5);
        Assert.Equal("This Week", player.Find("btnTimeFrame").Text);

        OpenSheet(player);
        Assert.Equal("This Week", player.Sightings.Single(seen => seen.Is("_btnTimeFrame/_highLightDisplay")).Text);
        // A press on the background closes the sheet without a choice, so the event list below
        // still holds the one from before.
        player.Press("_btnBG");
        player.Wait(0.5);
        Assert.True(player.CanPress("tab_Home"));
        Assert.Equal(["period_button_click period=this_week"], player.Events[events..]);
    });

    [Fact]
    public void A_reset_empties_every_difficulty_for_good_and_keeps_the_wins_that_unlock_them()
    {
        using var folder = new TempFolder();
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            // Four games of 90, 70, 140 and 100 seconds. The average takes in the lost one: 400 /
            // 4 = 100 seconds, or 01:40. The best time is the 70 of a win, and the loss splits the
            // wins into streaks of 2 and 1.
            var beginner = TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Beginner);
            beginner.TrackWin(3, 90);
            beginner.TrackWin(3, 70);
            beginner.TrackLose(140);
            beginner.TrackWin(3, 100);
            TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Advanced).TrackLose(65);
            player.OpenTab("Statistic");
            Assert.Equal("4 3 75% 01:10 01:40 1 2", Figures(player));

            player.Press("Advanced");
            player.Press("btnResetStats");
            player.Press("No");
            // No leaves the figures as they were. A single loss of 65 seconds has an average time
            // but no best time.
            Assert.Equal("1 0 0% None 01:05 0 0", Figures(player));
            player.Press("Proficient");
            Assert.False(player.Sees("btnResetStats"));

            player.Press("Advanced");
            player.Press("btnResetStats");
            // The reset is confirmed under Advanced, yet it must empty Beginner too, which the
            // next session checks.
            player.Press("Yes");
            Assert.Equal((NoTraining, false), (Figures(player), player.Sees("btnResetStats")));
            Assert.Single(player.Events, "statistics_reset param_placement=reset_training");
        });
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            OpenPage(player);
            Assert.All(FiguresByPeriod(player), figures => Assert.Equal(NoTraining, figures));
            // The page shows nothing any more, but the save still holds the three Beginner wins
            // that the unlocking of difficulties relies on.
            Assert.Equal(3, TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Beginner).GetStatistic(StatisticsSave.Filter.AllTime).Win);
        });
    }

    [Fact]
    public void The_figures_match_what_was_played_across_midnight_and_New_Year()
    {
        using var folder = new TempFolder();
        var times = new List<int>();
        Player.Play(new Setup { DataDir = folder.Path, Now = new(2026, 11, 30, 12, 0, 0), Settings = NoInterstitials }, player =>
        {
            player.LaunchToLobby();
            UserProfileData.Ins.IsPlayedTraining = true;
            UserProfileData.Ins.MarkDirty();
            // Last month, the Saturday of last week, yesterday and today, each slower than the one before.
            foreach (var day in (DateTime[])[new(2026, 11, 30), new(2026, 12, 26), new(2026, 12, 30), new(2026, 12, 31)])
            {
                player.Host.SetClock(day.AddHours(23));
                times.Add(Win(player, ["btnTraining", "Beginner"], pondering: 5 * times.Count));
            }
            // One Classic game won, for the Classic figures of the next session. It has no time to
            // keep, so the result is dropped.
            Win(player, ["_btnOnlyNewGame"]);
            player.OpenTab("Statistic");
            Assert.Equal([Wins(times[3..]), Wins(times[2..]), Wins(times[1..]), Wins(times), Wins(times)], FiguresByPeriod(player));

            // The board opens ten seconds before midnight and is pondered for twenty, so the win
            // falls on 1 January. It becomes times[4], and the Training game after it times[5].
            player.Host.SetClock(new DateTime(2026, 12, 31, 23, 59, 50));
            times.Add(Win(player, ["tab_Home", "playDaily"], pondering: 20));
            times.Add(Win(player, ["btnTraining", "Beginner"]));
        });

        Player.Play(new Setup { DataDir = folder.Path, Now = new(2027, 1, 1, 9, 0, 0) }, player =>
        {
            OpenPage(player);
            // The Training list leaves out times[4], the daily challenge. This Week is expected to
            // hold only the game of 1 January, although 30 and 31 December lie in the same
            // calendar week.
            var (thisYear, ever) = (Wins(times[5..]), Wins([.. times[..4], times[5]]));
            Assert.Equal([thisYear, thisYear, thisYear, thisYear, ever], FiguresByPeriod(player));

            // The challenge of New Year's Eve counts for the day on which it was won.
            var daily = TimeUtils.MinutesAndSeconds(times[4]);
            player.ChooseStatistics(GameMode.Daily);
            Assert.All(FiguresByPeriod(player), figures => Assert.Equal($"0 {daily} 1 1 1 100% {daily} {daily} 1 1", figures));

            // The run goes on, but it was played last year.
            var score = ClassicGameSaveProfiler.Ins.GameSave!.CurrentScore;
            player.ChooseStatistics(GameMode.Classic);
            // The periods of the new year count no game played but still show the stage and score
            // of the run; only All Time counts the game itself.
            Assert.Equal([.. Enumerable.Repeat($"0 2 2 {score} {score}", 4), $"1 2 2 {score} {score}"], FiguresByPeriod(player));

            // One day later only Today is empty, and a year later only All Time is left.
            player.Host.SetClock(new DateTime(2027, 1, 2));
            player.ChooseStatistics(GameMode.Training);
            Assert.Equal([NoTraining, thisYear, thisYear, thisYear, ever], FiguresByPeriod(player));

            player.Host.SetClock(new DateTime(2028, 1, 2));
            Assert.Equal([NoTraining, NoTraining, NoTraining, NoTraining, ever], FiguresByPeriod(player));
        });

        // Assumes wins only, hence 100% and both streaks equal to the count. The list must not be
        // empty, since Min would throw. The average is a whole-number division, so fractions of a
        // second are dropped.
        static string Wins(List<int> times) => $"{times.Count} {times.Count} 100% {TimeUtils.MinutesAndSeconds(times.Min())} "
            + $"{TimeUtils.MinutesAndSeconds(times.Sum() / times.Count)} {times.Count} {times.Count}";
    }

    [Fact]
    public void After_the_tutorial_the_page_is_as_it_was_left_under_the_settings() => Player.Play(player =>
    {
        OpenPage(player);
        player.Press("Advanced");
        player.Press("_btnSetting");
        player.ToNextBoard(() => player.Press("Tutorial"));
        player.SkipTutorial();
        player.WaitForLobby();
        Assert.True(player.Sees("dialog_setting"));
        // Both highlights must survive the trip: the mode and the difficulty chosen before the
        // settings were opened.
        Assert.Equal(["Training", "Advanced"], player.Sightings.Where(seen => seen.Is("_highLightDisplay")).Select(seen => seen.Text));
    });

    /// <summary>Presses its way to a board, wins it and comes back. Returns the seconds on the clock, if there is one.</summary>
    static int Win(Player player, string[] way, int pondering = 0)
    {
        player.ToNextBoard(() => Array.ForEach(way, player.Press));
        // Lets the clock run on the open board, which is how a caller makes one game slower than
        // another.
        player.Wait(pondering);
        player.Win();
        // The modes end with different buttons, so any of the three means that the win is
        // complete.
        player.WaitUntil(() => player.CanPress("Home") || player.CanPress("Continue") || player.CanPress("Next Stage"));
        // Read before the scene changes, while the finished game is still the current one.
        var seconds = GameController.Instance.CurMode == GameMode.Classic ? 0 : player.SecondsPlayed;
        Scenes.Load(Defines.SCENE_HOME);
        player.WaitForLobby();
        return seconds;
    }

    static void OpenPage(Player player)
    {
        player.LaunchToLobby();
        player.OpenTab("Statistic");
    }

    static void OpenSheet(Player player)
    {
        player.Press("btnTimeFrame");
        // Gives the sheet time to slide in, so that presses and positions meet it at rest.
        player.Wait(0.5);
    }

    static IEnumerable<Sighting> Rows(Player player) =>
        player.Sightings.Where(seen => seen.Object.Get<UIIngameInformationElement>() is not null);

    /// <summary>
    /// Takes only the values and leaves out the labels, in the order in which the rows are seen.
    /// </summary>
    static string Figures(Player player) =>
        string.Join(' ', Rows(player).Select(row => row.Object.Get<UIIngameInformationElement>()!.informationValueTxt.Value));

    /// <summary>
    /// The spread runs the presses at once and in order, so the page is left on All Time, the last
    /// period, after each call.
    /// </summary>
    static List<string> FiguresByPeriod(Player player) => [.. Periods.Select(period =>
    {
        OpenSheet(player);
        player.Press(period);
        player.Wait(0.5);
        return Figures(player);
    })];
}
