/*
 * Exercises Undo, Sort, Hint and Restart by pressing their buttons and then reading the board, the
 * tray and the saved run. InClassic supplies the small Classic board, while the sorting and muddle
 * tests open boards of their own. Remote config passed in the Setup changes what a hint costs,
 * what a video earns and whether a restart refills the hearts. Many checks end with
 * AssertNoSlotIsShared, because each booster moves tiles between cells and tray slots.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Services;
using Quillbex.Tests.Services;
using Tolva;
using static Quillbex.Tests.Gameplay.Boards;

namespace Quillbex.Tests.Gameplay;

public class BoosterTests
{
    /// <summary>
    /// With 0 here a hint takes nothing from HintsLeft, which is why the muddle test can ask for
    /// one per tile and still end with 3.
    /// </summary>
    const string FreeHints = """{"Hint_withRV": 0}""";

    [Fact]
    public void Undo_takes_moves_back_latest_first_with_their_colours_and_leaves_hints() => InClassic((player, board) =>
    {
        player.Boost("Hint");
        List<string> pictures = [];
        for (var moves = 0; moves < 5; moves++)
        {
            // Inserting at the front puts the latest picture first, which is the order in which
            // Undo must bring them back.
            pictures.Insert(0, board.Picture());
            player.Place(moves == 4 ? board.AWrongMove() : board.ARightMove());
        }
        // The earliest picture is appended again for a sixth Undo: with five moves taken back
        // there is nothing left, and the board must stay as it is, hinted tile included.
        foreach (var picture in pictures.Append(pictures[^1]))
        {
            player.Boost("Undo");
            Assert.Equal(picture, board.Picture());
        }
        // The fifth move was wrong and cost a heart, and undoing it does not give the heart back.
        Assert.Equal((2, true), (player.Hearts, Assert.Single(Run.ListCellOnBoard).IsHint));
    });

    [Fact]
    public void Sort_puts_operators_first_then_numbers_and_placed_tiles_come_home_behind_them() => Player.Play(player =>
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 11, tiles: 24, hidesOperators: true));
        player.Solve(leaving: 22);
        var (board, last) = (player.Board, player.Board.UndoStack[^1]);
        player.Boost("Sort");

        var tray = board.Tray().ConvertAll(tile => tile.Value > 0 ? tile.Value : "+-*/".IndexOf(tile.CharacterCell) - 4);
        Assert.Equal(tray.Order(), tray);
        Assert.True(tray[0] < 0);
        player.Boost("Undo");
        // The undone tile joins the end of the tray and is not sorted in again.
        Assert.Equal(last, board.Tray()[^1]);
        board.AssertNoSlotIsShared();
    });

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Hints_alone_put_any_muddle_right(int seed, int leftInTray) => Player.Play(new Setup { RemoteConfig = FreeHints }, player =>
    {
        player.LaunchToMain();
        GameController.Instance.PlayTraining(Difficulty.Advanced);
        player.OpenBoard();
        player.Press("_btnConfirm");
        var (board, dice) = (player.Board, new Pcg32(seed));
        // The seeded dice pick any legal move, right or wrong, so the same muddle is built on each
        // run. With 0 left in the tray the board is full and the submit dialog opens, which has to
        // be closed before a hint can be pressed.
        while (board.Tray().Count > leftInTray)
            player.Place(board.Moves.ElementAt(dice.Draw(0, board.Moves.Count())));
        if (leftInTray == 0)
            player.Press("dialog_submit/Card/_btnBack");

        for (var hints = 1; hints <= board.ListTileFill.Count; hints++)
        {
            player.Wait(0.2);
            if (player.Sees("dialog_submit"))
                player.Press("dialog_submit/Card/_btnBack");
            player.Boost("Hint");
            // After n hints exactly n tiles are locked, each on a cell it fits, so a hint may not
            // disturb an earlier one.
            Assert.Equal(hints, board.ListTileFill.Count(tile => tile.IsHint && tile.IsSameTile(tile.TileOnBoardRef!)));
            // A hinted tile must leave the undo stack even if the player had placed it before, or
            // Undo could take it off again.
            Assert.DoesNotContain(board.UndoStack, tile => tile.IsHint);
            board.AssertNoSlotIsShared();
        }
        player.WaitUntil(() => board.IsCurLevelWin);
        Assert.Equal(3, UserProfileData.Ins.HintsLeft);
    });

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(1, 4, 0)]
    public void When_the_hints_run_out_a_video_earns_more(int amount, int locked, int left) => InClassic((player, board) =>
    {
        player.Place(board.AWrongMove());
        foreach (var badge in (string[])["3", "2", "1"])
        {
            Assert.Equal(badge, player.Find("_txtHintAmount").Text);
            player.Boost("Hint");
        }
        Assert.True(player.Sees(amount == 1 ? "_imgAds" : "+3"));

        // The first video is given up and must earn nothing; the second is watched to its end.
        player.Press("Hint");
        player.ForgoReward();
        player.Wait(3);
        player.Press("Hint");
        player.EarnReward();
        player.Wait(1.5);
        // With an amount of 3, three hints are locked and three new ones are left. With 1, the
        // earned hint is spent at once, giving four locked and none left. The 2 hearts come from
        // the wrong move at the start.
        Assert.Equal((locked, left, 2), (board.ListTileFill.Count(tile => tile.IsHint), UserProfileData.Ins.HintsLeft, player.Hearts));
        Assert.EndsWith("unlock_type=ads", player.Events.Last(line => line.StartsWith("hint_tool play_mode=classic", StringComparison.Ordinal)));
    }, new Setup { RemoteConfig = $$"""{"Hint_withRV": {{amount}}}""" });

    [Fact]
    public void Asking_for_a_hint_video_while_the_last_screens_request_is_still_out_does_not_lock_the_board() => Player.Play(player =>
    {
        FakeProbe.Install().Seconds = 8;
        player.LaunchToMain();
        // This request is made before the board opens, so its answer can arrive while the board's
        // own hint request is waiting.
        AdsManager.ShowRewardBasedVideo(null, "left behind", true);
        player.OpenClassic(Rows.With(side: 9, tiles: 12));
        UserProfileData.Ins.HintsLeft = 0;
        UserProfileData.Ins.MarkDirty();
        player.Press("Hint");
        player.Wait(10);
        Assert.True(player.Board.TakesMoves);
    });

    [Fact]
    public void A_booster_that_is_left_before_the_release_does_nothing() => InClassic((player, board) =>
    {
        var hint = player.Find("Hint");
        player.Drag(hint.Rect.Center, Screen.Size / 2);
        player.Wait(1);
        // Besides keeping its 3 hints, the button must return to scale 1 after being pressed and
        // left.
        Assert.Equal((3, 1), (UserProfileData.Ins.HintsLeft, hint.Object.Scale));
    });

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Restart_deals_the_same_board_again_hints_and_all(bool resetsHearts, int hearts) => InClassic((player, board) =>
    {
        player.Boost("Hint");
        player.Solve(leaving: 8);
        player.Place(board.AWrongMove());
        player.Press("_btnReset");
        player.Press("_btnYes");
        player.Wait(1);
        // All 12 tiles are back, the hinted one too. The wrong move had left 2 hearts, which
        // become 3 only if the config resets them.
        Assert.Equal((12, hearts), (board.Tray().Count, player.Hearts));
        Assert.Empty(Run.ListCellOnBoard);
        Assert.DoesNotContain(board.ListTileOnBoard, cell => cell.HasRightAnswerLook);
        board.AssertNoSlotIsShared();

        // Winning afterwards shows that the restarted board kept no stale state that blocks a
        // solution.
        player.Solve();
        player.WaitUntil(() => board.IsCurLevelWin);
    }, new Setup { RemoteConfig = $$"""{"Classic_Heart_isReset": {{(resetsHearts ? "true" : "false")}}}""" });
}
