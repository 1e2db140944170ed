/*
 * Walks the gallery tours and inspects chosen pictures as they come up. The first test looks for
 * text lying on tile sprites in example screens; the second compares pixel lightness at the foot
 * and on the face of each period button. Both gather offenders in a list inside the callback and
 * assert that it is empty after the walk, so one run names them all. Each also asserts that the
 * walk reached its picture, since the callback would otherwise check nothing.
 */
using Quillbex.Art;
using Quillbex.Lobby;

namespace Quillbex.Tests.UI;

/// <summary>What can be lifted or pressed looks it, and nothing else does.</summary>
public class LookTests
{
    static readonly Sprite[] Tiles = [.. new[] { Tone.Wood, Tone.Right, Tone.Wrong, Tone.Hint }.Select(TileArt.Block)];

    public static TheoryData<string, string, string> Examples => new()
    {
        // The tour, its picture, and the screen or dialog in it.
        { "AdsTour.TipCards", "ad-interstitial", "tip_interstitial" },
        { "AdsTour.TipCards", "ad-rewarded-earned", "tip_rewarded" },
        { "AdsTour.LargestTips", "ad-tip-widest", "tip_interstitial" },
        { "AdsTour.LargestTips", "ad-tip-tallest", "tip_interstitial" },
        { "QuestionTour.Dialogs", "dialog-tutorial-training", "dialog_tutorial_training" },
        { "DailyTour.FirstVisit", "dialog-daily-how-to-1", "dialog_daily_tutorial" },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void An_example_is_written_in_fixed_cells_and_not_on_tiles_that_look_as_if_they_could_be_lifted(string tour, string picture, string screen)
    {
        List<string> onTiles = [];
        // Only positions and sprites are read here, never pixels, so the walk is told not to draw.
        Assert.Contains(picture, Gallery.Walk(tour, folder: null, draws: false, atEachPicture: (player, name) =>
        {
            if (name != picture)
                return;
            // Slashes around both strings make the screen match a whole path segment, not part of
            // a longer name. The check after it stops an absent screen from passing as one without
            // tiles.
            var sightings = player.Sightings.Where(seen => $"/{seen.Path}/".Contains($"/{screen}/", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(sightings);
            var tiles = sightings.Where(seen => seen.Alpha > 0 && seen.Object.Get<Image>() is { } image && Tiles.Contains(image.Sprite))
                .Select(seen => seen.Rect).ToList();
            // A text counts as on a tile when its centre is inside the tile's rectangle; merely
            // touching an edge doesn't count.
            onTiles.AddRange(sightings.Where(seen => seen.OwnText is not null && tiles.Exists(tile => tile.Contains(seen.Rect.Center)))
                .Select(seen => $"\"{seen.OwnText}\" at {seen.Path}"));
        }));
        Assert.Empty(onTiles);
    }

    [Fact]
    public void Each_period_on_the_sheet_stands_on_a_darker_lip()
    {
        List<string> flat = [];
        Assert.Contains("statistics-period-sheet", Gallery.Walk("LobbyTour.Statistics", folder: null, atEachPicture: (player, name) =>
        {
            if (name != "statistics-period-sheet")
                return;
            var picture = player.Look();
            // Takes screen coordinates, maps them to picture pixels and averages the three
            // channels to a value from 0 (black) to 1 (white).
            float LightnessAt(float x, float y)
            {
                var pixel = Vector2.Transform(new Vector2(x, y), player.Window.FromScreen);
                var color = picture.GetPixel((int)pixel.X, (int)pixel.Y);
                return (color.Red + color.Green + color.Blue) / (3 * 255f);
            }
            var periods = player.Sightings.Where(seen => seen.Object.Get<ButtonTraningTimeFrameOption>() is not null).ToList();
            Assert.Equal(5, periods.Count);
            foreach (var period in periods.Select(seen => seen.Rect))
            {
                // Y is the bottom edge, so half a lip up is the middle of the lip and three lips
                // up is well into the face. The face must be lighter by 0.04, about 10 of 255
                // levels.
                var (lip, face) = (LightnessAt(period.Center.X, period.Y + Sprites.Lip / 2), LightnessAt(period.Center.X, period.Y + 3 * Sprites.Lip));
                if (face - lip < 0.04f)
                    flat.Add($"the period at {period.Y:0}: lip {lip:0.00}, face {face:0.00}");
            }
        }));
        Assert.Empty(flat);
    }
}
