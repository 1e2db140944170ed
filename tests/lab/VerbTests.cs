/*
 * Starts the lab program from the test's own output folder with one bad argument and checks how it
 * refuses: a single line on standard error that holds the expected words, nothing on standard
 * output, and an exit code other than zero.
 */
using System.Diagnostics;

namespace Quillbex.Tests.Lab;

public class VerbTests
{
    [Theory]
    [InlineData("--now", "drive", "--data-dir", "/nonexistent", "--now", "9999-12-31T23:59:59")]
    [InlineData("--now", "drive", "--data-dir", "/nonexistent", "--now", "1969-12-31T23:59:59")]
    [InlineData("--hours", "endure", "--hours", "1e308")]
    [InlineData("--life", "endure", "--hours", "0.01", "--life", "1e300")]
    [InlineData("--seed", "kills", "--seed", "2147483647", "--count", "51", "--jobs", "3")]
    [InlineData("--threads", "levels", "--threads", "0", "--dir", "/nonexistent")]
    [InlineData("can't be made", "gallery", "/dev/null/pictures", "--only", "nothing")]
    public void An_option_out_of_range_gets_one_line_and_a_failing_exit(string reason, params string[] arguments)
    {
        using var lab = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lab"), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Closing the input gives the child an end of file, so a verb that reads its input can't
        // wait for the test.
        lab.StandardInput.Close();
        var (said, complained) = (lab.StandardOutput.ReadToEnd(), lab.StandardError.ReadToEnd());
        lab.WaitForExit();

        // TrimEnd takes off the last line break first, as Split would otherwise yield an empty
        // second entry and Single would fail.
        Assert.Contains(reason, Assert.Single(complained.TrimEnd().Split('\n')));
        Assert.Equal("", said);
        Assert.NotEqual(0, lab.ExitCode);
    }
}
