/*
 * Runs one seeded career of random play and demands both no fault and enough results to mean
 * something.
 */
namespace Quillbex.Tests.Lab;

public class EndureTests
{
    [Fact]
    public void Half_an_hour_of_random_play_breaks_no_rule()
    {
        var career = Assert.Single(Endure.Run(seed: 1, hours: 0.5, lifeMinutes: 15, jobs: 1));

        Assert.Null(career.Fault);
        Assert.True(career.Tally.Counts["results"].Values.Sum() > 5, $"The play did not get far:\n{career.Tally}");
    }
}
