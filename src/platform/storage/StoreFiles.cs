using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>
/// The store's files as the game last left them: which files they are, and what they held. What they hold is read only through
/// descriptors kept open for as long as SQLite's connection to them lives, since closing any descriptor of a file drops every
/// lock that the process holds on it, SQLite's too.
/// </summary>
sealed class StoreFiles : IDisposable
{
    /// <summary>The store's own file and its write-ahead log, in this order. SQLite keeps its index of the log in memory.</summary>
    internal static readonly string[] Suffixes = ["", "-wal"];

    /// <summary>Every file that SQLite may leave beside the store, which go wherever the store goes.</summary>
    internal static readonly string[] Companions = ["", "-wal", "-shm"];

    internal const int Store = 0, Log = 1;

    // The system's numbers for access().
    const int MayRead = 4, MayWrite = 2;

    /// <summary>
    /// In ticks: how long after a file's change a change by another program could leave its times as they were, since the file
    /// system's clock moves in steps. Until then, what the file holds is compared too.
    /// </summary>
    static readonly long ClockStep = TimeSpan.FromSeconds(2).Ticks;

    readonly string _file, _folder;
    readonly Tracked?[] _files;
    FileIdentity? _writtenFolder;

    /// <summary>Follows the files now at the path, which the connection has just opened.</summary>
    public StoreFiles(string file)
    {
        (_file, _folder) = (file, Path.GetDirectoryName(file)!);
        _writtenFolder = Posix.IdentityOf(_folder);
        _files = Array.ConvertAll(Suffixes, suffix => Follow(_file + suffix));
    }

    /// <summary>What became of the folder and of each followed file since the game last left them.</summary>
    public Findings Look()
    {
        var changes = new Change[Suffixes.Length];
        for (var index = 0; index < Suffixes.Length; index++)
            changes[index] = Look(index);
        return new Findings(Posix.IdentityOf(_folder) != _writtenFolder, changes);
    }

    /// <summary>
    /// Remembers the file as the game's own writing left it: the log after each commit, both after a checkpoint. A file first made
    /// by that writing is followed from then on; one that is no longer the file followed is left for <see cref="Look()"/> to tell.
    /// </summary>
    public void Restamp(int index)
    {
        var path = _file + Suffixes[index];
        if (_files[index] is not { } followed)
            _files[index] = Follow(path);
        else if (Posix.IdentityOf(path) == followed.Identity)
            followed.Stamp = StampOf(followed);
    }

    public void Dispose()
    {
        foreach (var followed in _files)
            followed?.Handle.Dispose();
    }

    /// <summary>The length of the file as last stamped; 0 when there was none.</summary>
    public long LengthOf(int index) => _files[index]?.Stamp?.Status.Length ?? 0;

    Change Look(int index)
    {
        var path = _file + Suffixes[index];
        var found = Posix.IdentityOf(path);
        if (_files[index] is not { } followed)
            return found is null ? Change.None : Change.Replaced;
        if (found is null)
            return Change.Gone;
        if (found != followed.Identity)
            return Change.Replaced;
        if (followed.Stamp is not { } stamp || StatusOf(followed) is not { } now)
            return Change.None;
        if (now.Length != stamp.Status.Length || now.Modified != stamp.Status.Modified)
            return Change.Changed;
        var isRecordChanged = now.Changed != stamp.Status.Changed;
        if (!isRecordChanged && !stamp.MustCompare)
            return Change.None;
        // Only its record changed (its mode, its owner, a flag), or too lately for the times to tell a change of what it holds.
        if (HashOf(followed) is not { } hash || hash != stamp.Hash)
            return Change.Changed;
        followed.Stamp = new Stamp(now, hash, IsRecent(now));
        // Only the store's own file is needed to start again; a log that can't be written shows as the next write fails.
        return isRecordChanged && index == Store && WhyBarred(index) is not null ? Change.Barred : Change.None;
    }

    /// <summary>Why the file at the path can't be read and written by the game; null when it can, or there is none.</summary>
    public string? WhyBarred(int index) => Posix.WhyInaccessible(_file + Suffixes[index], MayRead | MayWrite);

    static Tracked? Follow(string path)
    {
        SafeFileHandle? handle;
        try
        {
            handle = RegularFile.OpenToRead(path);
        }
        catch (IOException)
        {
            // A file that the game can't read is told by the store's own opening of it.
            return null;
        }
        if (handle is null)
            return null;
        var followed = new Tracked(handle, Posix.StatusOf(handle).Identity);
        followed.Stamp = StampOf(followed);
        return followed;
    }

    static Stamp? StampOf(Tracked followed) =>
        StatusOf(followed) is { } status && HashOf(followed) is { } hash ? new Stamp(status, hash, IsRecent(status)) : null;

    static FileStatus? StatusOf(Tracked followed)
    {
        try
        {
            return Posix.StatusOf(followed.Handle);
        }
        catch (Exception exception) when (exception is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Where the system can't say, only a file put in the store's place is told.
            return null;
        }
    }

    static int? HashOf(Tracked followed)
    {
        try
        {
            return RegularFile.HashOf(followed.Handle);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Whether the file changed so lately that a change by another program within the same step of the clock would leave its times
    // as they are.
    static bool IsRecent(FileStatus status) =>
        DateTime.UtcNow.Ticks - DateTime.UnixEpoch.Ticks - (Math.Max(status.Changed, status.Modified) / 100) < ClockStep;

    /// <summary>Moves the store, or those of its files, to the first free name of that kind, and returns the name.</summary>
    public static string MoveAside(string file, string kind, IEnumerable<string>? suffixes = null)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{file}.{kind}-{n}")
            .First(name => Companions.All(suffix => !Path.Exists(name + suffix)));
        foreach (var suffix in (suffixes ?? Companions).Reverse())
        {
            if (Directory.Exists(file + suffix))
                Directory.Move(file + suffix, aside + suffix);
            else if (File.Exists(file + suffix) || new FileInfo(file + suffix).LinkTarget is not null)
                File.Move(file + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    /// <summary>What became of one file.</summary>
    public enum Change
    {
        /// <summary>It is as the game left it, or there was none and is none.</summary>
        None,

        /// <summary>The path leads to no file, where there was one.</summary>
        Gone,

        /// <summary>The path leads to another file.</summary>
        Replaced,

        /// <summary>The same file holds what another program wrote into it.</summary>
        Changed,

        /// <summary>The same file, as it was, which the game may no longer read or write.</summary>
        Barred,
    }

    public readonly record struct Findings(bool IsFolderGone, Change[] Files)
    {
        public bool IsAsWritten => !IsFolderGone && Files.All(change => change == Change.None);
    }

    sealed class Tracked(SafeFileHandle handle, FileIdentity identity)
    {
        public SafeFileHandle Handle { get; } = handle;
        public FileIdentity Identity { get; } = identity;
        public Stamp? Stamp { get; set; }
    }

    /// <summary>
    /// The file as the game left it, and what it held, which is compared again while its times can't yet tell a change from none.
    /// </summary>
    sealed record Stamp(FileStatus Status, int Hash, bool MustCompare);
}
