using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillbex.Platform;

/// <summary>Keys and values, read from memory and kept in a SQLite file. A flush is one transaction.</summary>
public sealed class PreferenceStore : IDisposable
{
    const double SecondsBetweenRetries = 3;
    const int SqliteError = 1, SqliteBusy = 5, SqliteIOError = 10, SqliteCorrupt = 11, SqliteNotADatabase = 26, SqliteShortRead = 522;
    const string CreateTable = "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)";
    const string Name = "preferences.db", Unsaved = "Progress can't be saved. Is the disk full?";

    /// <summary>Many times what years of play come to. All of it is read into memory.</summary>
    const long LargestStore = 64 << 20;

    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly string _folder, _file;
    readonly Dictionary<string, object> _values = [];
    readonly HashSet<string> _unwritten = [];
    readonly SqliteConnection _database;
    double _nextRetry;
    bool _isFailing;

    /// <exception cref="IOException">The file can be neither read nor replaced, or it can be read and not written.</exception>
    public PreferenceStore(string folder)
    {
        (_folder, _file) = (folder, Path.Combine(folder, Name));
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
    /// Writes what has changed. If that fails it is logged, the changes stay in memory, and the next flush has them too.
    /// </summary>
    public bool Flush()
    {
        if (_unwritten.Count == 0)
            return true;
        try
        {
            Write();
            _unwritten.Clear();
            _isFailing = false;
        }
        catch (SqliteException exception)
        {
            if (!_isFailing)
                Log.Error($"[Preferences]: Progress can't be saved just now, and will be as soon as it can: {exception.Message}");
            _isFailing = true;
        }
        Device.Trouble = _isFailing ? Unsaved : null;
        return !_isFailing;
    }

    public void Dispose() => _database.Dispose();

    /// <summary>The seconds until a flush that failed is tried again; infinity when everything is written.</summary>
    internal double SecondsUntilRetry(double now) => _unwritten.Count == 0 ? double.PositiveInfinity : Math.Max(0, _nextRetry - now);

    internal void FlushIfDue(double now)
    {
        if (now >= _nextRetry && !Flush())
            _nextRetry = now + SecondsBetweenRetries;
    }

    static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase || failure.SqliteExtendedErrorCode == SqliteShortRead;

    // Keys don't name the folder, so that it can be moved.
    string Portable(string key) => key.StartsWith(_folder, StringComparison.Ordinal) ? "." + key[_folder.Length..] : key;

    // A pipe would be waited on for ever and a device read without end, and what is written into either is lost.
    void PutAsideIfNoStore()
    {
        const string Anew = "and a new one begun";
        if (Companions.Select(suffix => _file + suffix).FirstOrDefault(RegularFile.IsIrregular) is { } odd)
            Log.Error($"[Preferences]: {odd} is not a regular file, so the store was moved to {MoveAside()} {Anew}.");
        else if (Companions[..2].Sum(suffix => RegularFile.LengthOf(_file + suffix)) > LargestStore)
            Log.Error($"[Preferences]: {_file} is larger than a store of progress grows, so it was moved to {MoveAside()} {Anew}.");
    }

    SqliteConnection Open()
    {
        try
        {
            return Connect();
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            Log.Error($"[Preferences]: The store is damaged and was moved to {MoveAside()}: {exception.Message}");
            // What was read before the damage goes into the new file.
            _unwritten.UnionWith(_values.Keys);
            return Connect();
        }
    }

    SqliteConnection Connect()
    {
        var options = new SqliteConnectionStringBuilder { DataSource = _file, Pooling = false, DefaultTimeout = 1 };
        var database = new SqliteConnection(options.ToString());
        try
        {
            database.Open();
            // SQLite falls back to reading a file that it may not change, and then the first save is the first to hear of it.
            if (raw.sqlite3_db_readonly(database.Handle, "main") == 1)
                throw new IOException($"{Name} can be read but not written: the file may not be changed.");
            if (Ask(database, "SELECT 1 FROM sqlite_master WHERE name = 'preferences'") is not null)
                ReadValues(database);

            // Damage that reading got past would otherwise show only as saves that fail for ever. Nothing is written before this.
            if (Ask(database, "PRAGMA integrity_check(1)") is var verdict and not "ok")
                throw new SqliteException($"{verdict}", SqliteCorrupt);
            Rehearse(database);
            using var setUp = database.CreateCommand();
            setUp.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; {CreateTable}";
            setUp.ExecuteNonQuery();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes every kind of change that a flush makes, and takes them back. A store that can be read and not written (a file or
    /// folder that may not be changed, a table made a view or without its key, a trigger that says no) would otherwise lose a
    /// whole session's play, and say so only when it is over.
    /// </summary>
    static void Rehearse(SqliteConnection database)
    {
        const string Trial = "";
        try
        {
            using var transaction = database.BeginTransaction();
            using (var create = database.CreateCommand())
            {
                create.CommandText = CreateTable;
                create.ExecuteNonQuery();
            }
            foreach (var value in (object?[])[0L, 1L, null])
                Put(database, Trial, value);
            transaction.Rollback();
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteBusy)
        {
            Log.Warning($"[Preferences]: Another program is writing into the store, so saves wait for it: {exception.Message}");
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SqliteError || !IsDamage(exception))
        {
            throw new IOException($"{Name} can be read but not written: {exception.Message}", exception);
        }
    }

    static object? Ask(SqliteConnection database, string question)
    {
        using var command = new SqliteCommand(question, database);
        return command.ExecuteScalar();
    }

    void ReadValues(SqliteConnection database)
    {
        using var command = new SqliteCommand("SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL", database);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            _values[rows.GetString(0)] = (rows.GetValue(1) is byte[]) ? rows.GetString(1) : rows.GetValue(1);
    }

    string MoveAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{_file}.damaged-{n}").First(name => !Path.Exists(name));
        foreach (var suffix in Companions.Reverse())
        {
            if (Directory.Exists(_file + suffix))
                Directory.Move(_file + suffix, aside + suffix);
            else if (File.Exists(_file + suffix) || new FileInfo(_file + suffix).LinkTarget is not null)
                File.Move(_file + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    void Write()
    {
        using var transaction = _database.BeginTransaction();
        foreach (var key in _unwritten)
            Put(_database, key, _values.GetValueOrDefault(key));
        transaction.Commit();
    }

    static void Put(SqliteConnection database, string key, object? value)
    {
        using var command = database.CreateCommand();
        command.CommandText = value is null
            ? "DELETE FROM preferences WHERE key = $key"
            : "INSERT INTO preferences VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}
