using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quillbex.Desktop;

/// <summary>
/// The limits that the system puts on the game (ulimit), which, set too tight, would let it die half-started with a trace or with
/// no word at all. What none of them can be below is known before anything loads; what is tight only on this machine, or in this
/// folder, is found at the failure it makes.
/// </summary>
internal static class Limits
{
    const int StandardError = 2, FileTooLargeSignal = 25, TooManyOpenFiles = 24, OutOfFiles = 23, FileTooLarge = 27;
    const int DiskFails = 10, DiskFull = 13;
    const long Kilobyte = 1024;

    // The most that SQLite writes at once: a page of the largest size, and the header of its frame in the store's journal.
    const ulong LargestWrite = 64 * Kilobyte + 24;

    // Memory that a start asks for at once: a heap for a thread beside the main one is 64 MB, reserved at twice that to be aligned.
    const long StartReservation = 128 * Kilobyte * Kilobyte;

    // Measured starting on a fresh folder with no sound, published and built: below these it never got to its first frame (with a
    // smaller stack it overflows in its first seconds; under the address space on a single processor). A limit at these may still
    // be too tight here, and is then named at the failure. A built game maps every library it loads from a file of its own, and
    // compiles its code as it goes.
    static readonly bool IsPublished = !RuntimeFeature.IsDynamicCodeCompiled;
    static readonly Limit OpenFiles = new("open files", "ulimit -n", Linux: 7, Mac: 8, Unit: 1, Least: IsPublished ? 17 : 101);
    static readonly Limit Stack = new("stack size", "ulimit -s", Linux: 3, Mac: 3, Unit: Kilobyte, Least: 136);
    static readonly Limit VirtualMemory =
        new("virtual memory", "ulimit -v", Linux: 9, Mac: 5, Unit: Kilobyte, Least: IsPublished ? 1024 * 1024 : 4_000_000);
    static readonly Limit Processes = new("processes", "ulimit -u", Linux: 6, Mac: 7, Unit: 1, Least: 17);
    static readonly Limit FileSize = new("file size", "ulimit -f", Linux: 1, Mac: 1, Unit: Kilobyte, Least: 0);

    // Only a game checked at its start is refused, not the workbench that runs the same command line.
    static int _isStarting;

    static string? _dataFolder;

