using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>The game can't start; the message is the one line to tell the player.</summary>
public sealed class CannotStartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The folder that holds a player's progress, claimed by one copy of the game at a time. A folder removed and made again while
/// the game runs is claimed in its turn.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const long Megabyte = 1 << 20;

    /// <summary>In bytes: SQLite opens no file whose path, with "-journal" after it, is longer than 512.</summary>
    const int LongestStorePath = 512 - 8;

    /// <summary>In bytes: the longest name of a file or folder on Linux and macOS.</summary>
    const int LongestName = 255;

    SafeFileHandle _claim;
    FileSystemWatcher[] _watches = [];

    // What was claimed: the folder, and the lock file where the folder itself can't be locked.
    Claimed _claimed;

    sealed record Claimed(FileIdentity? Folder, FileIdentity? LockFile);

    /// <exception cref="CannotStartException">The folder can't be written, or another copy has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            if (!OperatingSystem.IsWindows() && WhyTooLong(System.IO.Path.GetFullPath(path)) is { } why)
                throw new CannotStartException($"The data folder '{path}' can't be used, since {why}.");
            Path = System.IO.Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            (_claim, _claimed) = Claim() ?? throw AlreadyRunning(null);
            Preferences = new PreferenceStore(Path, HoldFolder);
            Events = new Journal(System.IO.Path.Combine(Path, "analytics.jsonl"), 4 * Megabyte);
            Crashes = new Journal(System.IO.Path.Combine(Path, "crashes.log"), Megabyte);
            Watch();
        }
        catch (Exception exception)
        {
            _claim?.Dispose();
            if (exception is IOException or UnauthorizedAccessException or ArgumentException)
                throw new CannotStartException($"The data folder '{path}' can't be written: {exception.Message}", exception);
            throw;
        }
    }

    // Told before anything is made, since the system and SQLite say only that the file can't be opened.
    static string? WhyTooLong(string path)
    {
        var longestName = path.Split(System.IO.Path.DirectorySeparatorChar).Max(Encoding.UTF8.GetByteCount);
        if (longestName > LongestName)
            return $"a name in its path is too long: {longestName} bytes, where the system takes {LongestName} at most";
        var (length, most) = (Encoding.UTF8.GetByteCount(path), LongestStorePath - PreferenceStore.Name.Length - 1);
        return length > most ? $"its path is too long: {length} bytes, where the store of progress in it takes {most} at most" : null;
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
        Array.ForEach(_watches, watch => watch.Dispose());
        Events.Dispose();
        Crashes.Dispose();
        Preferences.Dispose();
        _claim.Dispose();
    }

    // The system holds the lock for the process, so a crash leaves none behind. It is held on something that can't be deleted
    // while the game runs without the progress going too: the folder itself, or on Windows, which keeps an open file from being
    // deleted, a file in it. The store's own file is left to SQLite, whose locks on it would go with any handle of ours closed.
    // Null when another copy has it.
    (SafeFileHandle Handle, Claimed What)? Claim()
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        var lockFile = System.IO.Path.Combine(Path, Posix.LockFile);
        if (!OperatingSystem.IsWindows())
        {
            var folder = Posix.IdentityOf(Path);
            return Posix.Lock(Path, out var isByFile) is { } handle
                ? (handle, new Claimed(folder, isByFile ? Posix.IdentityOf(lockFile) : null))
                : null;
        }
        try
        {
            return (File.OpenHandle(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), new Claimed(null, null));
        }
        catch (IOException exception) when (exception.HResult == WindowsSharingViolation)
        {
            return null;
        }
    }

    bool IsClaimCurrent()
    {
        var claimed = _claimed;
        return Posix.IdentityOf(Path) == claimed.Folder
            && (claimed.LockFile is null || Posix.IdentityOf(System.IO.Path.Combine(Path, Posix.LockFile)) == claimed.LockFile);
    }

    /// <summary>On the main thread, before the store writes: claims the folder now at the path; false when another copy has it.</summary>
    bool HoldFolder()
    {
        if (IsClaimCurrent())
            return true;
        Directory.CreateDirectory(Path);
        if (Claim() is not var (handle, what))
            return false;
        _claim.Dispose();
        (_claim, _claimed) = (handle, what);
        Watch();
        Log.Warning($"[DataFolder]: {Path} is claimed anew, since it was made again, or its lock file deleted, while the game ran.");
        return true;
    }

    // The system tells of files made, deleted, renamed or written in the folder, and of the folder itself going, so that a store
    // deleted or written over, or a folder made again, while the game rests is written, and claimed, before a second copy can
    // take it for a new one. It costs nothing while nothing happens, and the store makes sure of what was told.
    void Watch()
    {
        Array.ForEach(_watches, watch => watch.Dispose());
        _watches = [];
        if (_claimed.Folder is null || System.IO.Path.GetDirectoryName(Path) is not { } parent)
            return;
        try
        {
            _watches =
            [
                new FileSystemWatcher(Path)
                {
                    NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size
                        | NotifyFilters.Attributes,
                },
                new FileSystemWatcher(parent, System.IO.Path.GetFileName(Path)) { NotifyFilter = NotifyFilters.DirectoryName },
            ];
            foreach (var watch in _watches)
            {
                watch.Created += (_, change) => CheckIfClaimed(change.Name);
                watch.Deleted += (_, change) => CheckIfClaimed(change.Name);
                // What the game writes ahead goes beside the store, whose own file it changes only now and then. A change of the
                // store's mode tells whether the next start could open it still.
                watch.Changed += (_, change) =>
                {
                    if (change.Name == PreferenceStore.Name)
                        Preferences.CheckSoon();
                };
                watch.Renamed += (_, change) => CheckIfClaimed(change.Name, change.OldName);
                watch.Error += (_, _) => Preferences.CheckSoon();
                watch.EnableRaisingEvents = true;
            }
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or PlatformNotSupportedException)
        {
            // Saves still make sure of the store; only a change while the game rests waits for the next of them.
            Log.Warning($"[DataFolder]: Changes to {Path} can't be watched: {exception.Message}");
        }
    }

    // The journals come and go with no bearing on the claim, and wake nobody.
    void CheckIfClaimed(params string?[] names)
    {
        if (names.Any(name => name == System.IO.Path.GetFileName(Path) || name == Posix.LockFile
            || name?.StartsWith(PreferenceStore.Name, StringComparison.Ordinal) == true))
        {
            Preferences.CheckSoon();
        }
    }

    CannotStartException AlreadyRunning(Exception? cause) => new($"{App.Name} is already running on the data folder '{Path}'.", cause);
}
