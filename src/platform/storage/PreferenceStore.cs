using Microsoft.Data.Sqlite;

namespace Quillbex.Platform;

/// <summary>
/// Keys and values, read from memory and kept in a SQLite file. A flush is one transaction. Before each, the store makes sure
/// that the files at its path are the ones that it writes, as it wrote them: a store deleted, another put in its place, or its
/// file or its log changed by another program (a backup copied over it) while the game runs is written anew from memory, and a
/// stranger's file is set aside.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    const double SecondsBetweenRetries = 3;
    const string Damaged = "damaged", SetAside = "set-aside";

    /// <summary>In milliseconds: how long the game waits at its start for another program to let go of the store.</summary>
    const int PatienceAtStart = 2000;

    /// <summary>In bytes: how long the write-ahead log grows before the game moves it into the store.</summary>
    internal const long LongestLog = 1 << 20;

    /// <summary>Many times what years of play come to. All of it is read into memory.</summary>
    const long LargestStore = 64 << 20;

    const int KeysWorthNaming = 5;

    /// <summary>The store's file in the data folder. Its companions' names begin with it.</summary>
    internal const string Name = "preferences.db";

    readonly string _folder, _file;
    readonly Func<bool> _holdFolder;
    readonly Dictionary<string, object> _values = [];
    readonly HashSet<string> _unwritten = [];
    StoreConnection? _connection;
    StoreFiles _files;
    string? _news;
    volatile bool _mayHaveMoved;
    bool _isWholeUnwritten;
    double _nextRetry;
    string? _trouble;

    /// <inheritdoc cref="PreferenceStore(string, Func{bool})"/>
    public PreferenceStore(string folder)
        : this(folder, static () => true)
    {
    }

    /// <param name="folder">Where the store is.</param>
    /// <param name="holdFolder">
    /// Claims the folder now at the path, if it is another than the one claimed; false when another copy of the game has it.
    /// </param>
    /// <exception cref="IOException">
    /// The file can be neither read nor replaced, it can be read and not written, or another program kept it.
    /// </exception>
    internal PreferenceStore(string folder, Func<bool> holdFolder)
    {
        (_folder, _file, _holdFolder) = (folder, Path.Combine(folder, Name), holdFolder);
        try
        {
            PutAsideIfNoStore();
            _connection = Open();
        }
        catch (SqliteException exception)
        {
            // That is all SQLite says when there is no room for its index of an existing store.
            var hint = exception.SqliteErrorCode switch
            {
                StoreConnection.SqliteIOError => " Is the disk full?",
                StoreConnection.SqliteBusy or StoreConnection.SqliteLocked => " Another program has it open: close that and start again.",
                _ => "",
            };
            throw new IOException($"{Name}: {exception.Message}{hint}", exception);
        }
        _files = new StoreFiles(_file);
    }

    /// <summary>For the tests: what happens while a flush writes, after the store made sure of its files.</summary>
    internal Action? WhileWriting { get; set; }

    /// <summary>
    /// What has not been written, and why, as a sentence that names the records; null when everything is written.
    /// </summary>
    public string? Unsaved
    {
        get
        {
            if (_unwritten.Count == 0)
                return null;
            var names = _unwritten.Select(key => key.TrimStart('.', '/')).Order(StringComparer.Ordinal).ToList();
            var more = names.Count > KeysWorthNaming ? $" and {names.Count - KeysWorthNaming} more" : "";
            return $"Progress was not saved, since {_trouble ?? "the game ended first"}: "
                + $"{string.Join(", ", names.Take(KeysWorthNaming))}{more}.";
        }
    }

    /// <summary>A text, a whole number (long), a fraction (double), or null for none.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(Portable(key));
        set
        {
            if (Equals(this[key], value))
                return;
            key = Portable(key);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
            _unwritten.Add(key);
        }
    }

    /// <summary>
    /// Writes what has changed, and makes sure that the store at the path is the one written. If that fails it is logged, the
    /// changes stay in memory, and the next flush has them too. It never waits for another program.
    /// </summary>
    public bool Flush() => Flush(isAsked: true);

    /// <summary>
    /// Closes the store. What the log holds goes into the store's file only while both are as the game left them: a log that
    /// another program changed is no longer the game's, and a store that it changed no longer the player's.
    /// </summary>
    public void Dispose()
    {
        _connection?.Close(mayCheckpoint: _files.Look().IsAsWritten);
        _connection = null;
        _files.Dispose();
    }

    /// <summary>The last try before the game quits, which leaves everything in the store's own file.</summary>
    internal bool FlushBeforeQuit()
    {
        if (!Flush(isAsked: true))
            return false;
        try
        {
            Checkpoint();
            return true;
        }
        catch (Exception exception) when (exception is SqliteException or IOException)
        {
            // The log keeps it, and the next start reads it from there.
            Log.Warning($"[Preferences]: What was written ahead stays beside the store until the next start: {exception.Message}");
            return true;
        }
    }

    /// <summary>The seconds until a flush that failed is tried again; infinity when everything is written.</summary>
    internal double SecondsUntilRetry(double now) =>
        _unwritten.Count == 0 && !_mayHaveMoved ? double.PositiveInfinity : Math.Max(0, _nextRetry - now);

    internal void FlushIfDue(double now)
    {
        if ((_unwritten.Count > 0 || _mayHaveMoved) && now >= _nextRetry && !Flush(isAsked: false))
            _nextRetry = now + SecondsBetweenRetries;
    }

    /// <summary>From any thread: has the next frame make sure of the store, and wakes a resting host for it.</summary>
    internal void CheckSoon()
    {
        _mayHaveMoved = true;
        Engine.Wake();
    }

    bool Flush(bool isAsked)
    {
        if (_unwritten.Count == 0 && !_mayHaveMoved && !isAsked)
            return true;
        _mayHaveMoved = false;
        var wasFailing = _trouble is not null;
        try
        {
            Follow();
            if (_unwritten.Count > 0)
                Write();
            _unwritten.Clear();
            _isWholeUnwritten = false;
            _trouble = null;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            _trouble = CauseOf(exception);
            if (!wasFailing)
                Log.Error($"[Preferences]: Progress can't be saved just now, and will be as soon as it can: {exception.Message}");
        }
        Device.Trouble = _trouble is null ? null : $"Progress can't be saved: {_trouble}.";
        return _trouble is null;
    }

    // In words that a player knows. Only what the error says for sure is named.
    static string CauseOf(Exception failure) => failure switch
    {
        FolderTakenException => $"another copy of {App.Name} has its folder",
        SqliteException { SqliteErrorCode: StoreConnection.SqliteBusy or StoreConnection.SqliteLocked } =>
            "another program is using its file",
        SqliteException { SqliteErrorCode: StoreConnection.SqliteFull } => "the disk is full",
        SqliteException
        {
            SqliteErrorCode: StoreConnection.SqliteReadOnly or StoreConnection.SqlitePermission or StoreConnection.SqliteAuthorization
                or StoreConnection.SqliteCantOpen,
        } => "its file may not be changed",
        SqliteException { SqliteErrorCode: StoreConnection.SqliteIOError } => "the disk fails to write it",
        SqliteException => "its file turns the change down",
        _ => "its folder can't be written",
    };

    /// <summary>
    /// Makes sure that the folder is this copy's and the files at the path are those written, or else writes everything anew
    /// there, with a stranger's files set aside first. Nothing that the old connection held goes into any file as it closes.
    /// </summary>
    void Follow()
    {
        var found = _files.Look();
        // A store that can't be set aside is written on into.
        var isKept = IsOnlyBarred(found) && !TrySetAsideBarred();
        var isSame = _connection is not null && (found.IsAsWritten || isKept);
        if (!isSame && !_isWholeUnwritten)
        {
            _isWholeUnwritten = true;
            _unwritten.UnionWith(_values.Keys);
        }
        if (!_holdFolder())
            throw new FolderTakenException();
        if (isSame)
            return;

        if (!found.IsAsWritten)
            _news ??= Words(found, SetAsideStrangers(found));
        _connection?.Close(mayCheckpoint: false);
        _files.Dispose();
        _connection = null;
        try
        {
            // A new file at the path reads none of what was written ahead beside the old one.
            _connection = StoreConnection.Open(_file, patience: 0, values: null);
        }
        finally
        {
            // What a failed try made is no stranger's, and the next try opens it again.
            _files = new StoreFiles(_file);
        }
        Log.Error($"[Preferences]: {_news ?? $"{Name} could not be written"}, so all the progress of the game is written there anew.");
        _news = null;
    }

    static bool IsOnlyBarred(StoreFiles.Findings found) => !found.IsFolderGone
        && found.Files[StoreFiles.Store] == StoreFiles.Change.Barred && found.Files[StoreFiles.Log] == StoreFiles.Change.None;

    // The store's file holds everything still, and the game writes on through its connection; but the next start couldn't open
    // it, so its progress goes into a file of its own. Where the file can't be moved, it is said, and the game writes on.
    bool TrySetAsideBarred()
    {
        var why = _files.WhyBarred(StoreFiles.Store);
        try
        {
            _news = $"{Name} may no longer be read or written by the game ({why}), and was set aside as "
                + Path.GetFileName(StoreFiles.MoveAside(_file, SetAside, [""]));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences]: {Name} may no longer be read or written by the game ({why}), and can't be set aside: "
                + $"{exception.Message} The game writes on into it, but can't start on it again until that is undone.");
            return false;
        }
    }

    // A store that is another's, with what another put beside it, goes to one name; a log that another changed beside the game's
    // store goes as damaged, since it is no store.
    string? SetAsideStrangers(StoreFiles.Findings found)
    {
        var (store, log) = (found.Files[StoreFiles.Store], found.Files[StoreFiles.Log]);
        var isLogStrange = log is StoreFiles.Change.Replaced or StoreFiles.Change.Changed;
        if (store is StoreFiles.Change.Replaced or StoreFiles.Change.Changed)
            return StoreFiles.MoveAside(_file, SetAside, isLogStrange ? StoreFiles.Suffixes : [""]);
        return isLogStrange ? StoreFiles.MoveAside(_file, Damaged, ["-wal"]) + "-wal" : null;
    }

    string Words(StoreFiles.Findings found, string? aside) => (found.Files[StoreFiles.Store], found.Files[StoreFiles.Log]) switch
    {
        (StoreFiles.Change.Changed, _) =>
            $"{Name} was changed by another program while the game ran, and was set aside as {Path.GetFileName(aside)}",
        (StoreFiles.Change.Replaced, _) =>
            $"Another {Name} was put in place of the game's while it ran, and was set aside as {Path.GetFileName(aside)}",
        (_, StoreFiles.Change.Changed or StoreFiles.Change.Replaced) =>
            $"{Name}-wal was changed by another program while the game ran, so none of it went into the store, and it was set aside "
            + $"as {Path.GetFileName(aside)}",
        _ when found.IsFolderGone => $"The data folder {_folder} was moved or deleted while the game ran",
        (StoreFiles.Change.None, _) => $"Files beside {Name} were deleted while the game ran",
        _ => $"{Name} was moved or deleted while the game ran",
    };

    // Keys don't name the folder, so that it can be moved.
    string Portable(string key) => key.StartsWith(_folder, StringComparison.Ordinal) ? "." + key[_folder.Length..] : key;

    // A pipe would be waited on for ever and a device read without end, and what is written into either is lost.
    void PutAsideIfNoStore()
    {
        const string Anew = "and a new one begun";
        // SQLite never opens a -shm of a store that it has to itself, whatever stands there.
        if (StoreFiles.Suffixes.Select(suffix => _file + suffix).FirstOrDefault(RegularFile.IsIrregular) is { } odd)
            Log.Error($"[Preferences]: {odd} is not a regular file, so the store was moved to {MoveAside(Damaged)} {Anew}.");
        else if (StoreFiles.Suffixes.Sum(suffix => LengthOf(_file + suffix)) > LargestStore)
            Log.Error($"[Preferences]: {_file} is larger than a store of progress grows, so it was moved to {MoveAside(Damaged)} {Anew}.");
    }

    string MoveAside(string kind) => StoreFiles.MoveAside(_file, kind);

    // A link that leads round in a circle has no length, and the rehearsal names it.
    static long LengthOf(string path)
    {
        try
        {
            return RegularFile.LengthOf(path);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    StoreConnection Open()
    {
        try
        {
            return StoreConnection.Open(_file, PatienceAtStart, _values);
        }
        catch (SqliteException exception) when (StoreConnection.IsDamage(exception))
        {
            Log.Error($"[Preferences]: The store is damaged and was moved to {MoveAside(Damaged)}: {exception.Message}");
            // What was read before the damage goes into the new file.
            _unwritten.UnionWith(_values.Keys);
            return StoreConnection.Open(_file, patience: 0, values: null);
        }
    }

    /// <summary>One transaction into the log; once the log is long, the game moves it into the store's file.</summary>
    void Write()
    {
        WhileWriting?.Invoke();
        try
        {
            _connection!.Write(_isWholeUnwritten, _unwritten.Select(key => (key, _values.GetValueOrDefault(key))));
        }
        finally
        {
            // Whatever the commit did, it did to the log only.
            _files.Restamp(StoreFiles.Log);
        }
        if (_files.LengthOf(StoreFiles.Log) > LongestLog)
            Checkpoint();
    }

    // The only write into the store's own file, and so the only one after which it is stamped anew. It is made only when both
    // files are as the game left them: what another wrote into the log never goes into the store.
    void Checkpoint()
    {
        if (_connection is null || !_files.Look().IsAsWritten)
            return;
        try
        {
            _connection.Checkpoint();
        }
        finally
        {
            _files.Restamp(StoreFiles.Store);
            _files.Restamp(StoreFiles.Log);
        }
    }

    /// <summary>The folder is held by another copy of the game.</summary>
    sealed class FolderTakenException() : IOException("Another copy of the game has taken the data folder.");
}
