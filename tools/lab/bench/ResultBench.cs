/*
 * Times the dialog of a won Classic stage in two stretches of five seconds: the show itself, then
 * what still moves after it. They must follow each other directly, as the second relies on the
 * first to play the show out.
 */
using Quillbex.UI;

namespace Quillbex.Lab;

internal static class ResultBench
{
    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> Result()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 13, tiles: 27));
        // The timed work below only steps, so the drawing is left to this.
        player.Watch = () => player.Draw();
        player.Win();
        player.WaitUntil(() => DialogManager.Instance.IsShowingDialog(DialogManager.DialogType.ClassicStageCompleted));

        var show = Timings.Of(5 * Player.FramesPerSecond, _ => player.Frame());
        var after = Timings.Of(5 * Player.FramesPerSecond, _ => player.Frame());
        yield return new("A frame of the stage result's show, median", show.Median, "ms", AtMost: 10);
        yield return new("A frame of the stage result's show, p99", show.P99, "ms", Bench.AnimationLimit);
        yield return new("A frame of its rays alone, median", after.Median, "ms", AtMost: 10);
    }
}
