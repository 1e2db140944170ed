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

    public static TheoryData<bool, int?, Viewport[]> LargeWindows => new()
    {
        // At a size that the display shows whole, at one with a long side, and at the largest that X allows.
        { true, null, [new(4096, 4096), new(32767, 3000), new(32767, 32767)] },
        // With no scaling in the X server, SDL scales the picture into an image of the whole window, which these keep affordable.
        { false, null, [new(4096, 4096), new(6000, 4000), new(4000, 6000)] },
        // A server that can't hold a 5K picture takes a smaller one, and each size is refused once.
        { true, 40, [new(16384, 16384), new(32767, 3000), new(32767, 32767)] },
    };

    // Beyond a large display's pixels the window is shown a picture of fewer, scaled up, each size brought into sight where it is
    // pressed; then back at an ordinary size, drawn straight into the window again. The drag comes at the size where both of its
    // ends fit on the display.
    [Theory]
    [MemberData(nameof(LargeWindows))]
    public void A_window_of_any_size_that_X_allows_plays_on_and_its_presses_land_where_they_are_drawn(bool displayScales, int? displayMegabytes, Viewport[] sizes)
    {
        using var folder = new TempFolder();
        var tutorial = Rehearsal.Of(new Setup { DataDir = folder["rehearsed"] }, (player, rehearsal) =>
        {
            player.Launch();
            player.WaitForBoard();
            rehearsal.Tap("Tile_0_2");
            rehearsal.Resize(sizes[0]);
            rehearsal.Tap("TileFill_0");
            rehearsal.Resize(sizes[1]);
            rehearsal.Drag(new Move(player.Board.ListTileFill[1], player.Board.TutorialEmptyTiles[1]));
            rehearsal.Resize(sizes[2]);
            rehearsal.Tap("_btnConfirm");
            rehearsal.Resize(new Viewport(540, 960));
            rehearsal.Tap("_btnContinue");
        });
        using var display = new VirtualDisplay(4096, 4096, displayScales, displayMegabytes);
        using var game = new WindowedGame(display, folder["data"]);
        tutorial.Perform(game);
        game.WaitUntil(() => ClassicRecord(folder["data"]) != "");
        var (exitCode, errors) = game.Terminate();
        Assert.Equal(0, exitCode);
        var refusals = displayMegabytes is null ? [] : sizes.Select(size => $"refused a picture of {size.Drawn().Width} x {size.Drawn().Height}");
        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => Regex.Match(line, "refused a picture of [0-9]+ x [0-9]+").Value);
        Assert.Equal(refusals, said);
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
        var played = Regex.Match(Record(folder.Path, "DailyChallengeSave"), "\"CurrentTime\":([0-9]+)").Groups[1].Value;
        // The clock starts a moment after the press, once the board is in, and the game sleeps soon after that.
        Assert.InRange(int.Parse(played), SecondsAsleep - 3, SecondsAsleep + 3);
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

    static string ClassicRecord(string dataDir) => Record(dataDir, "ClassicGameSaveProfiler");

    static string Record(string dataDir, string name)
    {
        using var database = new SqliteConnection($"Data Source={dataDir}/preferences.db;Pooling=false");
        database.Open();
        using var query = new SqliteCommand($"SELECT value FROM preferences WHERE key = './{name}'", database);
        return query.ExecuteScalar() as string ?? "";
    }
}
