using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillbex.Platform;

/// <summary>
/// Keys and values, read from memory and kept in a SQLite file. A flush is one transaction. Before each, the store makes sure
/// that the files at its path are the ones that it writes, as it wrote them: a store deleted, another put in its place, or its
/// file changed by another program (a backup copied over it) while the game runs is written anew from memory, and a stranger's
/// file is set aside. Every command goes to SQLite straight, so that none waits for another program's lock but as long as
/// the busy timeout says, which is nought but for the last flush before the game quits.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    const double SecondsBetweenRetries = 3;
    const int SqliteError = 1, SqlitePermission = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIOError = 10,
        SqliteCorrupt = 11, SqliteFull = 13, SqliteCantOpen = 14, SqliteAuthorization = 23, SqliteNotADatabase = 26,
        SqliteShortRead = 522;
    const string CreateTable = "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)";
    const string Damaged = "damaged", SetAside = "set-aside";

    /// <summary>In milliseconds: how long the last flush before the game quits waits for another program to finish writing.</summary>
    const int PatienceAtQuit = 1000;

    /// <summary>
    /// In ticks: how long after a file's change a change by another program could leave its times as they were, since the file
    /// system's clock moves in steps. Until then, what the file holds is compared too.
    /// </summary>
    static readonly long ClockStep = TimeSpan.FromSeconds(2).Ticks;

    /// <summary>Many times what years of play come to. All of it is read into memory.</summary>
    const long LargestStore = 64 << 20;

    const int KeysWorthNaming = 5;

    /// <summary>The store's file in the data folder. Its companions' names begin with it.</summary>
    internal const string Name = "preferences.db";

    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly string _folder, _file;
    readonly Func<bool> _holdFolder;
    readonly Dictionary<string, object> _values = [];
    readonly HashSet<string> _unwritten = [];
    SqliteConnection? _database;

    // The files that the connection writes, the store's own and its companions, in the order of Companions.
    FileIdentity?[] _written = [];

    // The folder the store was written in, and the store's own file as the game last left it.
    FileIdentity? _writtenFolder;
    Stamp? _stamp;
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
    /// <exception cref="IOException">The file can be neither read nor replaced, or it can be read and not written.</exception>
    internal PreferenceStore(string folder, Func<bool> holdFolder)
    {
        (_folder, _file, _holdFolder) = (folder, Path.Combine(folder, Name), holdFolder);
        try
        {
            PutAsideIfNoStore();
            _database = Open();
        }
        catch (SqliteException exception)
        {
            // That is all SQLite says when there is no room for its index of an existing store.
            var hint = exception.SqliteErrorCode == SqliteIOError ? " Is the disk full?" : "";
            throw new IOException($"{Name}: {exception.Message}{hint}", exception);
        }
        _written = Identities();
        (_writtenFolder, _stamp) = (Posix.IdentityOf(_folder), StampOf());
    }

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
    /// changes stay in memory, and the next flush has them too. It never waits for another program that is writing.
    /// </summary>
    public bool Flush() => Flush(patience: 0, isAsked: true);

    public void Dispose() => _database?.Dispose();

    /// <summary>The last try before the game quits, which waits a while for another program that is writing.</summary>
    internal bool FlushBeforeQuit() => Flush(PatienceAtQuit, isAsked: true);

    /// <summary>The seconds until a flush that failed is tried again; infinity when everything is written.</summary>
    internal double SecondsUntilRetry(double now) =>
        _unwritten.Count == 0 && !_mayHaveMoved ? double.PositiveInfinity : Math.Max(0, _nextRetry - now);

    internal void FlushIfDue(double now)
    {
        if ((_unwritten.Count > 0 || _mayHaveMoved) && now >= _nextRetry && !Flush(patience: 0, isAsked: false))
            _nextRetry = now + SecondsBetweenRetries;
    }

    /// <summary>From any thread: has the next frame make sure of the store, and wakes a resting host for it.</summary>
    internal void CheckSoon()
    {
        _mayHaveMoved = true;
        Engine.Wake();
    }

    bool Flush(int patience, bool isAsked)
    {
        if (_unwritten.Count == 0 && !_mayHaveMoved && !isAsked)
            return true;
        _mayHaveMoved = false;
        var wasFailing = _trouble is not null;
        try
        {
            Follow();
            if (_unwritten.Count > 0)
                Write(patience);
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
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => "another program is using its file",
        SqliteException { SqliteErrorCode: SqliteFull } => "the disk is full",
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePermission or SqliteAuthorization or SqliteCantOpen } =>
            "its file may not be changed",
        SqliteException { SqliteErrorCode: SqliteIOError } => "the disk fails to write it",
        SqliteException => "its file turns the change down",
        _ => "its folder can't be written",
    };

    /// <summary>
    /// Makes sure that the folder is this copy's and the files at the path are those written, or else writes everything anew
    /// there. A stranger's files are set aside first, since closing the old connection deletes a <c>-wal</c> of its name.
    /// </summary>
    void Follow()
    {
        var found = Identities();
        var isFolderGone = Posix.IdentityOf(_folder) != _writtenFolder;
        var isChanged = _database is not null && found[0] is not null && found[0] == _written[0] && IsChangedByAnother();
        var isSame = _database is not null && found.SequenceEqual(_written) && !isChanged;
        if (!isSame && !_isWholeUnwritten)
        {
            _isWholeUnwritten = true;
            _unwritten.UnionWith(_values.Keys);
        }
        if (!_holdFolder())
            throw new FolderTakenException();
        if (isSame)
            return;

        var written = _written;
        found = Identities();
        // A file changed in place is the game's own, with another's content.
        var strangers = Companions.Where((_, index) => found[index] is not null
            && (found[index] != written[index] || (index == 0 && isChanged))).ToList();
        var aside = strangers.Count > 0 && Companions[0] == strangers[0] ? MoveAside(SetAside, strangers) : null;
        if (aside is null && strangers.Count > 0)
            MoveAside(Damaged, strangers);
        _database?.Dispose();
        _database = null;
        // SQLite writes nothing into a file moved from under it as it closes, and a new file at the path reads none of what was
        // written ahead beside the old one.
        try
        {
            _database = Connect(isFirst: false);
        }
        finally
        {
            // What a failed try made is no stranger's, and the next try opens it again.
            _written = Identities();
            (_writtenFolder, _stamp) = (Posix.IdentityOf(_folder), StampOf());
        }

        var what = (aside, isChanged) switch
        {
            ({ } set, true) => $"{Name} was changed by another program while the game ran, and was set aside as {Path.GetFileName(set)}",
            ({ } set, false) => $"Another {Name} was put in place of the game's while it ran, and was set aside as {Path.GetFileName(set)}",
            _ when found[0] is not null => $"Files beside {Name} were deleted while the game ran",
            _ when isFolderGone => $"The data folder {_folder} was moved or deleted while the game ran",
            _ => $"{Name} was moved or deleted while the game ran",
        };
        Log.Error($"[Preferences]: {what}, so all the progress of the game is written there anew.");
    }

    /// <summary>The store's own file as it is now, and what it holds while its times can't yet tell a change from none.</summary>
    sealed record Stamp(FileStatus Status, int? Hash);

    Stamp? StampOf()
    {
        try
        {
            if (Posix.StatusOf(_file) is not { } status)
                return null;
            return new Stamp(status, IsRecent(status) ? RegularFile.HashOf(_file) : null);
        }
        catch (Exception exception) when (exception is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Where the system can't say, only a file put in the store's place is told.
            return null;
        }
    }

    // Whether the file changed so lately that a change by another program within the same step of the clock would leave its times
    // as they are.
    static bool IsRecent(FileStatus status) =>
        DateTime.UtcNow.Ticks - DateTime.UnixEpoch.Ticks - (Math.Max(status.Changed, status.Modified) / 100) < ClockStep;

    /// <summary>
    /// Whether the store's file has changed since the game wrote it last, while its connection wrote nothing: its length, its
    /// times, or what it holds.
    /// </summary>
    bool IsChangedByAnother()
    {
        if (_stamp is not { } stamp || StampOf() is not { } now)
            return false;
        if (now.Status != stamp.Status || (stamp.Hash is not null && now.Hash is not null && now.Hash != stamp.Hash))
            return true;
        if (stamp.Hash is not null && now.Hash is null)
        {
            if (RegularFile.HashOf(_file) != stamp.Hash)
                return true;
            // Past the clock's step since the last change, any change moves the times, and the content need not be read again.
            _stamp = now;
        }
        return false;
    }

    FileIdentity?[] Identities() => Array.ConvertAll(Companions, suffix => Posix.IdentityOf(_file + suffix));

    static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase || failure.SqliteExtendedErrorCode == SqliteShortRead;

    // Keys don't name the folder, so that it can be moved.
    string Portable(string key) => key.StartsWith(_folder, StringComparison.Ordinal) ? "." + key[_folder.Length..] : key;

    // A pipe would be waited on for ever and a device read without end, and what is written into either is lost.
    void PutAsideIfNoStore()
    {
        const string Anew = "and a new one begun";
        if (Companions.Select(suffix => _file + suffix).FirstOrDefault(RegularFile.IsIrregular) is { } odd)
            Log.Error($"[Preferences]: {odd} is not a regular file, so the store was moved to {MoveAside(Damaged)} {Anew}.");
        else if (Companions[..2].Sum(suffix => LengthOf(_file + suffix)) > LargestStore)
            Log.Error($"[Preferences]: {_file} is larger than a store of progress grows, so it was moved to {MoveAside(Damaged)} {Anew}.");
    }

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

    SqliteConnection Open()
    {
        try
        {
            return Connect(isFirst: true);
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            Log.Error($"[Preferences]: The store is damaged and was moved to {MoveAside(Damaged)}: {exception.Message}");
            // What was read before the damage goes into the new file.
            _unwritten.UnionWith(_values.Keys);
            return Connect(isFirst: false);
        }
    }

    /// <summary>Opens the file at the path, and on the first time reads it.</summary>
    SqliteConnection Connect(bool isFirst)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = _file, Pooling = false };
        var database = new SqliteConnection(options.ToString());
        try
        {
            database.Open();
            // SQLite falls back to reading a file that it may not change, and then the first save is the first to hear of it.
            if (raw.sqlite3_db_readonly(database.Handle, "main") == 1)
                throw new IOException($"{Name} can be read but not written: the file may not be changed.");
            if (isFirst && Ask(database, "SELECT 1 FROM sqlite_master WHERE name = 'preferences'") is not null)
                ReadValues(database);

            // Damage that reading got past would otherwise show only as saves that fail for ever. Nothing is written before this.
            if (Ask(database, "PRAGMA integrity_check(1)") is var verdict and not "ok")
                throw new SqliteException($"{verdict}", SqliteCorrupt);

            Rehearse(database, _file);
            Run(database, $"PRAGMA synchronous = FULL; {CreateTable}");
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes every kind of change that a flush makes, in the mode that play writes in, and takes them back. A store that can be
    /// read and not written (a file or folder that may not be changed, a table made a view or without its key, a trigger that
    /// says no, a file beside it that can't be written) would otherwise lose a whole session's play, and say so only when it is
    /// over.
    /// </summary>
    static void Rehearse(SqliteConnection database, string file)
    {
        const string Trial = "";
        try
        {
            if (Ask(database, "PRAGMA journal_mode = WAL") is var mode and not "wal")
                throw new SqliteException($"its journal can't be kept beside it, and stays \"{mode}\"", SqliteCantOpen);
            Run(database, "BEGIN");
            try
            {
                Run(database, CreateTable);
                foreach (var value in (object?[])[0L, 1L, null])
                    Put(database, Trial, value);
            }
            finally
            {
                raw.sqlite3_exec(database.Handle, "ROLLBACK");
            }
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteBusy)
        {
            Log.Warning($"[Preferences]: Another program is writing into the store, so saves wait for it: {exception.Message}");
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteError || !IsDamage(exception))
        {
            // SQLite names no file, and the one at fault may be beside the store.
            var culprit = Companions.Select(suffix => (Name: Path.GetFileName(file + suffix), Why: Posix.WhyUnwritable(file + suffix)))
                .FirstOrDefault(companion => companion.Why is not null);
            throw new IOException(culprit.Why is null
                ? $"{Name} can be read but not written: {exception.Message}"
                : $"{Name} can be read but not written, since {culprit.Name} can't be: {culprit.Why}", exception);
        }
    }

    // Straight to SQLite, since a command of the connection's own tries again and again for as long as its timeout, whatever
    // SQLite's is.
    static void Run(SqliteConnection database, string statements) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(database.Handle, statements), database.Handle);

    /// <summary>The first column of the first row; null when there is none.</summary>
    static object? Ask(SqliteConnection database, string question)
    {
        object? answer = null;
        Each(database, question, row => answer ??= ValueOf(row, 0));
        return answer;
    }

    void ReadValues(SqliteConnection database) =>
        Each(database, "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL",
            row => _values[raw.sqlite3_column_text(row, 0).utf8_to_string()] = ValueOf(row, 1)!);

    static void Each(SqliteConnection database, string query, Action<sqlite3_stmt> read, Action<sqlite3_stmt>? bind = null)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(database.Handle, query, out var statement), database.Handle);
        using (statement)
        {
            bind?.Invoke(statement);
            int step;
            while ((step = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
                read(statement);
            if (step != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(step, database.Handle);
        }
    }

    // A blob is read as the text it holds.
    static object? ValueOf(sqlite3_stmt row, int column) => raw.sqlite3_column_type(row, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(row, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(row, column),
        raw.SQLITE_NULL => null,
        _ => raw.sqlite3_column_text(row, column).utf8_to_string(),
    };

    /// <summary>Moves the store, or those of its files, to the first free name of that kind, and returns the name.</summary>
    string MoveAside(string kind, IEnumerable<string>? suffixes = null)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{_file}.{kind}-{n}")
            .First(name => Companions.All(suffix => !Path.Exists(name + suffix)));
        foreach (var suffix in (suffixes ?? Companions).Reverse())
        {
            if (Directory.Exists(_file + suffix))
                Directory.Move(_file + suffix, aside + suffix);
            else if (File.Exists(_file + suffix) || new FileInfo(_file + suffix).LinkTarget is not null)
                File.Move(_file + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    /// <summary>One transaction, which waits that many milliseconds at most for another program that is writing.</summary>
    void Write(int patience)
    {
        var database = _database!;
        // The transaction takes the lock at once, so that nothing after it waits; SQLite's own wait is the only one.
        raw.sqlite3_busy_timeout(database.Handle, patience);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(database.Handle, "BEGIN IMMEDIATE"), database.Handle);
        try
        {
            if (_isWholeUnwritten)
                Run(database, "DELETE FROM preferences");
            foreach (var key in _unwritten)
                Put(database, key, _values.GetValueOrDefault(key));
            Run(database, "COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(database.Handle, "ROLLBACK");
            throw;
        }
        finally
        {
            // The commit may have moved what was written ahead into the file.
            _stamp = StampOf();
        }
    }

    static void Put(SqliteConnection database, string key, object? value) => Each(database, value is null
            ? "DELETE FROM preferences WHERE key = ?1"
            : "INSERT INTO preferences VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = ?2",
        read: static _ => { },
        bind: statement =>
        {
            raw.sqlite3_bind_text(statement, 1, key);
            _ = value switch
            {
                null => raw.SQLITE_OK,
                long whole => raw.sqlite3_bind_int64(statement, 2, whole),
                double fraction => raw.sqlite3_bind_double(statement, 2, fraction),
                _ => raw.sqlite3_bind_text(statement, 2, value.ToString()),
            };
        });

    /// <summary>The folder is held by another copy of the game.</summary>
    sealed class FolderTakenException() : IOException("Another copy of the game has taken the data folder.");
}
