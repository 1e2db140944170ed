/*
 * Measures the shipped tables against what players should meet: boards that can be played, mostly
 * without a guess, and that get harder in order. Deal lists the boards of each mode and makes
 * them, Levels supplies the median and the accepted share, and AssertRising checks each climb. The
 * last test pins by hand what Solver.IsForced means, on which the other checks rest.
 */
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

/// <summary>What the shipped tables promise, on a sample; <c>./lab.sh levels</c> goes through every board.</summary>
public class ShippedLevelTests
{
    // A stride that shares no factor with any run's length meets every row.
    const int Stride = 7;

    readonly LevelConfigSystem _tables = LevelConfigSystem.Shipped();

    [Fact]
    public void Classic_and_Training_boards_are_forced_distinct_and_grow()
    {
        // The first ten boards are always taken because the opening of each ladder is judged
        // below; after them only multiples of the stride are made.
        var boards = Deal.Numbered(_tables).Where(deal => deal.Number <= 10 || deal.Number % Stride == 0)
            .Select(deal => (Deal: deal, Board: deal.Make())).ToList();

        // The query selects the failures, so a broken promise names its deals.
        Assert.Empty(from one in boards where !(one.Board.IsPlayable && one.Board.IsForced) select one.Deal.ToString());
        Assert.Distinct(boards.Select(one => one.Board.Solution));
        foreach (var mode in boards.GroupBy(one => one.Deal.Mode))
        {
            var ladders = mode.GroupBy(one => one.Deal.Difficulty, one => one.Board.Tiles).ToList();
            // The median number of tiles must grow from each difficulty to the next.
            AssertRising(ladders.Select(Levels.Median));
            // Within a difficulty, the first ten boards are held against the last thirty of the
            // sample.
            Assert.All(ladders, tiles => AssertRising([Levels.Median(tiles.Take(10)), Levels.Median(tiles.TakeLast(30))]));
        }
    }

    /// <summary>
    /// One board just past the picked ones and one very far out are tried for each difficulty. They
    /// need only be playable, not forced.
    /// </summary>
    [Fact]
    public void Boards_go_on_past_the_picked_ones() => Assert.All(
        from mode in new[] { GameMode.Classic, GameMode.Training }
        from difficulty in Enumerable.Range(0, (int)Difficulty.Max)
        from number in new[] { Deal.PickedBoards + 1, 1_000_000 }
        select Deal.Of(_tables, mode, (Difficulty)difficulty, number),
        deal => Assert.True(deal.Make().IsPlayable));

    [Fact]
    public void Every_day_is_playable_and_nearly_all_are_forced()
    {
        var boards = Deal.Daily(_tables).Where((_, day) => day % Stride == 0).Select(deal => deal.Make()).ToList();
        Assert.Empty(from board in boards where !board.IsPlayable select board.Seed);
        // Each forced day counts as 1 and each other day as 0, so the average is the share of
        // forced days.
        Assert.InRange(boards.Average(board => board.IsForced ? 1.0 : 0), Levels.ForcedShareOfDays, 1);
    }

    [Fact]
    public void Stages_open_gently_and_climb_sooner_for_a_strong_player()
    {
        var table = StageListDifficult.Shipped();
        var runs = new[] { 0, 10, 25 }
            .Select(best => Enumerable.Range(1, 60).Select(stage => table.GetDifficulty(best, stage, 1, 0)).ToList()).ToList();

        // Index 3 is stage 4, so stages 1 to 3 are Beginner whatever the player's best.
        Assert.All(runs, run => Assert.Equal(3, run.FindIndex(difficulty => difficulty != Difficulty.Beginner)));
        Assert.All(runs, run => Assert.Contains(run.TakeLast(10), difficulty => difficulty < Difficulty.Advanced));
        // The index is negated, so rising values mean that Proficient comes strictly earlier the
        // higher the player's best stage is.
        AssertRising(runs.Select(run => -run.IndexOf(Difficulty.Proficient)));
    }

    /// <summary>
    /// Brackets mark the tiles to place. In 3 + 4 = 7 the tiles 3 and 4 can change places, which
    /// makes it a guess. With 1, 2 and 5 the visible 6 settles the 5, but once the 6 is a tile too,
    /// the pairs 1, 2 and 5, 6 can be swapped. Two equal tiles, such as the 4s, leave no guess.
    /// </summary>
    [Theory]
    [InlineData(true, "[3] + 4 = [7]")]
    [InlineData(true, "[8] - [4] = 4", "[4] * 3 = 12")]
    [InlineData(true, "[1] + 1 = [2]", "[5] + 1 = 6", "12 [/] [6] = 2")]
    [InlineData(false, "[3] + [4] = 7")]
    [InlineData(false, "2 [+] 2 = 4", "2 [*] 2 = 4")]
    [InlineData(false, "[1] + 1 = [2]", "[5] + 1 = [6]")]
    public void The_solver_tells_a_forced_board_from_one_that_needs_a_guess(bool isForced, params string[] equations) =>
        Assert.Equal(isForced, Solver.IsForced([.. equations.SelectMany(text => Make.Equation(text).LevelCells)]));

    /// <summary>
    /// Distinct drops repeats before sorting, so equal neighbours fail as well: the values must
    /// rise strictly.
    /// </summary>
    static void AssertRising(IEnumerable<int> values) => Assert.Equal(values.Distinct().Order(), values);
}