    /// <summary>
    /// Says in one line which limit is too tight for the game to start under, and returns the exit code; 0 when none is. To be
    /// called first of all, since a start under such a limit fails at random places: where a file is opened, a library loaded,
    /// or a thread made. Until <see cref="Started"/>, a failure that one of them makes gets that line too.
    /// </summary>
    public static int Check()
    {
        if (OperatingSystem.IsWindows())
            return 0;
        // A write past the file size limit would end the game with no word; so it fails as a full disk does, and is said.
        Posix.IgnoreSignal(FileTooLargeSignal);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            if (Volatile.Read(ref _isStarting) == 1 && Blamed((Exception)crash.ExceptionObject) is { } blamed)
                Environment.Exit(Refuse(blamed));
        };
        Limit[] firm = Environment.IsPrivilegedProcess ? [OpenFiles, Stack, VirtualMemory] : [OpenFiles, Stack, VirtualMemory, Processes];
        Volatile.Write(ref _isStarting, 1);
        return firm.FirstOrDefault(limit => limit.Value < (ulong)limit.Least) is { } tight ? Refuse(tight) : 0;
    }

    /// <summary>The data folder that the game starts on, where a write cut short by the limit of file size leaves its file.</summary>
    public static void StartsOn(string dataFolder) => Volatile.Write(ref _dataFolder, dataFolder);

    /// <summary>From here on the game plays, and a failure is a failure in play.</summary>
    public static void Started() => Volatile.Write(ref _isStarting, 0);

    /// <summary>The exit code of a start that failed for a limit, once that is said; null when no limit is to blame.</summary>
    /// <remarks>Asked in an exception filter, before the failure unwinds, while what it left open still is.</remarks>
    public static int? Refusal(Exception failure) =>
        Volatile.Read(ref _isStarting) == 1 && Blamed(failure) is { } blamed ? Refuse(blamed) : null;

    /// <summary>The limit that the failure can come of, if one can; only a limit that is set can.</summary>
    /// <remarks>The system's error number is the HResult of an <see cref="IOException"/> alone; SQLite's codes are others.</remarks>
    internal static Limit? Blamed(Exception failure)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var causes = CausesOf(failure).ToList();
        if (OpenFiles.IsSet && (causes.Any(cause => cause is IOException { HResult: TooManyOpenFiles or OutOfFiles }) || !CanOpen()))
            return OpenFiles;
        // SQLite tells a write cut short by the limit as it tells a full disk, and one begun beyond it as any failing write.
        if (FileSize.IsSet && (causes.Any(cause => cause is IOException { HResult: FileTooLarge })
            || (causes.Any(cause => cause is SqliteException { SqliteErrorCode: DiskFails or DiskFull }) && IsAFileAtTheLimit())))
            return FileSize;
        if (VirtualMemory.IsSet && !CanReserve())
            return VirtualMemory;
        if (Processes.IsSet && !Environment.IsPrivilegedProcess && !CanStartThread())
            return Processes;
        return null;
    }

    static IEnumerable<Exception> CausesOf(Exception failure) => failure is AggregateException all
        ? all.InnerExceptions.SelectMany(CausesOf)
        : failure.InnerException is { } inner ? [failure, .. CausesOf(inner)] : [failure];

    // A write that the limit cut short leaves its file at the limit, and one that began beyond it leaves the file beyond. A folder
    // that can't be looked into blames nothing, and the failure is said as it is.
    static bool IsAFileAtTheLimit()
    {
        if (Volatile.Read(ref _dataFolder) is not { } folder || !Directory.Exists(folder))
            return false;
        var most = FileSize.Value * (ulong)FileSize.Unit;
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles().Any(file => (ulong)file.Length + LargestWrite > most);
        }
        catch (Exception unseen) when (unseen is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A failure for the lack of a file number leaves none, or hardly one, free: what failed asked for one or two at once.
    static bool CanOpen()
    {
        try
        {
            using var first = File.OpenHandle("/dev/null");
            using var second = File.OpenHandle("/dev/null");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    static unsafe bool CanReserve()
    {
        try
        {
            NativeMemory.Free(NativeMemory.Alloc((nuint)StartReservation));
            return true;
        }
        catch (OutOfMemoryException)
        {
            return false;
        }
    }

    // The runtime says that a thread could not be made as it says that memory ran out.
    static bool CanStartThread()
    {
        try
        {
            var thread = new Thread(() => { });
            thread.Start();
            thread.Join();
            return true;
        }
        catch (OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>Says it on standard error, as the system's own call does, since the runtime's writer wants a file number of its own.</summary>
    static int Refuse(Limit limit)
    {
        const int CannotStart = 1;
        var line = $"{RootCommand()}: The game can't start under a limit of {limit.Name} of {limit.Shown} ({limit.Command}); "
            + "raise it, or lift it, and start again.\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        Posix.Write(StandardError, bytes);
        return CannotStart;
    }

    static string RootCommand() => System.CommandLine.RootCommand.ExecutableName;

    internal sealed record Limit(string Name, string Command, int Linux, int Mac, long Unit, long Least)
    {
        // A soft limit, which is what the system holds the game to; none is the largest number.
        public ulong Value
        {
            get => Posix.SoftLimit(Linux, Mac) is { } value ? value / (ulong)Unit : ulong.MaxValue;
        }

        public bool IsSet => Value != ulong.MaxValue;

        public string Shown => Unit == 1 ? $"{Value}" : $"{Value} KB";
    }
}
