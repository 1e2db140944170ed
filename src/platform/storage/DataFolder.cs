using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>The game can't start; the message is the one line to tell the player.</summary>
public sealed class CannotStartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The folder that holds a player's progress, claimed by one copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const long Megabyte = 1 << 20;

    readonly SafeFileHandle _claim;

    /// <exception cref="CannotStartException">The folder can't be written, or another copy has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = System.IO.Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            _claim = Claim();
            Preferences = new PreferenceStore(Path);
            Events = new Journal(System.IO.Path.Combine(Path, "analytics.jsonl"), 4 * Megabyte);
            Crashes = new Journal(System.IO.Path.Combine(Path, "crashes.log"), Megabyte);
        }
        catch (Exception exception)
        {
            _claim?.Dispose();
            if (exception is IOException or UnauthorizedAccessException or ArgumentException)
                throw new CannotStartException($"The data folder '{path}' can't be written: {exception.Message}", exception);
            throw;
        }
    }

    /// <summary>The user's own place for this game's data.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "quillbex");

    public string Path { get; }
    public PreferenceStore Preferences { get; }
    public Journal Events { get; }
    public Journal Crashes { get; }

    /// <summary>Waits until both journals are written.</summary>
    public void FlushJournals()
    {
        Events.Flush();
        Crashes.Flush();
    }

    /// <summary>Lets go of the folder. Nothing more is written.</summary>
    public void Dispose()
    {
        Events.Dispose();
        Crashes.Dispose();
        Preferences.Dispose();
        _claim.Dispose();
    }

    // The system holds the lock for the process, so a crash leaves none behind. It is held on something that can't be deleted
    // while the game runs without the progress going too: the folder itself, or on Windows, which keeps an open file from being
    // deleted, a file in it. The store's own file is left to SQLite, whose locks on it would go with any handle of ours closed.
    SafeFileHandle Claim()
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        if (!OperatingSystem.IsWindows())
            return Posix.Lock(Path) ?? throw AlreadyRunning(null);
        try
        {
            var file = System.IO.Path.Combine(Path, "lock");
            return File.OpenHandle(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult == WindowsSharingViolation)
        {
            throw AlreadyRunning(exception);
        }
    }

    CannotStartException AlreadyRunning(Exception? cause) => new($"{App.Name} is already running on the data folder '{Path}'.", cause);
}
