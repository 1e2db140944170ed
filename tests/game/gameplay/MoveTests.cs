/*
 * Plays single moves through taps, drags and quick presses, then checks position, hearts and the
 * undo stack. The board offers ready moves through ARightMove, AWrongMove and Moves, and the tests
 * pick from them to set up crossings, swaps and trades. WaitForBoard follows a gesture whose
 * animation has to end before the result is read. The rule behind most cases is when a wrong tile
 * costs a heart: a fresh mistake does, while putting a tile back, swapping two placed tiles or
 * also completing an equation does not.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using static Quillbex.Tests.Gameplay.Boards;

namespace Quillbex.Tests.Gameplay;

public class MoveTests
{
    /// <summary>
    /// Each row gives a board side and a number of tiles, so small and large layouts have to fit
    /// the same card and tray.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(9, 6)]
    [InlineData(11, 17)]
    [InlineData(13, 27)]
    public void The_board_is_centred_on_its_card_the_tiles_fit_the_tray_and_a_placed_one_covers_its_cell(int side, int tiles) => Player.Play(player =>
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side, tiles));
        var board = player.Board;
        static Rect Around(IEnumerable<Tile> all) => all.Select(tile => tile.Object.WorldRect).Aggregate((a, b) => a.Union(b));
        foreach (var (bounds, room) in new[] { (Around(board.ListTileOnBoard), board.boardSprite), (Around(board.ListTileFill), board.smallBoardSprite) })
        {
            // The overlap with the room equals the full area only if the tiles lie wholly inside
            // it.
            Assert.Equal(bounds.Area, bounds.Intersect(room.Object.WorldRect).Area, 0.01);
            Assert.InRange(Vector2.Distance(bounds.Center, room.Object.WorldRect.Center), 0, 0.05);
        }

        var move = board.ARightMove();
        player.Tap(move);
        // A tile in the tray may have another size, so equal areas show that it was scaled to the
        // cell on landing.
        Assert.Equal(move.Cell.Object.WorldRect.Area, move.Tile.Object.WorldRect.Area, 0.001);
        Assert.InRange(Vector2.Distance(Player.PointOf(move.Cell), Player.PointOf(move.Tile)), 0, 0.01);
    });

    [Fact]
    public void A_finger_carries_the_tile_above_it_and_a_mouse_at_its_point() => InClassic((player, board) =>
    {
        var (tile, cell) = board.ARightMove();
        // Dividing by UnitsPerPixel turns 3 world units into pixels. The finger is released that
        // far below the cell, and the tile it carries above itself still lands on it.
        var finger = Player.PointOf(cell) - new Vector2(0, 3 / Camera.Main.UnitsPerPixel);
        player.Down(Player.PointOf(tile));
        player.Move(Player.PointOf(cell));
        Assert.Equal(cell, board.SelectedTileOnBoard);

        // Straight from the cell onto another tile of the tray, which must not leave the cell chosen.
        player.Up(Player.PointOf(board.ListTileFill.Find(other => other != tile)!));
        player.WaitForBoard();
        Assert.Equal((false, tile.initLocalPos), (tile.IsOnBoard, tile.Object.LocalPosition));

        player.Drag(Player.PointOf(tile), finger, isTouch: true);
        Assert.Equal(cell, tile.TileOnBoardRef);
    });

    [Fact]
    public void A_tile_that_breaks_an_equation_costs_a_heart_but_not_again_for_being_put_back() => InClassic((player, board) =>
    {
        var move = board.AWrongMove();
        player.Place(move);
        Assert.Equal((2, true), (player.Hearts, move.Tile.IsWrong));

        var home = Player.PointOf(move.Cell);
        player.Down(home);
        // The tile first leaves its cell by 200 pixels and is then released 12 pixels from where
        // it was picked up, near enough to count as the same cell. It is still wrong there, but
        // the heart was already paid.
        player.Move(home + new Vector2(200, 0));
        player.Up(home + new Vector2(12, 0));
        player.WaitForBoard();
        Assert.Equal((2, move.Cell), (player.Hearts, move.Tile.TileOnBoardRef));
    });

    [Fact]
    public void A_tile_that_completes_one_equation_and_breaks_another_is_wrong_but_free() => Player.Play(player =>
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 11, tiles: 20));
        var board = player.Board;

        // A wrong tile in one arm of an empty crossing, and right ones in the rest of both arms.
        List<TileOnBoard> Arms(TileOnBoard middle) =>
            board.ListEmptyTile.FindAll(cell => cell.LevelCell!.InLevelMath.Intersect(middle.LevelCell!.InLevelMath).Any());
        // Looks for an empty cell shared by two equations, with at least one empty neighbour that
        // belongs to just one of them. That neighbour can be spoiled without touching the other
        // equation.
        var crossing = board.ListEmptyTile.First(cell => cell.LevelCell!.InLevelMath.Count == 2 && Arms(cell).Exists(arm => arm.LevelCell!.InLevelMath.Count == 1));
        var arms = Arms(crossing);
        // The tile matches no cell of either arm, so it is wrong here and takes away no value that
        // the arms still need.
        player.Place(new Move(board.Tray().First(tile => !arms.Exists(tile.IsSameTile)), arms.First(arm => arm.LevelCell!.InLevelMath.Count == 1)));
        // Arms also returns the crossing itself, so it is left out here. IsFilled skips the cell
        // that holds the wrong tile.
        foreach (var arm in arms.Where(arm => arm != crossing && !arm.IsFilled))
            player.Place(new Move(board.GetTileFill(arm.CorrectValue)!, arm));

        var both = new Move(board.GetTileFill(crossing.CorrectValue)!, crossing);
        player.Place(both);
        // One equation is completed and the other broken by the same tile: it is marked wrong and
        // its cell looks right, but all 3 hearts remain.
        Assert.Equal((3, true, true), (player.Hearts, both.Tile.IsWrong, both.Cell.HasRightAnswerLook));
    });

    [Fact]
    public void Swapping_with_a_tile_that_stood_wrong_is_free_for_the_mover_but_replacing_it_from_the_tray_is_not() => InClassic((player, board) =>
    {
        var wrong = board.AWrongMove();
        // The second move must not affect the first: its outcome is (0, 0), its tile does not fit
        // the wrong cell either, and the two cells share no equation.
        var parked = board.Moves.First(move => move.Tile != wrong.Tile && move.Outcome() == (0, 0) && !move.Tile.IsSameTile(wrong.Cell)
            && !move.Cell.LevelCell!.InLevelMath.Intersect(wrong.Cell.LevelCell!.InLevelMath).Any());
        player.Place(wrong);
        player.Place(parked);

        // The target is occupied by a placed tile, so the two change cells. The mover is now wrong
        // as well, yet the hearts stay at the 2 left by the first mistake.
        player.Place(new Move(parked.Tile, wrong.Cell));
        Assert.Equal((2, true, parked.Cell), (player.Hearts, parked.Tile.IsWrong, wrong.Tile.TileOnBoardRef));
        Assert.Equal([wrong.Tile, parked.Tile], board.UndoStack);

        // A tile from the tray sends the occupant home in place of swapping with it. This is a new
        // mistake, so the hearts go from 2 to 1, and two tiles remain on the board.
        player.Tap(new Move(board.Tray().Find(tile => !tile.IsSameTile(wrong.Cell))!, wrong.Cell));
        Assert.Equal((1, false), (player.Hearts, parked.Tile.IsOnBoard));
        Assert.Equal(2, Run.ListCellOnBoard.Count);
    });

    [Fact]
    public void A_swap_that_puts_an_equation_right_is_free_even_when_the_next_press_comes_in_the_same_frame() => InClassic((player, board) =>
    {
        // Picks an equation with exactly two hidden cells of different values, so that each can
        // first be filled with the other's tile.
        var cells = board.Equations.Select(math => board.ListEmptyTile.FindAll(cell => math.LevelCells.Contains(cell.LevelCell)))
            .First(hidden => hidden is [var first, var last] && first.CorrectValue != last.CorrectValue);
        player.Place(new Move(board.GetTileFill(cells[1].CorrectValue)!, cells[0]));
        player.Place(new Move(board.GetTileFill(cells[0].CorrectValue)!, cells[1]));
        // Read only after the crossed placements, which may themselves cost a heart, so that the
        // swap alone is measured.
        var hearts = player.Hearts;

        player.Down(Player.PointOf(cells[0]));
        player.Move(Player.PointOf(cells[1]));
        // The release is queued and not played out, so it meets the press of the next tile in one
        // frame. The swap must be finished before that press is handled.
        Pointer.QueueUp(Player.PointOf(cells[1]));
        player.Click(board.Tray()[0]);
        player.WaitForBoard();
        Assert.Equal(hearts, player.Hearts);
        Assert.All(cells, cell => Assert.True(cell.TileFillRef!.IsCorrect));
    });

    [Fact]
    public void A_quick_player_loses_no_tap_but_places_nothing_after_the_last_heart() => InClassic((player, board) =>
    {
        // Clicks through all the moves without waiting in between and lets the board settle only
        // at the end.
        void Hurry(params Move[] moves)
        {
            foreach (var (tile, cell) in moves)
            {
                player.Click(cell);
                player.Click(tile);
            }
            player.WaitForBoard();
        }
        // Finds a fitting move with another cell and another tile. It is worked out before Hurry
        // starts, as its arguments are evaluated first.
        Move Beside(Move first) => board.Moves.First(move => move.Cell != first.Cell && move.Tile != first.Tile && move.Tile.IsSameTile(move.Cell));

        Hurry(board.ARightMove(), Beside(board.ARightMove()));
        Assert.Equal((2, 3), (Run.ListCellOnBoard.Count, player.Hearts));

        player.LoseAHeart();
        player.LoseAHeart();
        // The two losses leave one heart. The wrong move takes it, and the fitting move right
        // behind it must not be placed.
        Hurry(board.AWrongMove(), Beside(board.AWrongMove()));
        player.Click(player.Find("Undo").Rect.Center);
        player.Click(player.Find("_btnBack").Rect.Center);
        player.Wait(0.1);
        // Two right tiles and the last wrong one make 3. The clicks on Undo and back changed
        // nothing, so the board is still alive with 0 hearts.
        Assert.Equal((3, 0, true), (Run.ListCellOnBoard.Count, player.Hearts, board.IsAlive()));
    });

    [Fact]
    public void A_drag_that_loses_the_focus_changes_nothing() => InClassic((player, board) =>
    {
        var first = board.ARightMove();
        player.Solve(leaving: 9);
        var before = board.Picture();
        foreach (var tile in new[] { first.Tile, board.AWrongMove().Tile })
        {
            var over = Player.PointOf(board.AWrongMove().Cell);
            player.Down(Player.PointOf(tile));
            player.Move(over);
            // The focus goes and returns while the tile hangs over a cell where it would be wrong.
            // That ends the drag, so the later release neither places the tile nor costs a heart.
            player.SetFocus(false);
            player.SetFocus(true);
            player.Up(over);
            player.WaitForBoard();
            Assert.Equal((before, 3), (board.Picture(), player.Hearts));
        }
    });

    [Fact]
    public void Any_arrangement_in_which_every_equation_holds_wins() => Player.Play(player =>
    {
        // Two hidden operands of one sum or product that cross nothing can trade places.
        static bool CanTrade(LevelMath math) => math is { IsMultiMath: false, Operator.Data: "+" or "*" }
            && math.Equation1 is { IsHideNumber: true, InLevelMath.Count: 1 } a && math.Equation2 is { IsHideNumber: true, InLevelMath.Count: 1 } b && a.Data != b.Data;
        var row = Rows.With(side: 9, tiles: 14).Row;
        player.LaunchToMain();
        // Tries seeds 1 to 500 for a board with such a pair; First throws if none has one, so the
        // test cannot pass without trading.
        player.OpenClassic((row, Enumerable.Range(1, 500).First(seed => new Board(row, seed).Design.GetListLevelMath().Any(CanTrade))));

        var (board, sum) = (player.Board, player.Board.Equations.First(CanTrade));
        TileOnBoard left = board.GetTileOnBoard(sum.Equation1.PosGrid)!, right = board.GetTileOnBoard(sum.Equation2.PosGrid)!;
        // Each operand goes into the other's cell, as if 3 + 5 = 8 were filled in as 5 + 3 = 8.
        // The tiles differ from the dealt solution, but the equation holds.
        player.Place(new Move(board.GetTileFill(right.CorrectValue)!, left));
        player.Place(new Move(board.GetTileFill(left.CorrectValue)!, right));
        player.Solve();
        player.WaitUntil(() => Run.CurrentStage == 2);
        // Reaching stage 2 shows the win, and the absent sound shows that no heart was lost on the
        // way.
        Assert.DoesNotContain("HeartReduced", player.Sounds);
    });
}
