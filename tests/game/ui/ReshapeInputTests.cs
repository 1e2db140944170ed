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

    // Window points as a desktop gives them: a drag from the tray to just outside the window that it narrows to, and the release
    // read in the same frame as the new shape, outside the screen, where no hit test has laid anything out yet.
    [Theory]
    [InlineData(1080, 1920, 265, 1480, 610, 1073, 600, 1920)]
    [InlineData(1080, 1920, 448, 1480, 610, 1073, 600, 1920)]
    [InlineData(1920, 1080, 805, 834, 1210, 626, 1200, 1080)]
    [InlineData(3000, 700, 1400, 540, 1700, 400, 1690, 700)]
    public void A_tile_let_go_of_just_outside_a_window_that_has_just_narrowed_goes_home(
        int width, int height, int fromX, int fromY, int toX, int toY, int thenWidth, int thenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            ToStageOne(player);
            var (window, then) = (new Viewport(width, height), new Viewport(thenWidth, thenHeight));
            var (from, to) = (window.ToScreen(new(fromX, fromY)), window.ToScreen(new(toX, toY)));
            player.Down(from);
            for (var step = 1; step <= 15; step++)
                player.Move(Vector2.Lerp(from, to, step / 15f));
            Assert.True(player.Board.HeldTile is not null, $"No tile was taken from {from}.");

            Screen.Fit(thenWidth, thenHeight);
            player.Up(then.ToScreen(new(toX, toY)));
            player.Wait(1);
            Assert.Equal((0, 3), (player.Board.ListTileFill.Count(tile => tile.IsOnBoard), player.Hearts));
        });

    // A press that never moves on the glass, while the window takes another shape under it: it has travelled nowhere, and
    // nothing is placed.
    [Theory]
    [InlineData(1080, 1920, 265, 1480, 1440, 2560)]
    [InlineData(1080, 1920, 632, 1478, 2100, 3734)]
    [InlineData(1080, 1920, 448, 1480, 600, 1920)]
    [InlineData(3000, 700, 1534, 540, 500, 2400)]
    public void A_press_held_still_through_a_reshape_stays_a_press(int width, int height, int x, int y, int thenWidth, int thenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            ToStageOne(player);
            var (window, then) = (new Viewport(width, height), new Viewport(thenWidth, thenHeight));
            player.Down(window.ToScreen(new(x, y)));
            var held = player.Board.HeldTile;
            Assert.True(held is not null, $"No tile was taken at {x}, {y}.");
            player.Resize(then);
            player.Wait(0.6);
            // It has travelled nowhere, and the tile stays where it was pressed.
            Assert.True(Vector2.Distance(Pointer.Position, Pointer.PressPosition) < 1, $"The press at {Pointer.PressPosition} is taken to have travelled to {Pointer.Position}.");
            Assert.False(held!.IsDragging, "A press that travelled nowhere is dragging its tile.");
            player.Up(then.ToScreen(new(x, y)));
            player.Wait(1);
            Assert.Equal((0, 3), (player.Board.ListTileFill.Count(tile => tile.IsOnBoard), player.Hearts));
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

    // Classic stage 1, as a player past the tutorial continues it: the board that the real window's rows play.
    static void ToStageOne(Player player)
    {
        player.LaunchToMain();
        var button = player.CanPress("_btnContinueClassic") ? "_btnContinueClassic" : "_btnOnlyNewGame";
        player.WaitUntil(() => player.CanPress(button));
        player.Click(player.Find(button).Rect.Center);
        player.WaitForBoard();
        player.Wait(1.6);
    }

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
