using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tolva;

namespace Quillbex.Tests.Desktop;

/// <summary>The real program, in a real window. Where to press is learnt from a simulated game, which lays out the same.</summary>
public class WindowTests
{
    [Fact]
    public void A_new_player_wins_a_stage_in_the_window_hears_it_and_finds_it_again()
    {
        using var folder = new TempFolder();
        var rehearsed = new Setup { DataDir = folder["rehearsed"] };
        var (firstRun, secondRun) = (Rehearsal.Of(rehearsed, PlayTutorialAndStage), Rehearsal.Of(rehearsed, ContinueWithOneMove));

        using var display = new VirtualDisplay();
        using (var game = new WindowedGame(display, folder["data"], (WindowedGame.SoundDriverVariable, "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", folder["heard.raw"])))
        {
            AssertRefused(display.Name, ["--data-dir", folder["data"]], "already running");
            firstRun.Perform(game);
            game.WaitUntil(() => ClassicRecord(folder["data"]).Contains("\"CurrentStage\":2"));
            Assert.Equal(0, game.Terminate().ExitCode);
        }
        Assert.Contains(MemoryMarshal.Cast<byte, int>(File.ReadAllBytes(folder["heard.raw"])).ToArray(), sample => sample != 0);

        using (var game = new WindowedGame(display, folder["data"], ("LC_ALL", "tr_TR.UTF-8")))
        {
            game.Resize(90, 160);
            game.Resize(1400, 160);
            secondRun.Perform(game);
            Assert.Equal((0, ""), game.Ended());
        }
        Assert.Contains("\"CurrentHeart\":3,\"CurrentStage\":2", ClassicRecord(folder["data"]));
        Assert.Contains("\"ListCellOnBoard\":[{", ClassicRecord(folder["data"]));
    }

