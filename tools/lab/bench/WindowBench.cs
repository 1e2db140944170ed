using System.Diagnostics;
using Quillbex.Gameplay;
using Tolva;

namespace Quillbex.Lab;

/// <summary>
/// The real program in a real window on a 1080-line desktop: the one that the environment names, or else the published build
/// if there is one.
/// </summary>
internal static class WindowBench
{
    const int Starts = 15;

    // The kernel counts a process's time in hundredths of a second, so a share of 0.05% needs a minute to show. The runtime
    // lets the threads of its pool go after 20 s of idleness, which is part of starting, not of being still.
    const int SettleSeconds = 25, IdleSeconds = 60;

    /// <summary>
    /// A 5K display's window, drawn straight into, and two far larger ones, drawn at its pixels and scaled up: memory that grew
    /// with the window would show here.
    /// </summary>
    static readonly Viewport[] LargeWindows = [new(5120, 2880), new(16384, 16384), new(32767, 32767)];

    // Enough for the splash to give way to the lobby, and for the lobby to be drawn at the new size.
    const int SecondsInLargeWindow = 10;

    /// <summary>A small native program that idles in the same display, to hold the game's figures against.</summary>
    const string NeighbourName = "xclock";

    [Benchmark]
    static IEnumerable<Figure> Window()
    {
        var build = ChooseBuild();
        using var folder = new TempFolder();
        using var hiddenClock = new TempFolder();
        using var display = new VirtualDisplay(1920, 1080);
        var (setup, starts) = (new Setup { DataDir = folder.Path, Now = DateTime.Now }, new Timings());
        var intoClassic = Rehearsal.Of(setup, (player, rehearsal) =>
        {
            player.LaunchIntoClassic();
            player.Press("_btnBack");
            rehearsal.Tap("_btnContinueClassic");
            rehearsal.Drag(player.Board.ARightMove());
            player.Boost(ButtonBooster.Undo);
        });
        var intoDaily = Rehearsal.Of(setup, (player, rehearsal) =>
        {
            player.LaunchToMain();
            rehearsal.Tap("playDaily");
        });
        var intoLobby = Rehearsal.Of(setup, (player, _) => player.LaunchToLobby());
        var intoDailyUnclocked = Rehearsal.Of(setup with { DataDir = hiddenClock.Path }, (player, rehearsal) =>
        {
            player.LaunchToMain();
            UserProfileData.Ins.timerDisplayed = false;
            UserProfileData.Ins.MarkDirty();
            rehearsal.Tap("playDaily");
        });

        for (var start = 0; start < Starts; start++)
        {
            using var game = new WindowedGame(display, folder.Path);
            starts.Add(game.FirstFrameAfter.TotalMilliseconds);
        }
        using var neighbour = Neighbouring(display);
        var lobby = Idle(display, folder.Path, intoLobby, neighbour?.Process);
        var (board, megabytes, _) = Idle(display, folder.Path, intoClassic, null);
        List<Figure> figures =
        [
            new($"{build} build: start to the first frame, median", starts.Median, "ms", 100),
            new($"{build} build: memory in play", megabytes, "MB", 80),
            new($"{build} build: processor on a still lobby", lobby.Percent, "%", 0.05),
            new($"{build} build: processor on a still Classic board, which has no clock", board, "%", 0.05),
            new($"{build} build: processor on a still board with its clock hidden", Idle(display, hiddenClock.Path, intoDailyUnclocked, null).Percent, "%", 0.05),
            new($"{build} build: processor with the play clock running", Idle(display, folder.Path, intoDaily, null).Percent, "%", 1),
        ];
        foreach (var window in LargeWindows)
            figures.Add(new($"{build} build: memory on the lobby in a {window.Width} x {window.Height} window", MegabytesIn(window, display, folder.Path), "MB", 160));
        if (lobby.NeighbourPercent is { } beside)
            figures.Add(new($"{NeighbourName}, idling beside the still lobby", beside, "%"));
        return figures;
    }

