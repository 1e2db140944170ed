/*
 * Plays boards into chosen states through the player's clicks, drags and boosters, and takes a
 * picture of each. Steps within a tour build on one another, so moving one changes the pictures
 * after it. Short waits catch an animation midway, longer ones let it finish.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Lab;

internal static class BoardTours
{
    [Tour]
    static void Tutorial(Player player)
    {
        player.LaunchToMain(hasDoneTutorial: false);
        player.WaitForBoard();
        player.Wait(0.5);
        player.Picture("tutorial-1");
        player.Click(player.Board.GetTutorialEmptyTile(0)!);
        player.Wait(0.5);
        player.Picture("tutorial-2");
        player.Click(player.Board.GetTutorialFillingTile(0)!);
        player.Wait(1);
        player.Picture("tutorial-3");
    }

    [Tour]
    static void SizesAndTrays(Player player)
    {
        player.LaunchToMain();
        foreach (var (side, tiles) in new[] { (5, 4), (7, 6), (9, 11), (11, 17), (11, 20), (11, 24), (13, 27) })
        {
            // Operators are hidden only above 20 tiles, so side 11 is shown both ways: with 20
            // tiles and with 24.
            player.OpenClassic(Rows.With(side, tiles, hidesOperators: tiles > 20));
            player.Picture($"board-{side}-tray-{tiles}");
        }
    }

    [Tour]
    static void TileStates(Player player)
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(9, 12));
        player.Boost(ButtonBooster.Hint);
        // Eight tiles are left so that there are still moves for the wrong placement and the drag
        // below.
        player.Solve(leaving: 8);
        player.Place(player.Board.AWrongMove());
        player.Wait(0.25);
        player.Picture("board-heart-breaking");
        player.Click(player.Board.ARightMove().Cell);
        player.Wait(1);
        player.Picture("board-tile-states");

        player.Click(player.Board.SelectedTileOnBoard!);
        var (tile, cell) = player.Board.Moves.Last();
        player.Down(Player.PointOf(tile));
        // The pointer stays down, off the cell's centre, while the picture is taken.
        player.Move(Player.PointOf(cell) + new Vector2(36, -40));
        player.Picture("board-dragging");
        player.Up(Vector2.Zero);
        player.WaitForBoard();

        player.Boost(ButtonBooster.Hint);
        player.Boost(ButtonBooster.Hint);
        // Hint tiles have no entry on the undo stack, so they stay on the board when this loop
        // ends.
        while (player.Board.UndoStack.Count > 0)
            player.Boost(ButtonBooster.Undo);
        player.Solve();
        player.Wait(1.52);
        player.Picture("board-score-count");
    }

    [Tour]
    static void Modes(Player player)
    {
        player.LaunchToMain();
        GameController.Instance.PlayCurDaily();
        player.OpenBoard();
        player.Solve(leaving: 5);
        // Lets the Daily clock run past a minute before the picture.
        player.Wait(72);
        player.Picture("board-daily");

        (UserProfileData.Ins.IsPlayedTraining, UserProfileData.Ins.largeFontEnabled) = (true, false);
        UserProfileData.Ins.MarkDirty();
        GameController.Instance.PlayTraining(Difficulty.Proficient);
        player.OpenBoard();
        player.Solve();
        // Backing out of the submit dialog brings the solved board into view.
        player.Press("dialog_submit/Card/_btnBack");
        player.Wait(0.1);
        player.Picture("board-training-small-numbers");
    }
}
