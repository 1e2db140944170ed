using Quillbex.Lobby;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Tests.Lobby;

public class StatisticsTests
{
    const string NoTraining = "0 0 0% None None 0 0";

    static readonly string[] Periods = ["Today", "This Week", "This Month", "This Year", "All Time"];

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
            (GameMode.Daily, "Total Played Time None, Won 0, Win With No Mistakes 0, Played 0, Win Rate 0%, "
                + "Best Time None, Average Time None, Current Win Streak 0, Best Win Streak 0"),
            (GameMode.Journey, ""),
        ])
        {
            player.ChooseStatistics(mode);
            Assert.Equal(table, string.Join(", ", Rows(player).Select(row => row.Text)));
            Assert.Equal(
                (mode == GameMode.Training, mode == GameMode.Journey, false),
                (player.Sees("Proficient"), player.Sees("Coming soon"), player.Sees("btnResetStats")));
        }
        player.Press("journeyBtn");
        Assert.Equal("Journey", TabSystem.Ins!.CurrentTab);
        Assert.Equal(
            ["statistics_click play_mode=classic", "statistics_click play_mode=dc", "statistics_click play_mode=journey", "journey_button"],
            player.Events[events..]);
    });

    [Fact]
    public void The_sheet_takes_one_choice_and_a_press_beside_it_takes_none() => Player.Play(player =>
    {
        OpenPage(player);
        var events = player.Events.Count;
        OpenSheet(player);
        Assert.Equal(-260, player.Find("contentFrame").Object.LocalPosition.Y);
        var option = player.Find("This Week").Rect.Center;
        for (var press = 0; press < 6; press++)
            player.Click(option);
        player.Wait(0.5);
        Assert.Equal("This Week", player.Find("btnTimeFrame").Text);

        OpenSheet(player);
        Assert.Equal("This Week", player.Sightings.Single(seen => seen.Is("_btnTimeFrame/_highLightDisplay")).Text);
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
            Assert.Equal("1 0 0% None 01:05 0 0", Figures(player));
            player.Press("Proficient");
            Assert.False(player.Sees("btnResetStats"));

            player.Press("Advanced");
            player.Press("btnResetStats");
            player.Press("Yes");
            Assert.Equal((NoTraining, false), (Figures(player), player.Sees("btnResetStats")));
            Assert.Single(player.Events, "statistics_reset param_placement=reset_training");
        });
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            OpenPage(player);
            Assert.All(FiguresByPeriod(player), figures => Assert.Equal(NoTraining, figures));
            Assert.Equal(3, TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Beginner).GetStatistic(StatisticsSave.Filter.AllTime).Win);
        });
    }

    static void OpenPage(Player player)
    {
        player.LaunchToLobby();
        player.OpenTab("Statistic");
    }

    static void OpenSheet(Player player)
    {
        player.Press("btnTimeFrame");
        player.Wait(0.5);
    }

    static IEnumerable<Sighting> Rows(Player player) => player.Sightings.Where(seen => seen.Object.Get<UIIngameInformationElement>() is not null);

    static string Figures(Player player) =>
        string.Join(' ', Rows(player).Select(row => row.Object.Get<UIIngameInformationElement>()!.informationValueTxt.Value));

    static List<string> FiguresByPeriod(Player player) => [.. Periods.Select(period =>
    {
        OpenSheet(player);
        player.Press(period);
        player.Wait(0.5);
        return Figures(player);
    })];
}
