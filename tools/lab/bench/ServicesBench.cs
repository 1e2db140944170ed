/*
 * Times two services in one launch: 2000 analytics events, logged without stepping a frame, and
 * then 300 frames of scrolling through the help centre.
 */
using Quillbex.Services;

namespace Quillbex.Lab;

internal static class ServicesBench
{
    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> Services()
    {
        using var player = new Player(new Setup { IsRepeatable = false, Window = Bench.Shape });
        player.LaunchToMain();
        var events = Timings.Of(2000, i =>
            FirebaseAnalyticsController.LogEventParams("classic_win", new("stage", i), new("level", "Beginner")));
        yield return new Figure("Logging an analytics event, p99", events.P99, "ms", 1);

        player.Draw();
        HelpShiftController.Ins.ShowHelp();
        // A step between asking for help and looking for its list in the overlay.
        player.Frame();
        var list = Scenes.Overlay.Object.GetBelow<ScrollView>()!;
        var scrolling = Timings.Of(300, i =>
        {
            // One pass from 1 down to 1/300. The division must be in floats, as whole numbers
            // would give 0 throughout.
            list.NormalizedPosition = 1 - i / 300f;
            player.Frame();
            player.Draw();
        });
        yield return new Figure("A frame of scrolling the help centre, median", scrolling.Median, "ms", 10);
        yield return new Figure("A frame of scrolling the help centre, p99", scrolling.P99, "ms", Bench.AnimationLimit);
    }
}
