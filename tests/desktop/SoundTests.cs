using System.Diagnostics;

namespace Quillbex.Tests.Desktop;

/// <summary>The real program, in a real window, playing through a sound server of the test's own that fails as servers do.</summary>
public class SoundTests
{
    // Far more than a quit takes, even on a busy machine; a quit held by the server is held for as long as the server is.
    static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(15);

    // Once the store is closed the game waits half a second at most for a speaker's thread that the server holds: this is ten
    // times that, and far less than a server held still keeps that thread.
    static readonly TimeSpan EndsAfterClosingWithin = TimeSpan.FromSeconds(5);

    // Each comes while the device is open and a sound waits for it: a stopped server holds the speaker's thread in the let-go of
    // the device, and one that answers nothing holds it in the next opening. The quit must then leave SDL's sound as it is.
    [Theory]
    [InlineData("stopped", "SIGTERM")]
    [InlineData("stopped", "close")]
    [InlineData("stopped", "display lost")]
    [InlineData("killed", "SIGTERM")]
    [InlineData("killed", "close")]
    [InlineData("answering nothing", "SIGTERM")]
    [InlineData("answering nothing", "display lost")]
    public void A_quit_ends_at_once_with_everything_written_whatever_the_sound_server_does(string fault, string quit)
    {
        using var aloud = new LobbyAloud();
        aloud.Hear(aloud.Tabs.Daily);
        Action fail = fault switch
        {
            "stopped" => aloud.Sound.Freeze,
            "killed" => aloud.Sound.Stop,
            _ => aloud.Sound.Mute,
        };
        fail();
        aloud.Tap(aloud.Tabs.Home);
        aloud.WaitUntilSaid("went away");
        // Once the device has gone, a sound a second after the last look for it has the game look again.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        aloud.Tap(aloud.Tabs.Daily);
        if (fault == "answering nothing")
            aloud.Game.WaitUntil(() => aloud.Sound.Held > 0);

        var clock = Stopwatch.StartNew();
        Action end = quit switch
        {
            "SIGTERM" => () => aloud.Game.Process.Signal("TERM"),
            "close" => aloud.Game.Close,
            _ => aloud.Display.End,
        };
        end();
        // The store's journal goes when the store is closed, once everything is written.
        var journal = Path.Combine(aloud.Data, "preferences.db-wal");
        TimeSpan? closedAt = null;
        while (!aloud.Game.Process.HasExited && clock.Elapsed < QuitWithin)
        {
            if (closedAt is null && !File.Exists(journal))
                closedAt = clock.Elapsed;
            Thread.Sleep(10);
        }
        var hasEnded = aloud.Game.Process.WaitForExit(TimeSpan.Zero);
        var seconds = clock.Elapsed.TotalSeconds;
        var secondsAfterClosing = seconds - (closedAt?.TotalSeconds ?? seconds);
        if (fault == "stopped")
            aloud.Sound.Thaw();
        else
            aloud.Sound.Start();
        var (exitCode, errors) = aloud.Game.Ended();

        Assert.True(hasEnded, $"The game was still running {QuitWithin.TotalSeconds} s after the quit; once the server went on, it ended with {exitCode}: {errors}");
        Assert.True(exitCode == (quit == "display lost" ? 3 : 0), $"The game ended after {seconds:0.0} s with {exitCode}: {errors}");
        Assert.True(secondsAfterClosing < EndsAfterClosingWithin.TotalSeconds,
            $"The game ended {secondsAfterClosing:0.0} s after it closed the store, {seconds:0.0} s after the quit.");
        Assert.All(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Contains("went away", line));
        Assert.Empty(Directory.GetFiles(aloud.Data, "preferences.db-*"));
        // The folder is free, and the server as good as new.
        using var display = quit == "display lost" ? new VirtualDisplay() : null;
        using var again = new WindowedGame(display ?? aloud.Display, aloud.Data, aloud.Sound.Environment);
        Assert.Equal((0, ""), again.Terminate());
    }

    // A stopped server holds the speaker's thread in the let-go of the device that stopped asking for sound, which is where the
    // presses made meanwhile ask for it again, until the server goes on.
    [Fact]
    public void A_sound_asked_for_while_the_device_is_let_go_after_it_failed_is_heard_once_the_server_answers()
    {
        using var aloud = new LobbyAloud();
        aloud.Hear(aloud.Tabs.Daily);
        aloud.Sound.Freeze();
        aloud.Tap(aloud.Tabs.Home);
        aloud.WaitUntilSaid("asks for no more sound");
        AssertHeardOnceItAnswers(aloud, [aloud.Tabs.Daily, aloud.Tabs.Home], aloud.Sound.Thaw, "asks for no more sound");
    }

