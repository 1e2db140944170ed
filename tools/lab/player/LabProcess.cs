using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Quillbex.Lab;

/// <summary>A hidden verb of the workbench in a process of its own, which is handed its orders as JSON. One that hangs is killed.</summary>
internal sealed class LabProcess : IDisposable
{
    // What the runtime does that a process of a few seconds, with others beside it, never earns back; and files that a kill would leave.
    static readonly string[] Thrift =
        ["DOTNET_TieredPGO", "DOTNET_EnableWriteXorExecute", "DOTNET_ThreadPool_UnfairSemaphoreSpinLimit", "DOTNET_EnableDiagnostics"];

    readonly Process _process;
    readonly Timer _watchdog;

    public LabProcess(string verb, object orders, double patienceMinutes = 1)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lab"), verb)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var setting in Thrift)
            start.Environment[setting] = "0";
        _process = Process.Start(start)!;
        _watchdog = new Timer(_ => _process.Kill(), null, TimeSpan.FromMinutes(patienceMinutes), Timeout.InfiniteTimeSpan);
        _process.StandardInput.WriteLine(JsonSerializer.Serialize(orders));
    }

    /// <summary>Waits for the end. Null if it was a good one.</summary>
    public string? Complaints
    {
        get
        {
            var said = _process.StandardError.ReadToEnd();
            _process.WaitForExit();
            return _process.ExitCode == 0 ? null : $"{said}(exit code {_process.ExitCode})";
        }
    }

    /// <summary>The verb's own side.</summary>
    public static Command Command<TOrders>(string verb, Action<TOrders> obey)
    {
        var command = new Command(verb) { Hidden = true };
        command.SetAction(_ => obey(JsonSerializer.Deserialize<TOrders>(Console.ReadLine()!)!));
        return command;
    }

    public string? ReadLine() => _process.StandardOutput.ReadLine();

    /// <summary>With SIGKILL.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        Kill();
        _process.Dispose();
    }
}