    /// <summary>
    /// The same through a sound server of its own: how long a frame waits on other threads, such as the sound device's, as a sound
    /// begins and as the device is let go after it, and how soon a press is heard. The time to be heard runs from just before the
    /// button is let go to the moment the recording of the server's output is read, so it is a few milliseconds long, not short.
    /// </summary>
    [Benchmark]
    static IEnumerable<Figure> Sound()
    {
        const int Watched = 6, Timed = 12;
        // The device is let go two seconds after the last sound, and each sound is to open it anew.
        var untilTheDeviceIsLetGo = TimeSpan.FromSeconds(3);
        var build = ChooseBuild();
        using var folder = new TempFolder();
        using var display = new VirtualDisplay(1920, 1080);
        using var sound = new SoundServer();
        var (intoLobby, tabs) = Rehearsal.ToTheTabs(new Setup { DataDir = folder.Path, Now = DateTime.Now });
        using var game = new WindowedGame(display, folder.Path, sound.Environment);
        intoLobby.Perform(game);
        var (atStart, atRelease, heard) = (0.0, 0.0, new Timings());
        for (var round = 0; round < Watched + Timed; round++)
        {
            Thread.Sleep(untilTheDeviceIsLetGo);
            // The waits are watched apart from the timings, since strace slows the thread that it watches.
            var waits = round < Watched ? new MainThreadWaits(game.Process) : null;
            var pressed = MainThreadWaits.Now;
            var letGo = game.ClickTimed(round % 2 == 0 ? tabs.Home : tabs.Daily);
            if (!sound.WaitToHear(letGo, untilTheDeviceIsLetGo))
                throw new PlayException($"The press of round {round + 1} was not heard.");
            if (waits is null)
            {
                heard.Add(Stopwatch.GetElapsedTime(letGo, sound.HeardAfter(letGo)!.Value).TotalMilliseconds);
                continue;
            }
            Thread.Sleep(untilTheDeviceIsLetGo);
            foreach (var (at, seconds) in waits.Stop())
            {
                if (at - pressed < 1)
                    atStart = Math.Max(atStart, seconds * 1000);
                else
                    atRelease = Math.Max(atRelease, seconds * 1000);
            }
        }
        game.Terminate();
        return
        [
            new($"{build} build: a frame's longest wait on other threads, as a sound starts", atStart, "ms", Bench.DragLimit),
            new($"{build} build: the same, as the device is let go after it", atRelease, "ms", Bench.DragLimit),
            new($"{build} build: a press to its first samples at the sound server, median", heard.Median, "ms", 50),
            new($"{build} build: the same, slowest of {Timed}", heard.P99, "ms", 50),
        ];
    }

    /// <summary>The program that the environment names, or else the published build if there is one; says which.</summary>
    static string ChooseBuild()
    {
        var published = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../dist/linux-x64/quillbex"));
        var build = Environment.GetEnvironmentVariable(WindowedGame.ProgramVariable) is not null ? "named"
            : File.Exists(published) ? "published" : "unpublished";
        if (build == "published")
            Environment.SetEnvironmentVariable(WindowedGame.ProgramVariable, published);
        return build;
    }

    static (double Percent, double Megabytes, double? NeighbourPercent) Idle(VirtualDisplay display, string dataDir, Rehearsal wayIn, Process? neighbour)
    {
        using var game = new WindowedGame(display, dataDir);
        wayIn.Perform(game);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var (before, besideBefore) = (ProcessorSeconds(game.Process), neighbour is null ? 0 : ProcessorSeconds(neighbour));
        Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
        var (after, besideAfter) = (ProcessorSeconds(game.Process), neighbour is null ? 0 : ProcessorSeconds(neighbour));
        game.Process.Refresh();
        return (100 * (after - before) / IdleSeconds, game.Process.WorkingSet64 / 1e6,
            neighbour is null ? null : 100 * (besideAfter - besideBefore) / IdleSeconds);
    }

    static double MegabytesIn(Viewport window, VirtualDisplay display, string dataDir)
    {
        using var game = new WindowedGame(display, dataDir);
        game.Resize(window.Width, window.Height);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsInLargeWindow));
        game.Process.Refresh();
        return game.Process.WorkingSet64 / 1e6;
    }

    /// <summary>The time that the process has spent on a processor, as the kernel counts it.</summary>
    static double ProcessorSeconds(Process process)
    {
        const int UserTicksAt = 13, SystemTicksAt = 14, TicksPerSecond = 100;
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        // The name in brackets may hold spaces; the fields after it don't.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[UserTicksAt - 2]) + long.Parse(fields[SystemTicksAt - 2])) / (double)TicksPerSecond;
    }

    static Neighbour? Neighbouring(VirtualDisplay display)
    {
        try
        {
            return new Neighbour(Process.Start(new ProcessStartInfo(NeighbourName) { Environment = { ["DISPLAY"] = display.Name } })!);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"There is no {NeighbourName} to compare with; ./lab.sh bench installs it where it can.");
            return null;
        }
    }

    sealed record Neighbour(Process Process) : IDisposable
    {
        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}
