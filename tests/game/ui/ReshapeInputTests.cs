using Quillbex.Gameplay;

namespace Quillbex.Tests.UI;

/// <summary>Input that a host hands over after the screen took a new shape is read against what is drawn at that shape.</summary>
public class ReshapeInputTests
{
    [Theory]
    [InlineData(1080, 1920, 600, 1920)]
    [InlineData(3000, 700, 1920, 1080)]
    [InlineData(500, 2400, 1440, 1920)]
    public void A_tile_let_go_of_just_after_a_reshape_lands_in_the_cell_drawn_under_the_pointer_at_the_new_shape(int width, int height, int thenWidth, int thenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToMain();
            player.OpenClassic(Rows.With(9, 6));
            var (tile, cell) = player.Board.ARightMove();
            var then = new Viewport(thenWidth, thenHeight);
            player.Resize(then);
            player.Wait(1);
            var cellThen = Player.PointOf(cell);
            player.Resize(new Viewport(width, height));
            player.Wait(1);
            player.Down(Player.PointOf(tile));
            player.Move(Vector2.Lerp(Player.PointOf(tile), cellThen, 0.5f));
            player.Move(cellThen);

            // As a window hands a reshape and the release that follows it to the same frame: nothing is laid out in between.
            Screen.Fit(thenWidth, thenHeight);
            player.Up(cellThen);
            player.WaitForBoard();
            Assert.Same(tile, cell.TileFillRef);
            Assert.Equal(3, player.Hearts);
        });

    // Where a wide window leaves margins beside the screen, a tile in the player's hand follows the pointer into them, and
    // flies home from there in sight.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(3000, 700)]
    public void A_held_tile_is_seen_wherever_the_pointer_takes_it_in_the_window(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToMain();
            player.OpenClassic(Rows.With(9, 6));
            var (tile, _) = player.Board.ARightMove();
            var from = Player.PointOf(tile);
            var margin = new Vector2(Screen.View.X + 60, from.Y);
            Assert.True(margin.X < 0, "The window has no margin beside the screen.");
            player.Down(from);
            player.Move(Vector2.Lerp(from, margin, 0.5f));
            player.Move(margin);
            player.Wait(0.2);
            AssertSeenAt(tile, margin);
            player.Up(margin);
            player.Wait(0.05);
            AssertSeenAt(tile, null);
        });

    static void AssertSeenAt(TileFill tile, Vector2? point)
    {
        foreach (var placement in Stage.Placements)
        {
            if (placement.Object != tile._woodBlock.Object)
                continue;
            var (rect, clip) = (placement.ScreenRect, placement.Clip);
            Assert.True(clip.Contains(rect.Center), $"The tile at {rect.Center} is cut off by {clip}.");
            if (point is { } at)
                Assert.True(rect.Contains(at), $"The tile at {rect} is not under the pointer at {at}.");
            return;
        }
        Assert.Fail("The tile is not drawn.");
    }
}
