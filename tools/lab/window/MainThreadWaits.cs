using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillbex.Lab;

/// <summary>
/// Each time that a program's main thread waits on another of its threads, as strace sees it, from the start of the watch to its
/// end: a frame that waits is a frame held.
/// </summary>
internal sealed partial class MainThreadWaits
{
    readonly Process _tracer;
    readonly Task<string> _trace;

    /// <summary>Starts watching, and returns once the watch has begun.</summary>
    public MainThreadWaits(Process program)
    {
        // Traced without its other threads: the main thread's id is the process's.
        var watch = new ProcessStartInfo("strace", ["-T", "-ttt", "-e", "trace=futex", "-p", $"{program.Id}"]) { RedirectStandardError = true };
        try
        {
            _tracer = Process.Start(watch)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PlayException("There is no strace; ./test.sh installs it where it can.");
        }
        var first = _tracer.StandardError.ReadLine() ?? "";
        if (!first.Contains("attached"))
            throw new PlayException($"strace could not watch the program: {first}{_tracer.StandardError.ReadToEnd()}");
        _trace = _tracer.StandardError.ReadToEndAsync();
    }

    /// <summary>Ends the watch, and returns each wait: when it began, in seconds of the system's clock, and how long it lasted.</summary>
    public List<(double At, double Seconds)> Stop()
    {
        _tracer.Signal("INT");
        _tracer.WaitForExit();
        _tracer.Dispose();
        return [.. Wait().Matches(_trace.Result).Select(wait => (Seconds(wait.Groups[1]), Seconds(wait.Groups[2])))];

        static double Seconds(Group text) => double.Parse(text.Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Now, on the clock of <see cref="Stop"/>'s answer.</summary>
    public static double Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;

    // "1735493461.770346 futex(0x7fa631e1f990, FUTEX_WAIT_BITSET|FUTEX_CLOCK_REALTIME, 27770, NULL, ...) = 0 <0.036428>"
    [GeneratedRegex(@"^([0-9.]+) futex\([^,]*, FUTEX_WAIT.*<([0-9.]+)>$", RegexOptions.Multiline)]
    private static partial Regex Wait();
}
