using Quillbex.Gameplay;

namespace Quillbex.Lab;

/// <summary>The real program in a real window on a 1080-line desktop: the published build if there is one.</summary>
internal static class WindowBench
{
    const int Starts = 15, IdleSeconds = 20;

    [Benchmark]
    static IEnumerable<Figure> Window()
    {
        var published = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../dist/linux-x64/quillbex"));
        if (File.Exists(published))
            Environment.SetEnvironmentVariable(WindowedGame.ProgramVariable, published);
        var build = File.Exists(published) ? "published" : "unpublished";

        using var folder = new TempFolder();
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

        for (var start = 0; start < Starts; start++)
        {
            using var game = new WindowedGame(display, folder.Path);
            starts.Add(game.FirstFrameAfter.TotalMilliseconds);
        }
        var (stillShare, megabytes) = Idle(display, folder.Path, intoClassic);
        return
        [
            new($"{build} build: start to the first frame, median", starts.Median, "ms", 100),
            new($"{build} build: memory in play", megabytes, "MB", 80),
            new($"{build} build: processor on a still board", stillShare, "%", 0.5),
            new($"{build} build: processor with the play clock running", Idle(display, folder.Path, intoDaily).Percent, "%", 1),
        ];
    }

    static (double Percent, double Megabytes) Idle(VirtualDisplay display, string dataDir, Rehearsal wayIn)
    {
        using var game = new WindowedGame(display, dataDir);
        wayIn.Perform(game);
        Thread.Sleep(TimeSpan.FromSeconds(6));
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
        game.Process.Refresh();
        return (100 * (game.Process.TotalProcessorTime - before).TotalSeconds / IdleSeconds, game.Process.WorkingSet64 / 1e6);
    }
}
