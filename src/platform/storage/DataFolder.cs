namespace Quillbex.Platform;

/// <summary>The game can't start; the message is the one line to tell the player.</summary>
public sealed class CannotStartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The folder that holds a player's progress, claimed by one copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const long Megabyte = 1 << 20;

    readonly FileStream _claim;

    /// <exception cref="CannotStartException">The folder can't be written, or another copy has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = System.IO.Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            _claim = Claim(System.IO.Path.Combine(Path, "lock"));
            Preferences = new PreferenceStore(Path);
            Events = new Journal(System.IO.Path.Combine(Path, "analytics.jsonl"), 4 * Megabyte);
            Crashes = new Journal(System.IO.Path.Combine(Path, "crashes.log"), Megabyte);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _claim?.Dispose();
            throw new CannotStartException($"The data folder '{path}' can't be written: {exception.Message}", exception);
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

    // The system holds the lock for the process, so a crash leaves none behind.
    FileStream Claim(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            throw new CannotStartException($"{App.Name} is already running on the data folder '{Path}'.", exception);
        }
    }

    static bool IsHeldByAnother(IOException exception)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, MacWouldBlock = 35;
        return exception.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }
}
