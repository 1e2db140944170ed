/*
 * Checks that the tips' equations hold, that their text and tiles stay within the banner and the
 * card, and that the reward bar keeps step with its countdown. The first test reads only the data
 * in Tips.All, while the other two build the real views in a player and measure what is seen.
 */
using System.Data;
using Quillbex.Art;
using Quillbex.Services;

namespace Quillbex.Tests.Services;

public class TipTests
{
    [Fact]
    public void Every_worked_example_is_right_and_arrives_at_its_answer()
    {
        using var calculator = new DataTable();
        Assert.Distinct(Tips.All.Select(tip => tip.Title));
        Assert.All(Tips.All, tip =>
        {
            // DataTable evaluates the joined cells as an expression, so "3 + 4 = 7" gives true. A
            // wrong sum gives false, and cells without a comparison give a number, which fails
            // too.
            Assert.All(tip.Steps.Prepend(tip.Problem),
                equation => Assert.Equal(true, calculator.Compute(string.Join(' ', equation.Cells), "")));
            Assert.Equal(tip.Problem.Answer, tip.Steps[^1].Answer);
        });
    }

    [Fact]
    public void Every_tip_fits_the_banner_and_the_card() => Player.Play(player =>
    {
        foreach (var tip in Tips.All)
        {
            Assert.True(BannerStrip.Line(tip.Line).PreferredSize.X <= Screen.Width - 2 * BannerStrip.TextMargin, tip.Line);

            var page = TipCardTemplate.Rewarded(tip, () => { }).Under(Scenes.Active);
            player.Wait(3);
            var card = player.Find("Card").Rect;
            // The ribbon is left out because it need not lie inside the card; its own limit, below
            // the close button, is checked further down.
            Assert.All(player.Sightings.Where(seen => seen.Path.Contains("Card/") && !seen.Path.Contains("Ribbon")),
                seen => Assert.True(card.Contains(seen.Rect.Min) && card.Contains(seen.Rect.Max), $"{tip.Title} {seen.Path}"));
            Assert.InRange(card.Y, player.Find("_txtTimeLeft").Rect.Max.Y, Screen.Height);
            Assert.InRange(player.Find("Ribbon").Rect.Max.Y, 0, player.Find("_btnClose").Rect.Y);
            Assert.Equal(
                tip.Steps.Prepend(tip.Problem).SelectMany(equation => equation.Cells).Select(TileArt.Glyph),
                player.Sightings.Where(seen => seen.Object.Name == "Value").Select(seen => seen.Text));
            // The page goes at once, so that the next tip's searches by name find only its own
            // card.
            page.Object.DestroyNow();
        }
    });

    [Fact]
    public void The_reward_bar_goes_no_further_than_the_count() => Player.Play(player =>
    {
        player.LaunchToMain();
        AdsManager.ShowRewardBasedVideo(null, "rv_hint", true);
        player.WaitUntil(() => player.Sees("tip_rewarded"));
        var countdown = Scenes.Overlay.Object.AllBelow<RewardCountdown>().Single();
        Dictionary<int, float> lastFill = [];
        while (countdown._waiting.IsActive)
        {
            var count = int.Parse(countdown._txtTimeLeft.Value.Split(' ')[^1]);
            // The most the bar may show at this count: with five seconds in all, a count of 4
            // allows 1 - 4/5 = 0.2.
            var step = 1 - count / HouseMediation.RewardSeconds;
            Assert.True(countdown._bar.FillAmount <= step + 1e-4f, $"{countdown._bar.FillAmount} of the bar at {count}");
            // Overwritten at each frame, so what remains for a count is the fill just before the
            // number changed.
            lastFill[count] = countdown._bar.FillAmount;
            player.Frame();
        }
        Assert.Equal([(5, 0), (4, 0.2f), (3, 0.4f), (2, 0.6f), (1, 0.8f)],
            lastFill.Select(seen => (seen.Key, MathF.Round(seen.Value, 3))));
    });
}
