/*
 * Checks that a game survives being left, crashed or quit at awkward moments. The usual pattern is
 * to play in one Player.Play, let it end, and start a second one on the same data folder through
 * Relaunch. A script that ends without Quit plays the part of a crash. The remaining tests stay in
 * one session and reopen the board, in one case after damaging the saved run by hand.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using static Quillbex.Tests.Gameplay.Boards;

namespace Quillbex.Tests.Gameplay;

public class ContinuingTests
{
    /// <summary>
    /// Needs the same Setup as the first session, because its DataDir is what carries the save
    /// across.
    /// </summary>
    static void Relaunch(Setup setup, Action<Player> script) => Player.Play(setup, player =>
    {
        player.LaunchIntoClassic();
        script(player);
    });

    [Fact]
    public void A_game_continued_from_the_lobby_or_after_a_crash_is_the_game_that_was_left()
    {
        using var folder = new TempFolder();
        var (setup, left) = (new Setup { DataDir = folder.Path }, "");
        InClassic((player, board) =>
        {
            player.Solve(leaving: 8);
            player.Boost("Hint");
            player.Boost("Sort");
            player.Place(board.AWrongMove());
            // Taking back a tile from the middle of the stack leaves a state that replaying the
            // moves in order would not give. The picture must keep it, along with the sort, the
            // hint and the wrong tile.
            player.Drag(Player.PointOf(board.UndoStack[1]), Vector2.One);
            player.WaitForBoard();
            left = board.Picture();

            player.Press("_btnBack");
            player.Press("_btnContinueClassic");
            player.WaitForBoard();
            Assert.Equal(left, player.Board.Picture());
        }, setup);
        Relaunch(setup, player =>
        {
            // The heart lost to the wrong move stays lost after the relaunch.
            Assert.Equal((left, 2), (player.Board.Picture(), player.Hearts));
            // Single demands one hinted tile on screen, and it must still be locked against
            // presses.
            Assert.False(player.Sightings.Single(seen => seen.Object.Get<TileFill>() is { IsHint: true }).IsPressable);
        });
    }

    [Fact]
    public void A_failed_training_board_comes_back_with_its_marks_and_its_submit_button() => Player.Play(player =>
    {
        player.LaunchToMain();
        GameController.Instance.PlayTraining(Difficulty.Intermediate);
        player.OpenBoard();
        player.Press("_btnConfirm");
        player.Place(player.Board.AWrongMove());
        // False sorts before true, so Last picks a fitting move whenever there is one. The board
        // fills up around the single deliberate mistake as far as the tiles allow.
        while (player.Board.Moves.Any())
            player.Place(player.Board.Moves.OrderBy(move => move.Tile.IsSameTile(move.Cell)).Last());
        player.Press("_btnSubmit");
        // Submitting a wrong board ends it for a moment; the picture is taken only after play has
        // been handed back with the marks in place.
        player.WaitUntil(() => !player.Board.IsOver);
        var judged = player.Board.Picture();
        Assert.Contains("Wrong", judged);

        player.OpenBoard();
        Assert.Equal((judged, true), (player.Board.Picture(), player.CanPress("Submit")));
    });

    /// <summary>
    /// One tile is placed by Solve, and a second counts only if the cut-off move was kept. A crash
    /// at 0.05 or 0.25 seconds loses it, leaving 11 in the tray; a crash at 0.4 or a quit at 0.05
    /// keeps it, leaving 10.
    /// </summary>
    [Theory]
    [InlineData(0.05, false, 1)]
    [InlineData(0.25, false, 1)]
    [InlineData(0.4, false, 2)]
    [InlineData(0.05, true, 2)]
    public void A_move_cut_short_by_a_crash_is_not_made_but_one_cut_short_by_a_quit_is(double after, bool quits, int placed)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        InClassic((player, board) =>
        {
            player.Solve(leaving: 11);
            player.Boost("Sort");
            var (tile, cell) = board.ARightMove();
            player.Click(cell);
            player.Click(tile);
            player.Wait(after);
            if (quits)
                player.Quit();
        }, setup);
        Relaunch(setup, player =>
        {
            Assert.Equal(12 - placed, player.Board.Tray().Count);
            player.Board.AssertNoSlotIsShared();
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.7)]
    [InlineData(4.8)]
    [InlineData(5.5)]
    [InlineData(9)]
    public void Dying_at_any_moment_of_a_win_leaves_the_points_and_the_stage_counted_once(double after)
    {
        using var folder = new TempFolder();
        var (setup, points) = (new Setup { DataDir = folder.Path }, 0);
        InClassic((player, board) =>
        {
            // The first stage pays 100 points per equation, with no bonus for difficulty.
            points = 100 * board.NumberOfEquations;
            player.AllowInterstitial();
            player.Solve();
            player.Wait(after);
            // Only the 9 second case waits long enough to have an interstitial to close.
            if (after > 8)
                player.CloseInterstitial();
        }, setup);
        Relaunch(setup, player =>
        {
            player.Wait(3);
            var record = ClassicGameSaveProfiler.Ins.Statistic.GetStatistic(StatisticsSave.Filter.AllTime);
            // Stage 2 and equal points show that the win was neither lost nor booked twice, in the
            // run or in the record.
            Assert.Equal((2, points, points), (Run.CurrentStage, Run.CurrentScore, record.ClassicData.BestScore));
        });
    }

    [Fact]
    public void Saved_tiles_that_fit_nowhere_go_back_to_a_slot_of_their_own() => InClassic((player, board) =>
    {
        player.Solve(leaving: 8);
        // A cell that is not interactable belongs to the puzzle itself, so a saved tile cannot be
        // put there.
        var given = board.ListTileOnBoard.Find(cell => !cell.IsInteractable)!.LevelCell!.PosGrid;
        (Run.ListCellOnBoard[0].PosX, Run.ListCellOnBoard[0].PosY) = given;
        Run.ListCellOnBoard[1].Value = "9999";
        // Two tray tiles now claim one slot, and the next line sends a third to a position far
        // from the tray.
        Run.ListCellInPool[0].initPos = Run.ListCellInPool[1].initPos;
        Run.ListCellInPool[2].initPos = new Vector3(500);

        player.OpenBoard();
        // Eight tiles were in the tray. The one on a given cell and the one valued "9999" join
        // them, and the other two stay placed.
        Assert.Equal(10, player.Board.Tray().Count);
        player.Board.AssertNoSlotIsShared();
        player.Solve();
        player.WaitUntil(() => Run.CurrentStage == 2);
    });

    [Fact]
    public void A_board_that_opens_with_no_game_chosen_plays_classic() => Player.Play(player =>
    {
        player.LaunchToMain();
        player.OpenBoard();
        Assert.True(player.Sees("Stage 1"));
    });
}
