/*
 * Pins down the results of the list, matrix and grid helpers, edge cases included. The random
 * cases look up an operation by name, run it on a parsed list after seeding the shared
 * GlobalRandom, and compare both the outcome and the number of draws used. The other tests call
 * the helpers directly on small literals. Changed adapts helpers that alter a list in place, so
 * that their result can be used as a value.
 */
using Quillbex.Foundation;

namespace Quillbex.Tests.Foundation;

public class CollectionTests
{
    // Seed 42 begins 0.630, 0.482, 0.727, 0.515 of the range.
    static readonly Dictionary<string, Func<List<int>, IEnumerable<int>>> RandomOperations = new()
    {
        ["front shuffle"] = list => Changed(list, ListExt.Shuffle),
        ["back shuffle"] = list => Changed(list, Utils.Shuffle),
        ["pick"] = list => [list.Random()],
        ["pick but 3"] = list => [list.Random([3])],
        ["pick but 7, 8, 9"] = list => [list.Random([7, 8, 9])],
        ["pick two"] = list => list.Random(2),
        ["pop"] = list => [list.PopRandom(), .. list],
        ["get"] = list => [list.GetRandom()],
    };

    /// <summary>
    /// The front shuffle fills places from the start: 0.630 of 4 swaps in index 2, 0.482 of the
    /// remaining 3 gives index 2 again, and 0.727 of the last 2 gives index 3, hence 3 1 4 2. "pick
    /// but 3" draws again after hitting the excluded 3, so it costs two draws. Lists of one differ:
    /// "pick" draws nothing, "get" still draws once.
    /// </summary>
    [Theory]
    [InlineData("front shuffle", "1 2 3 4", "3 1 4 2", 3)]
    [InlineData("back shuffle", "1 2 3 4", "1 4 2 3", 3)]
    [InlineData("front shuffle", "1", "1", 0)]
    [InlineData("back shuffle", "1", "1", 0)]
    [InlineData("pick", "", "0", 0)]
    [InlineData("pick", "5", "5", 0)]
    [InlineData("pick", "1 2 3 4", "3", 1)]
    [InlineData("pick but 3", "1 2 3 4", "2", 2)]
    [InlineData("pick but 3", "5", "0", 0)]
    [InlineData("pick but 3", "3 3", "0", 0)]
    [InlineData("pick but 7, 8, 9", "1 2 3", "0", 0)]
    [InlineData("pick two", "1 2 3 4", "3 2", 2)]
    [InlineData("pick two", "1 2", "1 2", 0)]
    [InlineData("pop", "1 2 3 4", "3 1 2 4", 1)]
    [InlineData("pop", "5", "5", 0)]
    [InlineData("get", "5", "5", 1)]
    [InlineData("get", "", "0", 0)]
    public void Random_operations_make_exactly_the_draws_that_boards_rely_on(string name, string list, string expected, int draws)
    {
        GlobalRandom.Seed(42);
        List<int> numbers = [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        Assert.Equal(expected, string.Join(' ', RandomOperations[name](numbers)));

        // A second generator with the same seed is moved on by the expected count; the next values
        // agree only if the operation left the shared one at that position.
        var twin = new Pcg32(42);
        for (var i = 0; i < draws; i++)
            twin.Next();
        Assert.Equal(twin.Draw(0, int.MaxValue), GlobalRandom.Draw(0, int.MaxValue));
    }

    [Fact]
    public void Pop_takes_the_last_element_even_when_an_earlier_one_equals_it()
    {
        // Removing by value would take the first "x" and leave y, x.
        List<string> list = ["x", "y", "x"];
        Assert.Equal("x", list.Pop());
        Assert.Equal(["x", "y"], list);
        Assert.Equal("List is empty!", Assert.Throws<IndexOutOfRangeException>(() => new List<int>().Pop()).Message);
    }

    [Fact]
    public void Keys_far_apart_sort_without_overflow()
    {
        // Comparing by subtraction would fail here: 1 - int.MinValue wraps to a negative number.
        List<int> list = [1, int.MinValue, int.MaxValue];
        Assert.Equal([int.MinValue, 1, int.MaxValue], Changed(list, keys => keys.SortAsc(key => key)));
        Assert.Equal([int.MaxValue, 1, int.MinValue], Changed(list, keys => keys.SortDesc(key => key)));
    }

    [Fact]
    public void Stepping_past_the_end_wraps_only_when_asked()
    {
        List<string> list = ["a", "bb", "ccc"];
        // An element that isn't in the list steps to the first one, as if its index were -1.
        Assert.Equal(("bb", "a"), (list.Next("a", false), list.Next("?", false)));
        Assert.Equal(("a", null), (list.Next("ccc", true), list.Next("ccc", false)));
        // The overload with a key returns a key, and without wrapping stays at the last, 3, where
        // the other gives null.
        Assert.Equal((1, 3), (list.Next(3, text => text.Length, true), list.Next(3, text => text.Length, false)));
        Assert.Equal(["bb", "ccc"], list.SubList(1, 9));
        // Looping goes round once at most: nine are asked for, three come back.
        Assert.Equal(["bb", "ccc", "a"], list.SubList(1, 9, allowLoop: true));
        // The index wraps: 7 modulo 3 is 1.
        Assert.Equal("bb", list.GetElement(7));
    }

    [Fact]
    public void The_best_element_is_the_first_that_strictly_beats_the_starting_value()
    {
        string[] words = ["bb", "a", "cc", "d"];
        // "cc" only ties with "bb", so the earlier one stays.
        Assert.Equal(("bb", "a"), (words.MaxBy(word => word.Length, 0), words.Min(word => word.Length, 9)));
        Assert.Equal((null, null), (words.Max(word => word.Length, 2), words.MinBy(word => word.Length, 1)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_square_matrix_turns_a_quarter_clockwise(int side)
    {
        // Each cell holds its own starting place, so a misplaced one shows; with side 5, (1, 0)
        // has to land at (0, 3).
        var matrix = new (int Row, int Column)[side, side];
        var places = Enumerable.Range(0, side * side).Select(i => (Row: i / side, Column: i % side)).ToList();
        places.ForEach(place => matrix[place.Row, place.Column] = place);
        Utils.RotateMatrix(matrix);
        Assert.All(places, place => Assert.Equal(place, matrix[place.Column, side - 1 - place.Row]));
    }

    [Fact]
    public void A_ragged_grid_grows_by_writing_and_reads_none_outside()
    {
        var grid = new DynamicArray2D<string> { [0, 0] = "a", [1, 0] = "b", [0, 1] = "c", [0, 0] = "A", [-1, 2] = "lost" };
        Assert.Equal(["A", "b", "c"], grid.ToList());
        Assert.Equal((3, 0, -1), (grid.Height(), grid.GetLength(2), grid.GetLength(3)));
        Assert.Equal(("c", null, null, null), (grid[2], grid[3], grid[1, 1], grid.Last()));
        Assert.EndsWith("is 4", Assert.Throws<IndexOutOfRangeException>(() => grid.InsertDefaultLine(4, 1, "x")).Message);
    }

    static List<int> Changed(List<int> list, Action<List<int>> change)
    {
        change(list);
        return list;
    }
}
