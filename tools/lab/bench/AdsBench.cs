/*
 * Times the frames of five rewarded tip cards in one launch, from a card's second picture until
 * its collect button can be pressed. The samples of the five cards are pooled into one median and
 * one p99.
 */
using Quillbex.Services;

namespace Quillbex.Lab;

internal static class AdsBench
{
    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> TipCards()
    {
        using var player = new Player(new Setup { IsRepeatable = false, Window = Bench.Shape });
        player.LaunchToMain();
        var frames = new Timings();
        for (var card = 0; card < 5; card++)
        {
            AdsManager.ShowRewardBasedVideo(null, "rv_hint", true);
            player.WaitUntil(() => App.IsAside);
            player.Draw();
            while (!player.CanPress("_btnCollect"))
            {
                frames.Measure(() =>
                {
                    player.Frame();
                    player.Draw();
                });
            }
            player.EarnReward();
            // Names pile up over the run, so card 0 waits for a count above 0 and card 4 for one
            // above 4: each card is completed before the next is shown.
            player.WaitUntil(() => player.EventNames.Count(name => name == "ADS_REWARD_COMPLETE") > card);
        }
        yield return new Figure("A frame of a rewarded tip card, median", frames.Median, "ms", 10);
        yield return new Figure("A frame of a rewarded tip card, p99", frames.P99, "ms", 10);
    }
}
