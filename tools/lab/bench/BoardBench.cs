/*
 * Times the making of a hard board from one fixed row: once cold, then a thousand times with a
 * seed for each. The boards are dropped as they are made, and the thread's allocation counter is
 * read around the loop for the memory that one takes.
 */
using Quillbex.Puzzle;

namespace Quillbex.Lab;

internal static class BoardBench
{
    const int Boards = 1000;

    /// <summary>A fixed hard row, so that the figure does not move when the tables do.</summary>
    static readonly ClassicObj Proficient = new()
    {
        difficulty = 3,
        width = [11],
        height = [11],
        maxEqual = [15],
        diff = [1],
        _operator = [20, 20, 30, 30],
        hideOperator = true,
        missing = [48, 56],
        perIntersect = 60,
        maxNumber = 150,
    };

    [Benchmark]
    static IEnumerable<Figure> BoardMaking()
    {
        var row = Proficient.ToConfig();
        // Comes before the loop so that it alone bears the cost of first use. The median of one
        // sample is that sample: Ceiling(0.5 * 1) - 1 is index 0.
        yield return new("Making a Proficient board, the first of the process", Timings.Of(1, _ => Make(row, 0)).Median, "ms");

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Seeds 1 to 1000, so that seed 0 from above isn't made again.
        var timings = Timings.Of(Boards, seed => Make(row, seed + 1));
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return new("Making a Proficient board, median", timings.Median, "ms", 7.5);
        yield return new("Making a Proficient board, p99", timings.P99, "ms", 21);
        yield return new("Making a Proficient board, allocated", allocated / 1024.0 / Boards, "KB");
    }

    static Board Make(LevelConfig row, int seed) => new(row, seed);
}
