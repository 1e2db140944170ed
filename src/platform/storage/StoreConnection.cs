using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillbex.Platform;

/// <summary>
/// The store's connection to SQLite. It has the file to itself from its first read to its close: SQLite keeps its locks for that
/// long and its index of the write-ahead log in memory, so no other program can write the store under the game, switch its
/// journal, or spoil a mapped index. Every statement goes to SQLite straight, so that none waits for another program but as
/// long as the busy timeout says, which is nought once the connection is open.
/// </summary>
sealed class StoreConnection : IDisposable
{
    internal const int SqliteError = 1, SqlitePermission = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8,
        SqliteIOError = 10, SqliteCorrupt = 11, SqliteFull = 13, SqliteCantOpen = 14, SqliteAuthorization = 23,
        SqliteNotADatabase = 26, SqliteShortRead = 522;

    const string CreateTable = "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)";
    const int NoCheckpointOnClose = 1006, CheckpointAndTruncate = 3;

    readonly SqliteConnection _database;
    readonly string _file;
    bool _isWriteAhead;

    StoreConnection(SqliteConnection database, string file) => (_database, _file) = (database, file);

    /// <summary>
    /// Opens the file at the path, waiting that many milliseconds at most for another program that has it, and rehearses a write.
    /// </summary>
    /// <param name="values">Where what the file holds goes; null to read nothing.</param>
    /// <exception cref="SqliteException">The file is damaged, or another program has it.</exception>
    /// <exception cref="IOException">The file can be read and not written.</exception>
    public static StoreConnection Open(string file, int patience, Dictionary<string, object>? values)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        var connection = new StoreConnection(new SqliteConnection(options.ToString()), file);
        var database = connection._database;
        try
        {
            database.Open();
            // Before anything is read, since only a connection that has the file to itself from its first read keeps no index in
            // shared memory. Nor is the file mapped, which another program that shortened it would make a crash of.
            connection.Run("PRAGMA locking_mode = EXCLUSIVE; PRAGMA mmap_size = 0");
            raw.sqlite3_busy_timeout(database.Handle, patience);
            // SQLite falls back to reading a file that it may not change, and then the first save is the first to hear of it.
            if (raw.sqlite3_db_readonly(database.Handle, "main") == 1)
                throw new IOException($"{Path.GetFileName(file)} can be read but not written: the file may not be changed.");
            if (values is not null && connection.Ask("SELECT 1 FROM sqlite_master WHERE name = 'preferences'") is not null)
                connection.ReadValues(values);

            // Damage that reading got past would otherwise show only as saves that fail for ever. Nothing is written before this.
            if (connection.Ask("PRAGMA integrity_check(1)") is var verdict and not "ok")
                throw new SqliteException($"{verdict}", SqliteCorrupt);

            connection.Rehearse();
            // The game's own checkpoints are the only writes into the store's file, so that a change of it by anyone else shows.
            connection.Run($"PRAGMA synchronous = FULL; PRAGMA wal_autocheckpoint = 0; {CreateTable}");
            raw.sqlite3_busy_timeout(database.Handle, 0);
            return connection;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Whether SQLite's error says that the file is no store, or a damaged one.</summary>
    public static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase || failure.SqliteExtendedErrorCode == SqliteShortRead;

    /// <summary>
    /// One transaction, which writes those values (null deletes a key), after deleting every other when whole. The write-ahead log
    /// holds it; the store's file is not touched.
    /// </summary>
    public void Write(bool isWhole, IEnumerable<(string Key, object? Value)> values)
    {
        if (!_isWriteAhead)
            SwitchToWriteAhead();
        Run("BEGIN IMMEDIATE");
        try
        {
            if (isWhole)
                Run("DELETE FROM preferences");
            foreach (var (key, value) in values)
                Put(key, value);
            Run("COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(_database.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>Moves everything in the write-ahead log into the store's file, and empties the log.</summary>
    public void Checkpoint()
    {
        var asked = raw.sqlite3_wal_checkpoint_v2(_database.Handle, "main", CheckpointAndTruncate, out _, out _);
        SqliteException.ThrowExceptionForRC(asked, _database.Handle);
    }

    /// <summary>Closes the connection, which moves what the log holds into the store only when it may.</summary>
    public void Close(bool mayCheckpoint)
    {
        if (!mayCheckpoint)
            raw.sqlite3_db_config(_database.Handle, NoCheckpointOnClose, 1, out _);
        _database.Dispose();
    }

    /// <summary>Closes it without moving anything more into the store, as what the files hold may be another's.</summary>
    public void Dispose() => Close(mayCheckpoint: false);

    /// <summary>
    /// Makes every kind of change that a flush makes, in the mode that play writes in, and takes them back. A store that can be
    /// read and not written (a file or folder that may not be changed, a table made a view or without its key, a trigger that
    /// says no, a file beside it that can't be written) would otherwise lose a whole session's play, and say so only when it is
    /// over.
    /// </summary>
    void Rehearse()
    {
        const string Trial = "";
        try
        {
            SwitchToWriteAhead();
            Run("BEGIN");
            try
            {
                Run(CreateTable);
                foreach (var value in (object?[])[0L, 1L, null])
                    Put(Trial, value);
            }
            finally
            {
                raw.sqlite3_exec(_database.Handle, "ROLLBACK");
            }
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteBusy)
        {
            Log.Warning($"[Preferences]: Another program is reading the store, so saves wait for it: {exception.Message}");
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteFull)
        {
            throw new IOException($"{Path.GetFileName(_file)} can't be written, since the disk is full.", exception);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteError || !IsDamage(exception))
        {
            // SQLite names no file, and the one at fault may be beside the store.
            var name = Path.GetFileName(_file);
            var culprit = StoreFiles.Companions
                .Select(suffix => (Name: Path.GetFileName(_file + suffix), Why: Posix.WhyUnwritable(_file + suffix)))
                .FirstOrDefault(companion => companion.Why is not null);
            throw new IOException(culprit.Why is null
                ? $"{name} can be read but not written: {exception.Message}"
                : $"{name} can be read but not written, since {culprit.Name} can't be: {culprit.Why}", exception);
        }
    }

    // Nothing is written until the store keeps a log beside it, which needs it to itself for a moment.
    void SwitchToWriteAhead()
    {
        if (Ask("PRAGMA journal_mode = WAL") is var mode and not "wal")
            throw new SqliteException($"its journal can't be kept beside it, and stays \"{mode}\"", SqliteCantOpen);
        _isWriteAhead = true;
    }

    // Straight to SQLite, since a command of the connection's own tries again and again for as long as its timeout, whatever
    // SQLite's is.
    void Run(string statements) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(_database.Handle, statements), _database.Handle);

    /// <summary>The first column of the first row; null when there is none.</summary>
    object? Ask(string question)
    {
        object? answer = null;
        Each(question, row => answer ??= ValueOf(row, 0));
        return answer;
    }

    void ReadValues(Dictionary<string, object> values) =>
        Each("SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL",
            row => values[raw.sqlite3_column_text(row, 0).utf8_to_string()] = ValueOf(row, 1)!);

    void Each(string query, Action<sqlite3_stmt> read, Action<sqlite3_stmt>? bind = null)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(_database.Handle, query, out var statement), _database.Handle);
        using (statement)
        {
            bind?.Invoke(statement);
            int step;
            while ((step = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
                read(statement);
            if (step != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(step, _database.Handle);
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

    void Put(string key, object? value) => Each(value is null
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
}