    // The game's own choice of driver, on a machine without a sound card or a server but with every library, one of them missing
    // the files it looks for: each look for a device goes through the libraries again.
    [Fact]
    public void With_no_sound_server_standard_error_has_a_line_when_the_sound_goes_one_when_it_is_back_and_nothing_from_the_libraries()
    {
        using var aloud = new LobbyAloud(isServerUp: false);
        Vector2[] presses = [aloud.Tabs.Home, aloud.Tabs.Daily, aloud.Tabs.Home, aloud.Tabs.Daily];
        AssertHeardOnceItAnswers(aloud, presses, aloud.Sound.Start, "No sound device");
    }

    // Presses each tab in turn while nothing answers, each a look for the device apart, then has the server answer and hears
    // both tabs: standard error holds the line of the going, and one of the coming back.
    static void AssertHeardOnceItAnswers(LobbyAloud aloud, Vector2[] silentPresses, Action answer, string went)
    {
        foreach (var tab in silentPresses)
        {
            aloud.Tap(tab);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
        }
        answer();
        var shown = silentPresses[^1];
        aloud.Hear(shown == aloud.Tabs.Home ? aloud.Tabs.Daily : aloud.Tabs.Home);
        aloud.Hear(shown);

        var (exitCode, errors) = aloud.Game.Terminate();
        Assert.Equal(0, exitCode);
        Assert.Collection(errors.TrimEnd().Split('\n'), line => Assert.Contains(went, line), back => Assert.Contains("is back", back));
    }
}

/// <summary>The game in the lobby, where each press of another tab plays a sound, through a sound server of the test's own.</summary>
internal sealed class LobbyAloud : IDisposable
{
    static readonly TimeSpan HeardWithin = TimeSpan.FromSeconds(5), TabSlide = TimeSpan.FromSeconds(1.5);

    readonly Stopwatch _lastPress = new();

    readonly TempFolder _folder = new();

    /// <param name="isServerUp">
    /// Whether the server is there from the start, in which case a first press has been heard; otherwise the game has only its
    /// own choice of driver to go by.
    /// </param>
    public LobbyAloud(bool isServerUp = true)
    {
        (var intoLobby, Tabs) = Rehearsal.ToTheTabs(new Setup { DataDir = Data });
        try
        {
            Display = new VirtualDisplay();
            Sound = new SoundServer();
            if (!isServerUp)
                Sound.Stop();
            Game = new WindowedGame(Display, Data, isServerUp ? Sound.Environment : [.. Sound.Environment, (WindowedGame.SoundDriverVariable, null)]);
            intoLobby.Perform(Game);
            // The tab bar takes no press while a tab slides in.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            if (isServerUp)
                Hear(Tabs.Home);
        }
        catch
        {
            // Nothing started is left running.
            Dispose();
            throw;
        }
    }

    public string Data => _folder.Path;
    public VirtualDisplay Display { get; } = null!;
    public SoundServer Sound { get; } = null!;
    public WindowedGame Game { get; } = null!;
    public (Vector2 Home, Vector2 Daily) Tabs { get; }

    /// <summary>Presses a tab other than the one shown, and waits to hear it.</summary>
    public void Hear(Vector2 tab)
    {
        AwaitTabBar();
        Assert.True(Sound.WaitToHear(Game.ClickTimed(tab), HeardWithin), "The press was not heard.");
    }

    /// <summary>Presses a tab other than the one shown.</summary>
    public void Tap(Vector2 tab)
    {
        AwaitTabBar();
        Game.Click(tab);
    }

    // The tab bar takes no press while a tab slides in, which a busy machine draws out: each press comes well after the last.
    void AwaitTabBar()
    {
        if (_lastPress.IsRunning && _lastPress.Elapsed < TabSlide)
            Thread.Sleep(TabSlide - _lastPress.Elapsed);
        _lastPress.Restart();
    }

    public void WaitUntilSaid(string words) => Game.WaitUntil(() => Game.ErrorsSoFar.Contains(words));

    public void Dispose()
    {
        Game?.Dispose();
        Sound?.Dispose();
        Display?.Dispose();
        _folder.Dispose();
    }
}
