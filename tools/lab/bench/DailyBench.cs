/*
 * Times three animations of the daily calendar: a change of month, a month's celebration and a
 * change of year among the trophies. Frames starts each of them six times and pools the samples.
 * The order counts, since the trophies are opened only after the first two are done.
 */
using Quillbex.Lobby;

namespace Quillbex.Lab;

internal static class DailyBench
{
    const int Rounds = 6;

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> Daily()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        foreach (var month in Enumerable.Range(1, 12))
            player.GrantMonth(2025, month);
        player.LaunchToCalendar();
        player.Draw();

        var trophy = Calendar.Ins!.dailyTrophyController;
        var changing = Frames(player, seconds: 1, _ => player.Press("_btnBack"));
        var burning = Frames(player, seconds: 3, _ => trophy.CompleteMonthChallengeAnim(2025, 9));
        player.Press("btnTrophy");
        player.Draw();
        // Rounds 0, 2 and 4 press for the year before and 1, 3 and 5 for the year after, so the
        // run stays within a year of its start.
        var sliding = Frames(player, seconds: 0.5f, round => player.Press(round % 2 == 0 ? "previousYearButton" : "nextYearButton"));

        foreach (var (name, frames) in new[] { ("a change of month", changing), ("the celebration", burning), ("a change of year", sliding) })
        {
            yield return new($"A frame of {name}, median", frames.Median, "ms");
            yield return new($"A frame of {name}, p99", frames.P99, "ms", Bench.AnimationLimit);
        }
    }

    /// <summary>Times the frames that draw something, after each of several beginnings.</summary>
    static Timings Frames(Player player, float seconds, Action<int> begin)
    {
        var timings = new Timings();
        for (var round = 0; round < Rounds; round++)
        {
            begin(round);
            // Counts steps and not real time, so a slow machine goes through the same frames.
            for (var frame = 0; frame < seconds * Player.FramesPerSecond; frame++)
            {
                var start = TimeProvider.System.GetTimestamp();
                player.Frame();
                // The step is timed with its picture, but a frame that drew nothing is dropped, or
                // the stillness after a short animation would pull the median down. At least one
                // frame must draw, since a percentile of no samples throws.
                if (!player.Draw().IsEmpty)
                    timings.Add(TimeProvider.System.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return timings;
    }
}
