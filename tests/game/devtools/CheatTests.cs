/*
 * Checks the developer tools: typed commands, the board field and the export of saved records. A
 * setup with IsDev opens the interface, and without it none of it may appear. Commands go in
 * through player.Command, which returns the answer shown, and the tests then read the game state
 * or the saved profile to see the effect. Several commands work only in the place they act on, so
 * a test launches into the lobby, calendar or board first.
 */
using Quillbex.DevTools;
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Tests.DevTools;

public class CheatTests
{
    static readonly Setup Dev = new() { IsDev = true };

    /// <summary>
    /// Looked up on each use, so a second Player.Play reads its own profile and not one kept from
    /// the first.
    /// </summary>
    static UserProfileData Profile => UserProfileData.Ins;

    [Fact]
    public void A_player_sees_nothing_of_the_developer_interface() => Player.Play(player =>
    {
        player.LaunchIntoClassic();
        player.Hit(Key.Backquote);
        Assert.DoesNotContain(player.Sightings, seen => seen.Path.StartsWith("Dev"));
    });

    [Fact]
    public void A_line_that_cannot_be_carried_out_says_why_and_changes_nothing() => Player.Play(Dev, player =>
    {
        // Neither the journey map nor the calendar is loaded in this scene, which the last three
        // refusals depend on.
        player.Launch(OpeningScene.MiniGame);
        var before = LocalData.Ins.Export(Profile.GetType().Name);
        (string Line, string Answer)[] refusals =
        [
            ("fly", "There is no command 'fly'"),
            ("GoToGP 4", "Argument 2 is missing"),
            ("CheatTime soon", "'soon' is not a whole number"),
            ("AddScore", "Argument 1 is missing"),
            ("CheatTime 1 2", "at most 1 argument"),
            ("LevelJourney 0", "Levels count from 1"),
            ("PlayJourney 1", "map is not loaded"),
            ("TrophyAnim", "calendar is not loaded"),
            ("WinDaily", "calendar is not loaded"),
        ];
        Assert.All(refusals, refusal => Assert.Contains(refusal.Answer, player.Command(refusal.Line)));
        // "GoToGP 4" has a valid first argument, yet StageCheat is still 1: arguments are checked
        // before any value is set.
        Assert.Equal((before, false, 1), (LocalData.Ins.Export(nameof(UserProfileData)), CheatGame.IsCheatLevel, CheatGame.StageCheat));
    });

    [Fact]
    public void The_plain_commands_set_their_values() => Player.Play(Dev, player =>
    {
        player.LaunchToMain();
        Assert.Contains("GoToGP, Lose", player.Command("help"));
        // Command names ignore case, and the double space does not count as an empty argument.
        // CheatTime adds to the value, so 3 and then -1 leave 2.
        Assert.All(["gotogp 4  99", "Lose", "LevelJourney 6", "CheatTime 3", "CheatTime -1", "AddScore 5", "Test"],
            line => Assert.EndsWith("done.", player.Command(line)));
        Assert.Equal((true, 4, 99), (CheatGame.IsCheatLevel, CheatGame.StageCheat, CheatGame.RandomSeedCheat));
        Assert.Equal((true, 6, 2), (Game.IsTriggerByCheat, Profile.journeyLevelToPlay, Profile.DayCheatTime));
        // The same key closes the interface again.
        player.Hit(Key.Backquote);
        Assert.False(player.Sees("Answer"));
    });

    [Fact]
    public void The_journey_commands_open_a_map_that_was_seen_locked_and_play_its_levels() => Player.Play(Dev, player =>
    {
        player.LaunchToLobby();
        // The map is visited while still locked, so the unlock has to work on a map that was
        // already opened.
        player.OpenTab("Journey");
        player.OpenTab("Home");
        Profile.currentJourneyEvent = 1;
        player.Command("UnlockJourney");
        Assert.True(Profile is { isUnlockJourney: true, HasNewJourneyEvent: true });
        Assert.Contains("no level 10", player.Command("PlayJourney 10"));
        player.Command("PlayJourney 9");
        player.WaitForBoard();
        // Players count levels from 1 and the level data from 0, so level 9 is stored as 8.
        Assert.Equal((9, 8), (Profile.journeyLevelToPlay, Assert.IsType<JourneyLevel>(Profile.currentJourneyLevel).level));
    });

