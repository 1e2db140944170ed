/*
 * Walks through the tutorial, classic, daily and training modes and compares what each step
 * reports with an exact script. A test wraps each action in Steps: Expect runs it and checks
 * events and sounds, while Skip runs it just to reach the next state. Both sit out any ads that
 * follow, so one step starts after the last one's ads are over. The steps build on each other
 * within a test, so removing or reordering one changes the board numbers, hearts and hints that
 * later lines expect.
 */
using System.Text.RegularExpressions;
using Quillbex.Persistence;

namespace Quillbex.Tests.Services;

/// <summary>Plays through each part of the game, holding every step to all the events, ads and sounds that it should bring.</summary>
public class ReportingTests
{
    /// <summary>
    /// Shared by the modes that check ads; the tutorial runs without it.
    /// </summary>
    static readonly Setup WithAds = new() { Settings = Player.EagerAds };

    [Fact]
    public void The_tutorial() => Player.Play(player =>
    {
        var step = new Steps(player);
        step.Expect(() => player.LaunchToMain(hasDoneTutorial: false), "LevelStart",
            "loading_start", "loading_finish", "tutorial_start location=home_screen");
        // Answering "No" keeps the tutorial open, so the next step can still finish it.
        step.Expect(() => player.Press("Skip", "No"), "ButtonClick",
            "tutorial_skip_button location=home_screen step=1", "tutorial_skip_popup action=no location=home_screen");
        step.Expect(player.FinishTutorial, "TileDropped ButtonClick TutorialCompleted",
            "tutorial_1_complete step=1 location=home_screen", "tutorial_1_complete step=2 location=home_screen",
            "tutorial_1_complete step=3 location=home_screen", "tutorial_2_complete location=home_screen");
        step.Expect(() => player.Hammer("Replay Tutorial"), "ButtonClick LevelStart",
            "tutorial_final_complete action=restart location=home_screen", "tutorial_start location=home_screen");
        // The replay has to be finished again to bring back the final popup, this time for its
        // "Continue" button.
        step.Skip(player.FinishTutorial);
        step.Expect(() => player.Hammer("Continue"), "ButtonClick LevelStart",
            "tutorial_final_complete action=continue location=home_screen", "classic_first_start level=Beginner board_number=1");
        // The same tutorial opened from the settings must report "settings" as its location, in
        // the skip events as well.
        step.Expect(() => player.Press("btnSetting", "Tutorial"), "ButtonClick SettingsPopUp LevelStart",
            "settings_entry location=game_play", "tutorial_button_click", "tutorial_start location=settings");
        step.Expect(player.SkipTutorial, "ButtonClick SettingsPopUp",
            "tutorial_skip_button location=settings step=1", "tutorial_skip_popup action=yes location=settings");
    });

    [Fact]
    public void A_Classic_run() => Player.Play(WithAds, player =>
    {
        // Tool events put the play mode in front of the board, so one constant is built from the
        // other. The values are compared as whole strings, so the order of the parameters counts
        // too.
        const string Board = "level=Beginner board_number=2", Tool = $"play_mode=classic {Board}";
        var step = new Steps(player);
        step.Skip(player.LaunchIntoClassic);
        step.Expect(() => player.Place(player.Board.ARightMove()), "TileDropped");
        step.Expect(() => player.Boost("Undo"), "Undo", $"revert_tool {Tool}");
        step.Expect(() => player.Boost("Sort"), "Sort", $"sort_tool {Tool}");
        // A free hint drops a tile by itself, hence the second sound, and is reported as
        // unlock_type=default.
        step.Expect(() => player.Boost("Hint"), "Hint TileDropped", $"hint_tool {Tool} unlock_type=default");
        step.Expect(() => player.Press("_btnReset", "No"), "ButtonClick PopupShow",
            $"restart_button {Tool}", $"restart_popup {Tool} action=no");
        // The restart is reported before its ad, and the new start after it, under the same board
        // number.
        step.Expect(() => player.Press("_btnReset", "Yes"), "ButtonClick PopupShow LevelStart",
            $"restart_button {Tool}", $"restart_popup {Tool} action=yes", "ad restart",
            $"classic_start {Board} location=popup_restart");
        // Two more hints use up the free ones, so the next press has to offer a video.
        step.Skip(() => player.Boost("Hint"));
        step.Skip(() => player.Boost("Hint"));
        // Neither the Hint nor the TileDropped sound is expected here, unlike with a free hint:
        // the press plays the video and places no tile.
        step.Expect(() => player.Press("Hint"), "ButtonClick", "video rv_hint", $"hint_tool {Tool} unlock_type=ads");
        step.Expect(() => player.Press("_btnBack"), "ButtonClick", $"back_button {Tool}");
        step.Expect(() => player.Press("_btnContinueClassic"), "ButtonClick LevelStart", $"classic_continue {Board} stage=1");
        // The win is reported with the board number already raised, from 2 to 3, and the steps
        // after it keep 3. The first-win event comes before the win itself, the reverse of the
        // daily mode.
        step.Expect(player.Win, "TileDropped AddScore ButtonClick WinNotification",
            "ad classic_win", "classic_first_win", "classic_win stage=1 level=Beginner board_number=3");
        // Going on to the next stage brings an ad but no start event.
        step.Expect(() => player.Press("Next Stage"), "ButtonClick LevelStart", "ad classic_nextstage_win");

        const string Stage = "stage=2 level=Beginner board_number=3";
        // Three wrong moves lose the game. The helper takes back the first two, which explains the
        // Undo sound and the two revert_tool events before the failure.
        step.Expect(player.LoseAllHearts, "TileDropped HeartReduced Undo PopupShow",
            [.. Enumerable.Repeat("revert_tool play_mode=classic level=Beginner board_number=3", 2), $"classic_fail {Stage}"]);
        step.Expect(() => player.Press("Continue"), "ButtonClick HeartRecovered",
            "video rv_continue_classic", $"classic_fail_result action=continue {Stage}");
        // The last wrong move is still on the board after "Continue", so it is undone before
        // hearts are lost again.
        step.Skip(() => player.Boost("Undo"));
        step.Skip(player.LoseAllHearts);
        // Giving up reports the result before the ad, while "Continue" above plays its video
        // first.
        step.Expect(() => player.Press("Give Up"), "ButtonClick LoseNotification",
            $"classic_fail_result action=giveup {Stage}", "ad classic_giveup");
        step.Expect(() => player.Press("New Game"), "ButtonClick LevelStart",
            "ad classic_newgame_lose", "classic_start level=Beginner board_number=3 location=result_screen");
    });

