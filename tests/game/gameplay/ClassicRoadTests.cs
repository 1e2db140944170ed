/*
 * Plays the road of a new player: the tutorial with stray presses in between, then five Classic
 * stages. The first test fixes the order of tutorial steps and events up to Stage 1. The second
 * builds each promised board from the shipped tables and compares it with the one on screen, while
 * adding up the score by itself. Each stage depends on the one before, since score and board
 * numbers carry on.
 */
using Quillbex.Puzzle;
using Quillbex.Save;
using static Quillbex.Tests.Gameplay.Boards;

namespace Quillbex.Tests.Gameplay;

public class ClassicRoadTests
{
    [Fact]
    public void A_first_run_leads_through_the_tutorial_into_classic_whatever_else_is_pressed() => Player.Play(player =>
    {
        player.LaunchToMain(hasDoneTutorial: false);
        player.WaitForBoard();
        var board = player.Board;
        Move six = new(board.ListTileFill[0], board.TutorialEmptyTiles[0]), ten = new(board.ListTileFill[1], board.TutorialEmptyTiles[1]);

        // The tutorial asks for the six first, so tapping ten is a stray move and must not advance
        // the step.
        player.Tap(ten);
        player.Place(six);
        Assert.True(player.Sees("Step: 1/3"));
        player.Click(six.Cell);
        player.Click(six.Cell);
        player.Tap(ten);
        Assert.True(player.Sees("Step: 2/3"));
        player.Click(six.Tile);
        player.WaitForBoard();

        player.Tap(ten);
        // Ten goes onto the cell meant for six, so the hand must stay until it is placed on its
        // own cell.
        player.Place(ten with { Cell = six.Cell });
        player.Wait(0.5);
        Assert.True(player.Sees("Step: 3/3") && player.Sees("dialog_tutorial_hand"));
        player.Place(ten);
        player.Wait(0.5);
        Assert.False(player.Sees("dialog_tutorial_hand"));
        Assert.True(six.Tile.IsCorrect && ten.Tile.IsCorrect);
        // The tutorial board leaves no Classic save; a run exists only once Classic itself starts.
        Assert.Null(ClassicGameSaveProfiler.Ins.GameSave);

        player.Press("_btnConfirm");
        player.Press("_btnContinue");
        player.WaitForBoard();
        Assert.True(player.Sees("Stage 1"));
        // Compares the whole list from the first tutorial event on, without the ad events, so a
        // step reported twice or out of order fails as well.
        Assert.Equal(
            [
                "tutorial_start location=home_screen",
                .. Enumerable.Range(1, 3).Select(step => $"tutorial_1_complete step={step} location=home_screen"),
                "tutorial_2_complete location=home_screen",
                "tutorial_final_complete action=continue location=home_screen",
                "classic_first_start level=Beginner board_number=1",
            ],
            player.Events.SkipWhile(line => !line.StartsWith("tutorial", StringComparison.Ordinal)).Where(line => !line.StartsWith("ad", StringComparison.OrdinalIgnoreCase)));
    });

    [Fact]
    public void Stages_won_by_tapping_and_by_dragging_add_up_and_are_the_boards_the_tables_promise() => Player.Play(player =>
    {
        player.LaunchIntoClassic();
        var (score, played) = (0, new int[4]);
        for (var stage = 1; stage <= 5; stage++)
        {
            var (board, difficulty) = (player.Board, Run.CurrentDifficult);
            // Boards are numbered per difficulty. The count is raised before use, so the first
            // board of each difficulty is number 1.
            var promised = Deal.Of(LevelConfigSystem.Shipped(), GameMode.Classic, (Difficulty)difficulty, ++played[difficulty]).Make();
            // Both sides are sorted, so this compares which values the board holds, not where they
            // stand.
            Assert.Equal(promised.Design.Cells.Select(cell => cell.Data).Order(), board.ListTileOnBoard.Select(cell => cell.LevelCell!.Data).Order());
            Assert.True(player.Sees($"Stage {stage}") && player.Sees($"Score: {score}"));

            // Even stages are played by tapping until no move is left; on odd stages Solve does
            // the placing.
            while (stage % 2 == 0 && board.Moves.Any())
                player.Tap(board.ARightMove());
            player.Solve();
            // An equation is worth 100 points plus 10 per difficulty step: 100 at difficulty 0,
            // 120 at difficulty 2.
            score += board.NumberOfEquations * (100 + 10 * difficulty);
            player.WaitUntil(() => board.IsCurLevelWin);
            Assert.True(player.Sees($"Score: {score}"));

            // Between the win and its dialog, nothing answers.
            player.Drag(Player.PointOf(board.ListTileFill[0]), Vector2.One);
            player.Click(player.Find("_btnBack").Rect.Center);
            Assert.Empty(board.Tray());
            player.Press("Next Stage");
            player.WaitForBoard();
        }
        Assert.Equal((6, score), (Run.CurrentStage, Run.CurrentScore));
        // If all five stages had been difficulty 0, the bonus in the score would have gone
        // untested.
        Assert.NotEqual(5, played[0]);
    });
}
