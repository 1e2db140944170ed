using System.Diagnostics;

namespace Quillbex.Tests.Desktop;

/// <summary>The real program's ends that come from outside it: a window destroyed, a display that answers nothing, a signal.</summary>
public class QuitTests
{
    const string Placed = "\"ListCellOnBoard\":[{";

    // Another program may destroy the window (xdotool windowclose) while the game plays, in a window that it draws itself or in
    // one that the X server scales up, or while it rests in the lobby, where it asks nothing of the display. The game ends as at
    // a close; progress that it can't save, with its folder gone, is named.
    [Theory]
    [InlineData("playing", false)]
    [InlineData("playing", true)]
    [InlineData("resting", false)]
    [InlineData("playing larger than 5K", false)]
    public void A_window_destroyed_by_another_program_ends_the_game_as_a_close_does(string state, bool isUnsaved)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        var wayIn = state == "resting" ? Rehearsal.ToTheTabs(new Setup { DataDir = data }).WayIn : WindowTests.RehearseOneDailyMove(data, isDev: false);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        wayIn.Perform(game);
        if (state != "resting")
            game.WaitUntil(() => Outside.Record(data, "DailyChallengeSave").Contains(Placed));
        // Drawn as a smaller picture that the X server scales up, through requests of the rendering extension's.
        if (state == "playing larger than 5K")
            game.Resize(6000, 4000);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        if (isUnsaved)
            TakeFolder(data);

        game.Do($"windowclose {game.WindowId}");
        var (exitCode, errors) = game.Ended();
        if (isUnsaved)
        {
            // In play, the game may have said that it can't save just now; of Xlib's lines there is none.
            Assert.Contains("Progress was not saved, since its folder can't be written: ", errors.TrimEnd().Split('\n')[^1]);
            Assert.DoesNotContain("failed request", errors);
            Assert.Equal(4, exitCode);
            return;
        }
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Empty(Directory.GetFiles(data, "preferences.db-*"));
    }

    // The display stops answering (SIGSTOP to the X server) and the game is told to end a moment later, on the lobby where it rests
    // or on a board whose clock draws each second, which leaves the game waiting in the middle of showing a frame.
    [Theory]
    [InlineData("TERM", "lobby", 0.2, 3)]
    [InlineData("INT", "board", 0.2, 3)]
    [InlineData("HUP", "board", 0.2, 12)]
    [InlineData("TERM", "board", 1.5, 12)]
    public void A_game_told_to_end_while_its_display_answers_nothing_ends_with_everything_written(string signal, string screen, double secondsBefore, double secondsStopped)
    {
        if (IsIgnored(signal))
        {
            Assert.Skip($"SIG{signal} is ignored here, as in whatever a background shell starts, and so it is in the game.");
            return;
        }
        using var folder = new TempFolder();
        var data = folder["data"];
        var wayIn = screen == "board" ? WindowTests.RehearseOneDailyMove(data, isDev: false) : Rehearsal.ToTheTabs(new Setup { DataDir = data }).WayIn;
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        wayIn.Perform(game);
        if (screen == "board")
            game.WaitUntil(() => Outside.Record(data, "DailyChallengeSave").Contains(Placed));
        Thread.Sleep(TimeSpan.FromSeconds(2));

        var clock = Stopwatch.StartNew();
        display.Stop();
        bool hasEnded;
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(secondsBefore));
            game.Process.Signal(signal);
            hasEnded = game.Process.WaitForExit(TimeSpan.FromSeconds(secondsStopped) - clock.Elapsed);
        }
        finally
        {
            display.Wake();
        }
        var (exitCode, errors) = game.Ended();
        Assert.True(hasEnded, $"The game ended only once the display answered again, with {exitCode}: {errors}");
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Empty(Directory.GetFiles(data, "preferences.db-*"));
        if (screen == "board")
            Assert.Contains(Placed, Outside.Record(data, "DailyChallengeSave"));
    }

    // The window is asked to close while the game is stopped, and the display stops answering before the game goes on, which
    // finds the close waiting and quits at once: it ends with its code and the line of what it could not save, with its folder
    // gone, and leaves the window to the display.
    [Fact]
    public void A_game_whose_display_stops_answering_as_it_quits_ends_with_its_code()
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        var intoDaily = WindowTests.RehearseOneDailyMove(data, isDev: false);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        intoDaily.Perform(game);
        game.WaitUntil(() => Outside.Record(data, "DailyChallengeSave").Contains(Placed));
        TakeFolder(data);

        bool hasEnded;
        try
        {
            game.AllAtOnce(() =>
            {
                game.Close();
                display.Stop();
            });
            hasEnded = game.Process.WaitForExit(TimeSpan.FromSeconds(12));
        }
        finally
        {
            display.Wake();
        }
        var (exitCode, errors) = game.Ended();
        Assert.True(hasEnded, $"The game ended only once the display answered again, with {exitCode}: {errors}");
        Assert.Contains("Progress was not saved, since its folder can't be written: ", errors.TrimEnd().Split('\n')[^1]);
        Assert.Equal(4, exitCode);
    }

    // Another program takes the data folder away and puts a file in its place, so that nothing more can be saved; the clock runs
    // on meanwhile, and is written at the quit.
    static void TakeFolder(string data)
    {
        Outside.PutFileInPlaceOf(data);
        Thread.Sleep(TimeSpan.FromSeconds(2));
    }

    // A signal ignored by this process, as by its children, which keep it so.
    static bool IsIgnored(string signal)
    {
        var number = signal switch { "HUP" => 1, "INT" => 2, _ => 15 };
        var ignored = File.ReadLines("/proc/self/status").First(line => line.StartsWith("SigIgn:", StringComparison.Ordinal))[7..].Trim();
        return (Convert.ToUInt64(ignored, 16) >> (number - 1) & 1) != 0;
    }

    // SIGTERM comes so many seconds after the tile is let go of, before the game has had a frame to take the release in.
    [Theory]
    [InlineData(0)]
    [InlineData(0.005)]
    [InlineData(0.002)]
    [InlineData(0.01)]
    public void A_tile_let_go_of_just_before_SIGTERM_is_placed_and_saved(double seconds)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        var intoDaily = WindowTests.RehearseOneDailyMove(data, isDev: false, thenTerminateAfter: seconds);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        intoDaily.Perform(game);
        Assert.Equal((0, ""), game.Ended());
        Assert.Contains(Placed, Outside.Record(data, "DailyChallengeSave"));
    }
}