    [Fact]
    public void The_calendar_commands_win_a_past_month_but_for_a_day_and_show_its_trophy() => Player.Play(Dev, player =>
    {
        player.LaunchToCalendar();
        Assert.Contains("current month", player.Command("WinDaily"));
        // The refusal must leave the current month untouched, at none of its 31 days.
        Assert.True(player.Sees("0/31"));

        Calendar.Ins!.SwitchMonth(-1);
        player.Command("WinDaily");
        // WinDaily completes 27 of the 28 days and leaves the last one open, so the month can
        // still be finished by playing it.
        Assert.Equal((true, false), (player.Sees("27/28"), DailyChallengeSave.Ins.GetMonthYearChallenge(2026, 2)!.IsDayExistAndCompleted(28)));

        player.Command("TrophyAnim");
        Assert.True(player.Sees("_imgTrophyAnim"));
        // The animation has to end by itself; if it never left the screen, this wait would not
        // succeed.
        player.WaitUntil(() => !player.Sees("_imgTrophyAnim"));
    });

    /// <summary>
    /// Only a whole number that is not negative may win the board. With "5" the highest board id
    /// becomes 5; "five" and "-3" leave the result and the ids as they were.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, "5", true)]
    [InlineData(GameMode.Training, "5", true)]
    [InlineData(GameMode.Classic, "five", false)]
    [InlineData(GameMode.Classic, "-3", false)]
    public void The_board_field_wins_the_board_and_numbers_the_next(GameMode mode, string typed, bool wins) => Player.Play(Dev, player =>
    {
        player.LaunchToMain();
        if (mode == GameMode.Classic)
            GameController.Instance.EnterClassic();
        else
            GameController.Instance.PlayTraining(Difficulty.Beginner);
        player.OpenBoard();
        // Classic and training keep separate lists of board ids, so the check must read the one
        // for the mode being played.
        var boards = mode == GameMode.Classic ? ClassicGameSaveProfiler.Ins.BoardsId : TrainingSaveProfiler.Ins.BoardsId;
        var before = boards.Max();

        player.Press("_txtBoardId");
        player.Type(typed);
        player.Press("Go");
        player.Wait(1);
        Assert.Equal((wins, wins ? 5 : before), (GameController.Instance.IsLastGameModeResultWin, boards.Max()));
    });

    [Fact]
    public void A_daily_board_has_no_board_field() => Player.Play(Dev, player =>
    {
        player.LaunchToMain();
        GameController.Instance.PlayCurDaily();
        player.OpenBoard();
        Assert.Equal((true, false, false), (player.Sees("Log"), player.Sees("_txtBoardId"), player.Sees("Go")));
    });

    [Fact]
    public void A_record_comes_back_from_its_file_and_is_still_there_at_the_next_launch()
    {
        using var folder = new TempFolder();
        var setup = Dev with { DataDir = folder.Path };
        // The same data folder serves both launches, so the second one shows what the first really
        // stored.
        Player.Play(setup, player =>
        {
            player.LaunchToMain();
            player.Command("CheatTime 7");
            CheatGame.SaveToFile(nameof(UserProfileData));
            CheatGame.CopySaveGame(nameof(UserProfileData));
            // The file and the clipboard hold the same text, except that the file ends with a
            // newline.
            Assert.Equal(player.Host.Clipboard + "\n", CheatGame.ReadFromFile(folder["exports/UserProfileData"]));
            // This raises the value to 107, so a later 7 can only come from the loaded file.
            player.Command("CheatTime 100");
            CheatGame.LoadFromFile(nameof(UserProfileData));
            player.Quit();
        });
        Player.Play(setup, _ => Assert.Equal(7, Profile.DayCheatTime));
    }

    /// <summary>
    /// An id becomes a file name, so one with a parent step or an absolute path could point outside
    /// the export folder. Saving and loading must both refuse it, with either kind of slash.
    /// </summary>
    [Fact]
    public void An_id_that_leads_out_of_the_folder_is_refused() => Player.Play(_ => Assert.All(["../preferences.db", "/etc/hosts", @"..\x", "..", ""], id =>
    {
        Assert.Throws<ArgumentException>(() => CheatGame.SaveToFile(id));
        Assert.Throws<ArgumentException>(() => CheatGame.LoadFromFile(id));
    }));
}
