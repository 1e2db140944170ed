/*
 * Pins what Pcg32 gives for seed 42, both raw and drawn from a range, so that a change to either
 * shows up.
 */
namespace Quillbex.Tests.Platform;

public class RandomTests
{
    [Fact]
    public void Seed_42_gives_the_sequence_that_saved_games_rely_on()
    {
        var generator = new Pcg32(42);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        Assert.Equal(expected, expected.Select(_ => generator.Next()));
    }

    /// <summary>
    /// The first output is about 0.63 of 2^32, hence 63 of 100, and -10 + 12 = 2 for a span of 20.
    /// An empty or reversed range gives its start.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 63)]
    [InlineData(-10, 10, 2)]
    [InlineData(int.MinValue, int.MaxValue, 0x215c02b6)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 1, 5)]
    public void A_draw_takes_exactly_one_output_whatever_its_range(int from, int to, int expected)
    {
        var generator = new Pcg32(42);
        Assert.Equal(expected, generator.Draw(from, to));
        // This is the second output, so even an empty range has used up the first.
        Assert.Equal(0x7b47f409u, generator.Next());
    }
}
