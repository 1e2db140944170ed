/*
 * Times the slides between the lobby's tabs, and lends SlideTo and TimeFrame to JourneyBench. The
 * caller passes the Timings in, so that the frames of many slides gather in one.
 */
using Quillbex.Lobby;

namespace Quillbex.Lab;

internal static class LobbyBench
{
    const int Rounds = 12;

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> TabSlide()
    {
        using var player = new Player(new Setup { IsRepeatable = false, Window = Bench.Shape });
        player.LaunchToLobby();
        player.SkipDailyHowTo();
        var frames = new Timings();
        string[] tabs = [TabDefines.TabDaily, TabDefines.TabJourney, TabDefines.TabStatistic, TabDefines.TabHome];
        // Twelve rounds of four tabs make 48 slides, and no tab follows itself.
        foreach (var tab in Enumerable.Repeat(tabs, Rounds).SelectMany(round => round))
            SlideTo(player, tab, frames);
        yield return new Figure("A frame of a slide between the lobby's tabs, median", frames.Median, "ms");
        yield return new Figure("A frame of a slide between the lobby's tabs, p99", frames.P99, "ms", Bench.AnimationLimit);
    }

    public static void SlideTo(Player player, string tab, Timings frames)
    {
        var button = player.Find($"tab_{tab}").Rect.Center;
        player.Down(button);
        player.Draw();
        // Only queued, so that the first timed frame is the one that handles the release.
        Pointer.QueueUp(button);
        // Steps before it asks, since the transition can't have begun until a frame has taken the
        // release.
        do
            TimeFrame(player, frames);
        while (TabSystem.Ins!.inTransition);
        player.Wait(0.5);
    }

    public static void TimeFrame(Player player, Timings frames) => frames.Measure(() =>
    {
        player.Frame();
        player.Draw();
    });
}
