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
        var intoDaily = IntoDaily(folder.Path);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, folder.Path);
        intoDaily.Perform(game);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsAsleep));
        Assert.Equal((0, ""), game.Terminate());
        var played = Regex.Match(Record(folder.Path, "DailyChallengeSave"), "\"CurrentTime\":([0-9]+)").Groups[1].Value;
        // The clock starts a moment after the press, once the board is in, and the game sleeps soon after that.
        Assert.InRange(int.Parse(played), SecondsAsleep - 3, SecondsAsleep + 3);
    }

    [Theory]
    [InlineData("another writer", "another program is using its file")]
    [InlineData("a trigger", "its file turns the change down")]
    public void A_game_that_quits_with_progress_it_could_not_save_names_it_and_fails(string fault, string cause)
    {
        using var folder = new TempFolder();
        var intoDaily = IntoDaily(folder.Path);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, folder.Path);
        intoDaily.Perform(game);
        using var outsider = new SqliteConnection($"Data Source={folder["preferences.db"]};Pooling=false");
        outsider.Open();
        using var hold = fault == "another writer" ? outsider.BeginTransaction(deferred: false) : null;
        if (hold is null)
            new SqliteCommand("CREATE TRIGGER jam BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'no'); END", outsider).ExecuteNonQuery();

        // The clock runs on, and is written at the quit.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var (exitCode, errors) = game.Terminate();
        Assert.Contains($"Progress was not saved, since {cause}: DailyChallengeSave", errors.TrimEnd().Split('\n')[^1]);
        Assert.NotEqual(0, exitCode);
    }

    [Theory]
    [InlineData("store")]
    [InlineData("folder")]
    public void A_store_deleted_under_a_resting_game_is_written_anew_and_the_folder_kept_from_a_second_copy(string deed)
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        var data = folder["data"];
        using var game = new WindowedGame(display, data);
        game.WaitUntil(() => StoredRecord(data, "UserProfileData") != "");
        if (deed == "folder")
        {
            Directory.Delete(data, recursive: true);
            Directory.CreateDirectory(data);
        }
        else
        {
            foreach (var file in Directory.GetFiles(data, "preferences.db*"))
                File.Delete(file);
        }

        game.WaitUntil(() => StoredRecord(data, "UserProfileData") != "");
        AssertRefused(display.Name, ["--data-dir", data], "already running");
        var (exitCode, errors) = game.Terminate();
        Assert.Contains("written there anew", errors);
        Assert.Equal(0, exitCode);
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
        Directory.CreateDirectory(folder["loop"]);
        File.CreateSymbolicLink(Path.Combine(folder["loop"], "preferences.db-wal"), "preferences.db-wal");
        AssertRefused(display.Name, ["--data-dir", folder["loop"]], "preferences.db-wal can't be");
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

    static Rehearsal IntoDaily(string dataDir) => Rehearsal.Of(new Setup { DataDir = dataDir, Now = DateTime.Now }, (player, rehearsal) =>
    {
        player.LaunchToMain();
        UserProfileData.Ins.timerDisplayed = false;
        UserProfileData.Ins.MarkDirty();
        rehearsal.Tap("playDaily");
    });

    static string ClassicRecord(string dataDir) => Record(dataDir, "ClassicGameSaveProfiler");

    /// <summary>Looks without making a store where there is none, and finds nothing in one that is being made.</summary>
    static string StoredRecord(string dataDir, string name)
    {
        try
        {
            return File.Exists(Path.Combine(dataDir, "preferences.db")) ? Record(dataDir, name) : "";
        }
        catch (SqliteException)
        {
            return "";
        }
    }

    static string Record(string dataDir, string name)
    {
        using var database = new SqliteConnection($"Data Source={dataDir}/preferences.db;Pooling=false");
        database.Open();
        using var query = new SqliteCommand($"SELECT value FROM preferences WHERE key = './{name}'", database);
        return query.ExecuteScalar() as string ?? "";
    }
}
