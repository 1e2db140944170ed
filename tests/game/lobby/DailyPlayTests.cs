/*
 * Plays daily challenges from the calendar to the board and back, and checks what is saved, what a
 * past day costs and when a full month is celebrated. Tests that span launches share a temporary
 * data folder and change the clock or the remote rules between sessions. The tests about ads go
 * through the local Play, which makes both kinds of ad ready before the script runs. LastStart and
 * StarOf read the results from the event log and the calendar cells.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class DailyPlayTests
{
    /// <summary>
    /// The same remote switch in both positions: past days are paid for with a rewarded video, or
    /// are free of one.
    /// </summary>
    const string PastDaysForVideos = """{"DC_PlayPreDaily_withRV": true}""", PastDaysForFree = """{"DC_PlayPreDaily_withRV": false}""";

    [Fact]
    public void A_day_left_half_done_is_continued_the_next_day_and_won()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path, RemoteConfig = PastDaysForVideos };
        // Declared outside both sessions, because the second one compares its star and board with
        // what the first one left.
        var (left, share) = ("", 0f);
        Player.Play(setup, player =>
        {
            player.LaunchToCalendar();
            player.ToNextBoard(() => player.Press("Play"));
            Assert.Matches(@"^dc_start location=navigation_bar level=\w+ date=3/5/2026$", LastStart(player));
            player.Solve(leaving: player.Board.ListTileFill.Count / 2);
            left = player.Board.Picture();
            // The cast comes before the division, which would otherwise drop the fraction and give
            // 0 for a half-filled board.
            share = (float)player.Board.ListTileFill.Count(tile => tile.IsOnBoard) / player.Board.ListTileFill.Count;
        });
        Player.Play(setup with { Now = setup.Now.AddDays(1) }, player =>
        {
            player.LaunchToCalendar();
            Assert.Equal((true, share), StarOf(player, 5));
            player.Click(player.Day(5));
            // Day 5 is a past day by now and the rules ask for a video, but a day already begun
            // must not be charged for.
            Assert.False(player.Sees("_imgAds"));
            player.ToNextBoard(() => player.Press("Play"));
            Assert.Matches(@"^dc_continue location=navigation_bar date=3/5/2026 level=\w+$", LastStart(player));
            Assert.Equal(left, player.Board.Picture());

            player.Win();
            player.Press("Continue");
            player.Press("_btnNo");
            player.WaitForLobby();
            Assert.Equal((true, 1), StarOf(player, 5));
            // The win belongs to the 5th, on which the board was begun, and not to the 6th, on
            // which it was finished.
            Assert.False(StarOf(player, 6).IsShown);
            Assert.True(player.Sees("1/31"));
        });
    }

    [Fact]
    public void A_month_played_to_its_end_is_celebrated_once()
    {
        using var folder = new TempFolder();
        // On the last day of February all 28 days are open. Interstitials are off, so none comes
        // between a press on Play and the board.
        var setup = new Setup { DataDir = folder.Path, Now = new DateTime(2026, 2, 28, 10, 0, 0), Settings = """{"interstitialType": "Disable"}""" };
        Player.Play(setup with { RemoteConfig = PastDaysForFree }, player =>
        {
            player.LaunchToCalendar();
            // No cell is clicked: after each win the calendar must select the latest day still to
            // win by itself, so Play leads from one day to the next.
            for (var won = 0; won < 28; won++)
            {
                Assert.True(player.Sees($"{won}/28"));
                Assert.DoesNotContain("dc_complete_month", player.EventNames);
                player.ToNextBoard(() => player.Press("Play"));
                player.Win();
                player.Press("Continue");
                player.WaitForLobby();
            }
            var trophy = Calendar.Ins!.dailyTrophyController;
            // The celebration holds back all input at first, and must give it back after 2.5 to 3
            // seconds.
            Assert.False(player.CanPress("Play") || player.CanPress("tab_Home") || player.CanPress("_btnSetting"));
            Assert.InRange(player.WaitUntil(() => player.CanPress("Play")), 2.5, 3);
            Assert.Same(TrophyArt.Won[2], trophy._imgTrophy.Sprite);
            Assert.False(trophy._holderTrophyAnim.IsActive);

            // Leaving the page and coming back must not start the celebration again, so its sound
            // is still there only once.
            player.OpenTab("Home");
            player.OpenTab("Daily");
            player.Wait(1);
            Assert.Single(player.Sounds, "MonthlyChallengeCompleted");
            Assert.Equal(1, Calendar.Ins.GetAcquiredTrophiesAmount());
        });
        // The next session on the same folder finds the month full and Play free after one second,
        // sooner than a celebration would allow.
        Player.Play(setup, player =>
        {
            player.LaunchToCalendar();
            player.Wait(1);
            Assert.True(player.Sees("28/28") && player.CanPress("Play"));
            Assert.Single(player.Events, "dc_complete_month MONTH=2");
        });
    }

    [Fact]
    public void A_celebration_waits_until_it_can_be_seen_even_past_a_launch_and_ends_in_the_rating_prompt()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path, Now = new DateTime(2026, 3, 31, 10, 0, 0) };
        Player.Play(setup, player =>
        {
            // The month is won but marked as not yet celebrated. This session stays on the
            // statistics page, so the celebration must still be due at the next launch.
            player.GrantMonth(2026, 3, isCelebrated: false);
            player.LaunchToLobby();
            player.OpenTab("Statistic");
            player.Wait(4);
            player.Quit();
        });
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            player.OpenTab("Daily");
            // Four seconds would be enough for a whole celebration, but the how-to covers the
            // calendar, so nothing may be logged until OK closes it.
            player.Wait(4);
            player.Press("Continue");
            Assert.DoesNotContain("dc_complete_month", player.EventNames);
            player.Press("OK");
            player.Press("_btnNo");
            Assert.Equal(["dc_complete_month MONTH=3", "rating_popup mode=daily challenge action=not now"], player.Events[^2..]);
            // The tab can be opened only if the prompt and the celebration have both let go of the
            // input.
            player.OpenTab("Home");
        });
    }

    [Fact]
    public void Where_past_days_cost_a_video_each_costs_one_and_only_a_whole_one_counts() => Play(PastDaysForVideos, player =>
    {
        Assert.False(player.Sees("_imgAds"));
        player.Click(player.Day(2));
        player.Press("Play");
        // A video broken off must leave no trace: the price still shows, no challenge is saved and
        // no start is logged.
        player.ForgoReward();
        Assert.True(player.Sees("_imgAds"));
        Assert.Empty(DailyChallengeSave.Ins.MonthYearChallenges);
        Assert.DoesNotContain("dc_start", player.EventNames);

        // The video given up is used up, so the next press on Play has to wait for another one to
        // load.
        player.WaitUntil(AdsManager.IsRewardBasedVideoLoaded);
        player.Press("Play");
        player.ToNextBoard(player.EarnReward);
        Assert.Equal(new DateTime(2026, 3, 2), GameController.Instance.CurDateSelected);

        // Even a day that was lost, and so shows no star, stays paid for.
        player.LoseAllHearts();
        BackToCalendar(player);
        Assert.False(StarOf(player, 2).IsShown);
        player.Click(player.Day(2));
        Assert.False(player.Sees("_imgAds"));
        player.ToNextBoard(() => player.Press("Play"));
    });

    [Fact]
    public void Where_past_days_are_free_they_begin_with_an_interstitial_and_today_never_does() => Play(PastDaysForFree, player =>
    {
        // An interstitial is ready at this point, so reaching the board without closing one shows
        // that today is exempt.
        player.ToNextBoard(() => player.Press("Play"));
        BackToCalendar(player);
        player.Click(player.Day(2));
        Assert.False(player.Sees("_imgAds"));
        player.Press("Play");
        player.ToNextBoard(player.CloseInterstitial);
        Assert.Equal(new DateTime(2026, 3, 2), GameController.Instance.CurDateSelected);
    });

    // An ad that comes up unasked holds the board back, and so fails the wait for it.
    static void Play(string rules, Action<Player> script) => Player.Play(new Setup { RemoteConfig = rules, Settings = Player.EagerAds }, player =>
    {
        player.LaunchToCalendar();
        // Makes an interstitial possible from the start. Without this, its absence would prove
        // nothing about the rules.
        player.AllowInterstitial();
        player.WaitUntil(AdsManager.IsRewardBasedVideoLoaded);
        script(player);
    });

    static void BackToCalendar(Player player)
    {
        // Loads the lobby scene directly, so it works from a lost board as well as from one still
        // in play.
        Scenes.Load(Defines.SCENE_HOME);
        player.WaitForLobby();
    }

    static string LastStart(Player player) => player.Events.Last(line => line.StartsWith("dc_start") || line.StartsWith("dc_continue"));

    static (bool IsShown, float Fill) StarOf(Player player, int day) =>
        (player.Day(day)._holderStar.IsActive, player.Day(day)._imgStarYellow.FillAmount);
}
