using System.Diagnostics;
using System.Text.Json;

namespace Quillbex.Tests.Platform;

/// <summary>
/// The workbench's game under strace, which can hold it for a while just after it has looked at a file, so that a test puts
/// something else in the file's place at that moment and wins the race every time; or which answers a call to the system with
/// an error, as a system that lacks the call does.
/// </summary>
internal sealed class Traced : IDisposable
{
    // Long enough that a test on a busy machine has made its change well before the game goes on.
    const int HeldMicroseconds = 4_000_000;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly TempFolder _folder = new();
    readonly Process _process;
    readonly Task<string> _errors;
    readonly Queue<string> _asked = [];

    Traced(string dataDir, string[] tracing)
    {
        string[] game = [Path.Combine(AppContext.BaseDirectory, "lab"), "drive", "--data-dir", dataDir];
        _process = Process.Start(new ProcessStartInfo("strace", [.. tracing, "-f", "-qq", "--seccomp-bpf", "-o", Log, "--", .. game])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    string Log => _folder["strace.log"];

    /// <summary>Holds each thread of the game the first time it has asked what the file at the path is.</summary>
    public static Traced HoldingAfterLookAt(string dataDir, string path) =>
        new(dataDir, ["-P", path, "-e", "trace=statx,newfstatat", "-e", $"inject=statx,newfstatat:delay_exit={HeldMicroseconds}:when=1"]);

    /// <summary>Every call of that name fails with that error, such as ENOSYS.</summary>
    public static Traced Refusing(string dataDir, string call, string error) =>
        new(dataDir, ["-e", $"trace={call}", "-e", $"inject={call}:error={error}"]);

    /// <summary>Returns once the game is held, and can't have gone on from what it saw.</summary>
    public void WaitUntilHeld()
    {
        for (var clock = Stopwatch.StartNew(); !File.Exists(Log) || !File.ReadAllText(Log).Contains("(DELAYED)"); Thread.Sleep(5))
        {
            if (clock.Elapsed > Patience || _process.HasExited)
                Assert.Fail($"The game was never held: {(_process.HasExited ? _errors.Result : "it looked at nothing")}");
        }
    }

    /// <summary>Waits until the hold is surely over.</summary>
    public static void WaitOutTheHold() => Thread.Sleep(TimeSpan.FromMicroseconds(HeldMicroseconds) + TimeSpan.FromSeconds(2));

    /// <summary>Hands a command of <c>drive</c> to the game, whose answer may come later.</summary>
    public void Ask(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        _asked.Enqueue(command);
    }

    /// <summary>The answer to the earliest command not yet answered.</summary>
    public JsonElement Answer()
    {
        var (command, answer) = (_asked.Dequeue(), _process.StandardOutput.ReadLineAsync());
        if (!answer.Wait(Patience))
            Assert.Fail($"The game did not answer \"{command}\": it still waits.");
        return JsonElement.Parse(answer.Result ?? throw new PlayException($"The game ended: {_errors.Result}"));
    }

    public JsonElement Send(string command)
    {
        Ask(command);
        return Answer();
    }

    /// <summary>The error lines of the earliest answer not yet read.</summary>
    public string[] Errors() => [.. Answer().GetProperty("errors").EnumerateArray().Select(error => $"{error}")];

    public string[] ErrorsOf(string command)
    {
        Ask(command);
        return Errors();
    }

    /// <summary>Waits for the end, and returns the exit code.</summary>
    public int Ended()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(Patience))
            Assert.Fail("The game did not end.");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _folder.Dispose();
    }
}
