/*
 * Measures dragging, the change to a next stage, the memory kept after many stages, and what a
 * still screen allocates. WhileCircling drives both drags along the same path and takes the way to
 * move as a delegate; Still then runs on the same player, once the drag is over. Each section
 * makes its own Player, so none depends on the state that another leaves.
 */
using System.Diagnostics;
using Quillbex.Art;

namespace Quillbex.Lab;

/// <summary>Frames from the start of the step to the last pixel.</summary>
internal static class FrameBench
{
    /// <summary>
    /// With 2000 timed frames, p99 is the 1980th in order, so a drag's limit leaves room for 20
    /// slower ones.
    /// </summary>
    const int WarmUpFrames = 600, Frames = 2000, Stages = 40;
    /// <summary>
    /// Keeps interstitials out of the way between stages, where they would come into the
    /// measurements.
    /// </summary>
    const string NoInterstitials = """{"interstitialType": "Disable"}""";

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> ManyTiles()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        var tiles = Enumerable.Range(1, 120).Select(number => Kit.Tile($"{number}", 96)).ToArray();
        var held = tiles[0].Floating().With(new SortingGroup { Order = 1 });
        player.Show(Kit.Group("Tiles", tiles).With(new Grid(10, new Vector2(96), new Vector2(8))));
        // Sets the tile's position directly, with no pointer input, so the game's own handling of
        // a drag is not in this figure. FullestBoard queues pointer moves instead.
        var dragging = WhileCircling(player, point => held.Object.Position = Camera.Main.ScreenToWorld(point));
        return [new("120 tiles, one dragged: frame p50", dragging.Median, "ms"), new("120 tiles, one dragged: frame p99", dragging.P99, "ms", Bench.DragLimit), .. Still(player, "120 tiles")];
    }

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> FullestBoard()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 13, tiles: 27, hidesOperators: true));
        // Held down through the warm-up and the timed frames alike. The release comes before
        // Still, which needs a board at rest.
        player.Down(Player.PointOf(player.Board.ListTileFill[0]));
        var dragging = WhileCircling(player, Pointer.QueueMove);
        player.Up(Vector2.Zero);
        return [new("fullest board, dragging: frame p50", dragging.Median, "ms"), new("fullest board, dragging: frame p99", dragging.P99, "ms", Bench.DragLimit), .. Still(player, "fullest board")];
    }

    /// <summary>
    /// Without DrawsFrames this runs once, in the window that Setup gives by default, and not in
    /// each shape.
    /// </summary>
    [Benchmark]
    static IEnumerable<Figure> NextStage()
    {
        using var player = new Player(new Setup { Settings = NoInterstitials });
        player.LaunchIntoClassic();
        var timings = new Timings();
        for (var stage = 0; stage < Stages; stage++)
        {
            player.Solve();
            player.WaitUntil(() => player.CanPress("Next Stage"));
            // The won board is kept from before the press, because its end is the sign below that
            // the stage has changed.
            var (button, won) = (player.Find("Next Stage").Rect.Center, player.Board);
            // Pressing and drawing the pressed button are left out: the timing starts at the
            // release.
            player.Down(button);
            player.Draw();
            timings.Measure(() =>
            {
                player.Up(button);
                player.WaitUntil(() => !won.IsAlive());
                player.Draw();
            });
            // Waits outside the timing until the new board can be solved in the next round.
            player.WaitForBoard();
        }
        // Of 40 samples, p99 is index Ceiling(39.6) - 1 = 39, the last, and so truly the slowest.
        return [new("Next Stage to the new board's first frame: median", timings.Median, "ms"), new($"Next Stage, the slowest of {Stages}", timings.P99, "ms", 50)];
    }

    [Benchmark(CompilesOnce = true)]
    static IEnumerable<Figure> MemoryOverStages()
    {
        // The first 30 stages let memory that is taken once settle, so that the growth is that of
        // 200 stages of steady play.
        const int WarmUpStages = 30, MeasuredStages = 200, FramesPerPicture = 12;
        using var player = new Player(new Setup { Window = new Viewport(540, 960), Settings = NoInterstitials });
        player.LaunchIntoClassic();
        player.Watch = () =>
        {
            // One step in 12 is drawn, so that drawing takes its part in the memory without the
            // time of a picture at each step.
            if (Clock.FrameCount % FramesPerPicture == 0)
                player.Draw();
        };
        PlayStages(WarmUpStages);
        // Read from left to right, as at the end: first the live objects after a full collection,
        // then the process once its free heap is given back.
        var (managed, whole) = (GC.GetTotalMemory(forceFullCollection: true), WorkingSet());
        PlayStages(MeasuredStages);
        return
        [
            new($"growth over {MeasuredStages} stages: live objects", (GC.GetTotalMemory(forceFullCollection: true) - managed) / 1e6, "MB", 5),
            new($"growth over {MeasuredStages} stages: the workbench's whole process", (WorkingSet() - whole) / 1e6, "MB", 5),
        ];

        void PlayStages(int stages)
        {
            for (var stage = 0; stage < stages; stage++)
            {
                player.Solve();
                player.Press("Next Stage");
                player.WaitForBoard();
                // Emptied after each stage, or the player's own record of sounds would count as
                // growth.
                player.Sounds.Clear();
            }
        }

        static long WorkingSet()
        {
            // Aggressive asks the collector to hand back as much memory as it can. It is accepted
            // only for the highest generation, blocking and compacting.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return Environment.WorkingSet;
        }
    }

    static Timings WhileCircling(Player player, Action<Vector2> moveTo)
    {
        var timings = new Timings();
        // Frames -600 to -1 warm up and 0 to 1999 are timed. One counter serves both, so the path
        // doesn't jump where the timing starts.
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            // The two axes repeat after about 145 and 195 frames, so the point sweeps over an area
            // instead of retracing one circle, at most 450 from the centre on either axis.
            moveTo(Screen.Size / 2 + new Vector2(MathF.Sin(frame / 23f), MathF.Cos(frame / 31f)) * 450);
            player.Frame();
            player.Draw();
            if (frame >= 0)
                timings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return timings;
    }

    /// <summary>What a still screen costs. That it draws nothing is for the tests to say.</summary>
    public static IEnumerable<Figure> Still(Player player, string scene)
    {
        // Lets what the scene was doing run out, and the draw after it takes the last change, so
        // that neither falls into the count.
        player.Wait(3);
        player.Draw();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            player.Frame();
            player.Draw();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The limit is 0, so a single object allocated on this thread in 600 frames misses it.
        return [new($"{scene}, still for 10 s: allocated", allocated, "bytes", 0)];
    }
}
