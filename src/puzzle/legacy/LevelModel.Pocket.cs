/*
 * Moves some of a board's number cells into the pocket, where they are unlocked. CellToPocket
 * takes one random number a turn from the equations in rotation, and MoveToPocket transfers it and
 * draws whether it earns a reward.
 */
using Quillbex.Foundation;

namespace Quillbex.Puzzle;

public sealed partial class LevelModel
{
    /// <summary>
    /// Ends the loop when the wanted count can't be reached because every equation is down to its
    /// last number.
    /// </summary>
    const int MostPocketTurns = 1000;

    public List<Int2> RewardIndexes { get; } = [];

    /// <summary>
    /// Locks the board and then frees numbers into the pocket, equation by equation, never an equation's last.
    /// The lines are used up.
    /// </summary>
    public void CellToPocket(int percentageToPocket, int percentageRewards)
    {
        BoardCells.ForEach(cell => cell.IsLocked = true);
        // With 8 lines, 30% of 20 numbers is 6, so 8 are wanted.
        var wanted = Math.Max(Lines.Count, percentageToPocket * BoardCells.Count(cell => cell.IsNumber) / 100);
        for (var turn = 0; turn < MostPocketTurns && PocketCells.Count < wanted && Lines.Count > 0; turn++)
        {
            var numbers = Lines[turn % Lines.Count].FindAll(cell => cell.IsNumber && !PocketCells.Contains(cell));
            if (numbers.Count > 1)
                MoveToPocket(numbers.GetRandom()!, percentageRewards);
            // True at most once: with 5 lines, after turn 3, so turn 4 already reads the new
            // order.
            if (Lines.Count == turn + 2)
                Tolva.Utils.Shuffle(Lines);
        }
        Lines.Clear();
    }

    void MoveToPocket(Cell cell, int percentageRewards)
    {
        cell.IsLocked = false;
        BoardCells.Remove(cell);
        PocketCells.Add(cell);
        if (GlobalRandom.Draw(0, 100) < percentageRewards)
            RewardIndexes.Add(cell.CurrentIndex);
    }
}
