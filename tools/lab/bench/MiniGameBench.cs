/*
 * Times the drawing of the block game apart from its steps: Watch draws and adds the samples while
 * the waits, taps and merges go on.
 */
namespace Quillbex.Lab;

internal static class MiniGameBench
{
    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> BlockGame()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        player.Launch(OpeningScene.MiniGame);
        player.Draw();
        var drawing = new Timings();
        // Set after the first picture, which is therefore not counted.
        player.Watch = () => drawing.Measure(() => player.Draw());
        player.Wait(2);
        player.TapBlock(3, 4);
        player.TapBlock(4, 4);
        // Runs for 1 to 4, so four merges.
        for (var merges = 1; merges < 5; merges++)
        {
            player.Wait(1);
            player.MergeGlowingPair();
        }
        yield return new("Drawing a frame of the block game, median", drawing.Median, "ms", AtMost: 10);
        yield return new("Drawing a frame of the block game, p99", drawing.P99, "ms", AtMost: 10);
    }
}