    [Fact]
    public void A_daily_challenge() => Player.Play(WithAds, player =>
    {
        const string Date = "date=3/5/2026";
        var step = new Steps(player);
        step.Skip(player.LaunchToLobby);
        // Asks the game's own data for today's difficulty, so the expected events follow the
        // configured level.
        var level = $"level={GameDefinesData.Ins.GetLevelConfigDaily(Clock.Now)!.Difficulty}";
        step.Expect(() => player.Press("playDaily"), "ButtonClick LevelStart", $"dc_start location=home_screen {level} {Date}");
        // Makes some progress before leaving, so that the lobby offers to continue the challenge.
        step.Skip(() => player.Place(player.Board.ARightMove()));
        step.Skip(() => player.Press("_btnBack"));
        step.Expect(() => player.Press("continueDaily"), "ButtonClick LevelStart",
            $"dc_continue location=home_screen {Date} {level}");
        // Two hearts go unchecked; the third loss is the one that must report the failure.
        step.Skip(player.LoseAHeart);
        step.Skip(player.LoseAHeart);
        step.Expect(player.LoseAHeart, "TileDropped HeartReduced PopupShow", $"dc_fail {Date} level_playtime=# {level}");
        step.Expect(() => player.Press("Continue"), "ButtonClick HeartRecovered",
            "video rv_continue_dc", $"dc_fail_popup {Date} {level} action=continue");
        // Clears the wrong move that ended the last try. "Continue" gave back one heart, so a
        // single further loss brings the popup again.
        step.Skip(() => player.Boost("Undo"));
        step.Skip(player.LoseAHeart);
        // The restart event carries no parameters, unlike dc_start.
        step.Expect(() => player.Press("Retry"), "ButtonClick LevelStart",
            $"dc_fail_popup {Date} {level} action=retry", "ad dc_retry", "dc_restart");
        // All three hearts are back because of the retry, although hearts were lost before it.
        step.Expect(player.Win, "TileDropped ButtonClick WinNotification",
            "ad dc_win", $"dc_win {Date} level_playtime=# remaining_hearts=3 {level}", "dc_first_win");
        step.Expect(() => player.Press("Continue"), "ButtonClick", "ad dc_continue_win");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_past_day(bool costsVideo) =>
        Player.Play(WithAds with { RemoteConfig = $$"""{"DC_PlayPreDaily_withRV": {{(costsVideo ? "true" : "false")}}}""" }, player =>
    {
        var step = new Steps(player);
        step.Skip(player.LaunchToCalendar);
        step.Skip(() => player.Click(player.Day(2)));
        // Must name the same day as the click above, or the difficulty would belong to another
        // challenge.
        var level = GameDefinesData.Ins.GetLevelConfigDaily(new DateTime(2026, 3, 2))!.Difficulty;
        var start = $"dc_start location=navigation_bar level={level} date=3/2/2026";
        // The remote setting decides the order: a video is paid before the challenge starts, or
        // the challenge starts and an interstitial follows.
        step.Expect(() => player.Press("_btnPlay"), "ButtonClick LevelStart",
            costsVideo ? ["video rv_playpredaily_dc", start] : [start, "ad dc_play_main"]);
    });

    [Fact]
    public void Training() => Player.Play(WithAds, player =>
    {
        const string Board = "level=Beginner board_number=1", Question = "dialog_submit/Card/";
        var step = new Steps(player);
        step.Skip(player.LaunchToLobby);
        // Opening the level list has its own sound and no ButtonClick.
        step.Expect(() => player.Press("btnTraining"), "StatisticsPopUp",
            "training_mode_entry", "training_level_select location=home_screen");
        // The first start also opens the training tutorial, which the next step confirms. Later
        // starts and continues in this test do not report it again.
        step.Expect(() => player.Press("Beginner"), "ButtonClick LevelStart",
            $"training_start location=home_screen {Board}", "training_tutorial");
        step.Expect(() => player.Press("_btnConfirm"), "ButtonClick", "training_tutorial_finish");
        step.Skip(() => player.Place(player.Board.ARightMove()));
        step.Skip(() => player.Press("_btnBack", "btnTraining"));
        step.Expect(() => player.Press("Beginner"), "ButtonClick LevelStart", $"training_continue {Board}");
        // The lambda drops the Move that SubmitWrongly returns, since Expect takes a plain Action;
        // the retry that follows makes it useless here.
        step.Expect(() => player.SubmitWrongly(), "TileDropped ButtonClick CorrectResult WrongResult PopupShow",
            "training_submit_popup action=yes", $"training_fail {Board} level_playtime=#");
        step.Expect(() => player.Press("Retry"), "ButtonClick LevelStart",
            $"training_fail_result {Board} action=retry", "ad restart", $"training_start location=result_screen {Board}");
        // Holds the move that puts the wrong board right. It is placed once "Continue" has
        // reopened the board, so that the later submit can win.
        Move mend = default;
        step.Skip(() => mend = player.SubmitWrongly());
        step.Expect(() => player.Press("Continue"), "ButtonClick",
            "video rv_continue_training", $"training_fail_result {Board} action=continue", "training_continue");
        step.Skip(() => player.Place(mend));
        // The dialog's path is needed because the game screen has a _btnBack of its own. Ticking
        // the box is reported as skip_message, and going back as a "no".
        step.Expect(() => player.Press("_toggleDontShowAgain", Question + "_btnBack"), "ButtonClick",
            "training_submit_popup action=skip_message", "training_submit_popup action=no");
        // With the question switched off, "Submit" goes straight to the result and no
        // training_submit_popup is expected. The win carries the raised board number, 2.
        step.Expect(() => player.Press("Submit"), "Submit CorrectResult ButtonClick WinNotification",
            "ad training_win", "training_win level=Beginner board_number=2 level_playtime=#",
            "training_first_win param_placement=first_win_beginner", "training_level_unlock level=Intermediate");
        // Opens the level list over the result screen, then presses its background to close it, so
        // that "Home" can still be pressed.
        step.Expect(() => player.Press("New Game", "_btnBG"), "ButtonClick",
            "training_win_result action=new_game", "training_level_select location=result_screen");
        step.Expect(() => player.Press("Home"), "ButtonClick", "training_win_result action=home", "ad training_home_win");
    });

    /// <summary>
    /// Does a thing, sits out the ads that follow, and compares. An ad is noted by its placement and a play time as "#";
    /// the sounds are a set.
    /// </summary>
    sealed class Steps(Player player)
    {
        const float QuietSeconds = 5;

        public void Skip(Action act)
        {
            act();
            // Ten waits of half a second without an ad end the loop. Ads may come late or one
            // after another, so each one restarts the count.
            for (var quiet = 0f; quiet < QuietSeconds; quiet += 0.5f)
            {
                player.Wait(0.5);
                if (!App.IsAside)
                    continue;
                (player.Sees("tip_rewarded") ? (Action)player.EarnReward : player.CloseInterstitial)();
                // The loop adds its half second right after this, so nine more quiet waits, or 4.5
                // seconds, follow an ad.
                quiet = 0;
            }
        }

        public void Expect(Action act, string sounds, params string[] events)
        {
            // Remembers where the list stands, so that only the events of this step are compared.
            var before = player.Events.Count;
            player.Sounds.Clear();
            Skip(act);
            Assert.Equal(events, player.Events.Skip(before).SelectMany(Note));
            // Events are compared in order and with repeats, sounds only as sorted distinct names.
            // An expected sound must therefore be listed once, however often it plays.
            Assert.Equal(sounds.Split(' ').Order(), player.Sounds.Distinct().Order());
        }

        /// <summary>
        /// Gives one note or none. An ad_revenue_sdk line becomes "ad restart" for an interstitial
        /// placed at restart, or "video rv_hint" for another unit. Any other line that begins with
        /// "ad", in either case, is dropped, so an event with such a name would go unchecked. A
        /// play time turns into "#" only if it is above zero: level_playtime=0 stays as it is and
        /// fails the comparison.
        /// </summary>
        static string[] Note(string line) => Regex.Match(line, @"^ad_revenue_sdk .*?ad_unit=(\w+) .*param_placement=(\w+)") switch
        {
            { Success: true, Groups: var ad } => [$"{(ad[1].Value == "interstitial" ? "ad" : "video")} {ad[2]}"],
            _ when line.StartsWith("ad", StringComparison.OrdinalIgnoreCase) => [],
            _ => [Regex.Replace(line, @"level_playtime=[1-9]\d*", "level_playtime=#")],
        };
    }
}
