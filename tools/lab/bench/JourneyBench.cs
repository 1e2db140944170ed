/*
 * Times the journey map as it is built, slides in, scrolls and rests, first locked and then
 * unlocked. Measure takes the same course for both states on one player, with the slide and frame
 * timing of LobbyBench and the still screen of FrameBench.
 */
using Quillbex.Lobby;
using Tolva;

namespace Quillbex.Lab;

internal static class JourneyBench
{
    const int Sweeps = 4, SweepFrames = 150, Visits = 12;

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> JourneyMap()
    {
        using var player = new Player(new Setup { IsRepeatable = false, Window = Bench.Shape });
        player.LaunchToLobby();
        player.Draw();
        var building = Timings.Of(1, _ => player.Map.Begin());
        // The locked map is measured here, before the next line changes the profile.
        List<Figure> figures = [new("Building the map, at the first visit", building.Median, "ms"), .. Measure(player, "The locked map")];
        (UserProfileData.Ins.isUnlockJourney, UserProfileData.Ins.journeyLevelToPlay) = (true, 4);
        return [.. figures, .. Measure(player, "The unlocked map")];
    }

    static IEnumerable<Figure> Measure(Player player, string map)
    {
        var (slide, scroll) = (new Timings(), new Timings());
        for (var visit = 0; visit < Visits; visit++)
        {
            // Goes to another tab first, so that each visit has a slide to time.
            player.OpenTab(TabDefines.TabStatistic);
            player.Wait(0.5);
            LobbyBench.SlideTo(player, TabDefines.TabJourney, slide);
        }
        for (var frame = 0; frame < Sweeps * SweepFrames; frame++)
        {
            // Eases between the ends without a jump: frame 0 gives 0, 75 gives 0.5, 150 gives 1
            // and 300 is back at 0, so four sweeps go there and back twice.
            player.Map.scrollRect.NormalizedPosition = (1 - MathF.Cos(MathF.PI * frame / SweepFrames)) / 2;
            LobbyBench.TimeFrame(player, scroll);
        }
        return
        [
            new($"{map}, sliding in: a frame, median", slide.Median, "ms"),
            new($"{map}, sliding in: a frame, p99", slide.P99, "ms", Bench.AnimationLimit),
            new($"{map}, scrolling: a frame, median", scroll.Median, "ms"),
            new($"{map}, scrolling: a frame, p99", scroll.P99, "ms", Bench.AnimationLimit),
            .. FrameBench.Still(player, map),
        ];
    }
}