    [Fact]
    public void A_game_asleep_on_a_hidden_clock_has_counted_the_whole_time_when_it_quits()
    {
        const int SecondsAsleep = 8;
        using var folder = new TempFolder();
        var intoDaily = Rehearsal.Of(new Setup { DataDir = folder.Path, Now = DateTime.Now }, (player, rehearsal) =>
        {
            player.LaunchToMain();
            UserProfileData.Ins.timerDisplayed = false;
            UserProfileData.Ins.MarkDirty();
            rehearsal.Tap("playDaily");
        });
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, folder.Path);
        intoDaily.Perform(game);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsAsleep));
        Assert.Equal((0, ""), game.Terminate());
        // The clock starts a moment after the press, once the board is in, and the game sleeps soon after that.
        Assert.InRange(PlayedSeconds(folder.Path), SecondsAsleep - 3, SecondsAsleep + 3);
    }

    [Fact]
    public void A_game_started_without_its_standard_streams_takes_input_and_ends_on_SIGTERM_with_its_records_written()
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        // The developer's log writes lines all along, which have to go nowhere.
        var intoDaily = RehearseOneDailyMove(data, isDev: true);
        using var display = new VirtualDisplay();
        using (var version = WindowedGame.StartWithoutStandardStreams(display.Name, "--version"))
        {
            version.WaitForExit();
            Assert.Equal(0, version.ExitCode);
        }
        using var game = WindowedGame.WithoutStandardStreams(display, "--data-dir", data, "--dev");
        intoDaily.Perform(game);
        game.WaitUntil(() => Record(data, "DailyChallengeSave").Contains("\"ListCellOnBoard\":[{"));
        Assert.Equal(0, game.Terminate().ExitCode);
    }

    [Fact]
    public void A_game_whose_display_goes_away_ends_as_at_a_quit_and_says_why_in_one_line()
    {
        const int SecondsPlayed = 6;
        using var folder = new TempFolder();
        var data = folder["data"];
        var intoDaily = RehearseOneDailyMove(data, isDev: false);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        intoDaily.Perform(game);
        game.WaitUntil(() => Record(data, "DailyChallengeSave").Contains("\"ListCellOnBoard\":[{"));
        var playedAtTheMove = PlayedSeconds(data);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsPlayed));

        display.End();
        var (exitCode, errors) = game.Ended();

        Assert.Equal(3, exitCode);
        Assert.Contains($"The display {display.Name} went away", Assert.Single(errors.TrimEnd().Split('\n')));
        // The play clock is written only as the game ends.
        Assert.InRange(PlayedSeconds(data), playedAtTheMove + SecondsPlayed - 2, playedAtTheMove + SecondsPlayed + 3);
        Assert.Contains("\"ListCellOnBoard\":[{", Record(data, "DailyChallengeSave"));
    }

    [Fact]
    public void What_keeps_the_game_from_starting_gets_one_clear_line()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        File.WriteAllText(folder["file"], "");
        new DataFolder(folder["view"]).Dispose();
        using (var outsider = new SqliteConnection($"Data Source={folder["view"]}/preferences.db;Pooling=false"))
        {
            outsider.Open();
            new SqliteCommand("ALTER TABLE preferences RENAME TO kept; CREATE VIEW preferences AS SELECT * FROM kept", outsider)
                .ExecuteNonQuery();
        }
        AssertRefused(display.Name, ["--colour"], "--colour");
        AssertRefused(display.Name, ["--data-dir", folder["file/below"]], "can't be written");
        AssertRefused(display.Name, ["--data-dir", folder["view"]], "preferences.db can be read but not written");
        AssertRefused(null, ["--data-dir", folder["data"]], "no display");
    }

    static void AssertRefused(string? display, string[] arguments, string reason)
    {
        using var process = WindowedGame.Start(display, arguments);
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Contains(reason, Assert.Single(said.TrimEnd().Split('\n')));
        Assert.NotEqual(0, process.ExitCode);
    }

    static void PlayTutorialAndStage(Player player, Rehearsal rehearsal)
    {
        player.Launch();
        player.WaitForBoard();
        rehearsal.Tap("Tile_0_2");
        rehearsal.Tap("TileFill_0");
        rehearsal.Drag(new Move(player.Board.ListTileFill[1], player.Board.TutorialEmptyTiles[1]));
        rehearsal.Tap("_btnConfirm");
        rehearsal.Tap("_btnContinue");
        while (player.Board.Moves.Any())
            rehearsal.Drag(player.Board.ARightMove());
        player.WaitUntil(() => player.CanPress("Next Stage"));
    }

    // From a landscape monitor's window to a tall phone's shape and a tablet's, in the middle of play. The first new shape comes
    // before the game has seen the press that was made on the old one, and the close button before it has seen the tile let go.
    static void ContinueWithOneMove(Player player, Rehearsal rehearsal)
    {
        player.Launch();
        rehearsal.Resize(new Viewport(1300, 900));
        rehearsal.Tap("_btnContinueClassic", thenWindow: new Viewport(540, 1170));
        player.WaitForBoard();
        rehearsal.Resize(new Viewport(900, 1200));
        rehearsal.Drag(player.Board.ARightMove(), thenClose: true);
    }

    // Into today's challenge from the lobby, and one tile placed. The window plays on a copy of the folder as it was before.
    static Rehearsal RehearseOneDailyMove(string dataDir, bool isDev)
    {
        Setup In(string folder) => new() { DataDir = folder, Now = DateTime.Now, IsDev = isDev };
        Rehearsal.Of(In(Directory.CreateDirectory(dataDir).FullName), (player, _) => player.LaunchToMain());
        var rehearsed = Directory.CreateDirectory(dataDir + ".rehearsed").FullName;
        foreach (var file in Directory.GetFiles(dataDir))
            File.Copy(file, Path.Combine(rehearsed, Path.GetFileName(file)));
        return Rehearsal.Of(In(rehearsed), (player, rehearsal) =>
        {
            player.LaunchToMain();
            rehearsal.Tap("playDaily");
            player.WaitForBoard();
            rehearsal.Drag(player.Board.ARightMove());
        });
    }

    static int PlayedSeconds(string dataDir) =>
        int.Parse(Regex.Match(Record(dataDir, "DailyChallengeSave"), "\"CurrentTime\":([0-9]+)").Groups[1].Value);

    static string ClassicRecord(string dataDir) => Record(dataDir, "ClassicGameSaveProfiler");

    static string Record(string dataDir, string name)
    {
        using var database = new SqliteConnection($"Data Source={dataDir}/preferences.db;Pooling=false");
        database.Open();
        using var query = new SqliteCommand($"SELECT value FROM preferences WHERE key = './{name}'", database);
        return query.ExecuteScalar() as string ?? "";
    }
}
