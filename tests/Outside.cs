using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Quillbex.Tests;

/// <summary>What other programs do to the game's files and disks.</summary>
internal static class Outside
{
    /// <summary>Runs a program to its end, and asserts that it succeeded.</summary>
    public static void Run(string program, params string[] arguments)
    {
        var (exitCode, said) = Try(program, arguments);
        Assert.True(exitCode == 0, $"{program} {string.Join(' ', arguments)} ended with {exitCode}: {said}");
    }

    /// <summary>Runs a program to its end: its exit code, and what it said on both its streams.</summary>
    public static (int ExitCode, string Said) Try(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + error);
    }

    /// <summary>
    /// Puts an empty file where the folder is, and deletes the folder, as another program does that swaps the two: in one step, so
    /// that a game that makes its folder again as soon as it finds it gone never finds it gone.
    /// </summary>
    public static void PutFileInPlaceOf(string folder)
    {
        const int HereAndNow = -100, Exchange = 2;
        var file = folder + ".in-its-place";
        File.WriteAllText(file, "");
        if (RenameAt(HereAndNow, file, HereAndNow, folder, Exchange) != 0)
            throw new IOException($"{folder} and {file} can't be swapped: error {Marshal.GetLastPInvokeError()}.");
        Directory.Delete(file, recursive: true);
    }

    [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
    static extern int RenameAt(int fromFolder, string from, int toFolder, string to, uint flags);

    /// <summary>SQLite's own shell, as a player or a backup script would run it on the store.</summary>
    public static (int ExitCode, string Said) Sqlite(string store, string sql) => Try("sqlite3", store, sql);

    /// <summary>Whether the process holds a lock of the system's on the file, as the system lists them.</summary>
    public static bool HoldsLock(int process, string file)
    {
        var inode = Posix.IdentityOf(file)?.Inode ?? throw new FileNotFoundException(file);
        // "1: POSIX  ADVISORY  WRITE 1234 00:2a:56789 0 EOF"
        return File.ReadLines("/proc/locks").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Any(fields => fields.Length > 5 && fields[4] == $"{process}" && fields[5].EndsWith($":{inode}", StringComparison.Ordinal));
    }

    /// <summary>
    /// A record of the store in that data folder, or "" where there is none. A running game has its store to itself, so this reads
    /// a copy of its files, made from this process, which the game's locks are no concern of; a copy taken in the middle of a
    /// checkpoint can't be read, and reads as "".
    /// </summary>
    public static string Record(string dataDir, string name)
    {
        using var copy = new TempFolder();
        var store = Path.Combine(dataDir, "preferences.db");
        try
        {
            File.Copy(store, copy["preferences.db"]);
            if (File.Exists(store + "-wal"))
                File.Copy(store + "-wal", copy["preferences.db-wal"]);
            using var database = new SqliteConnection($"Data Source={copy["preferences.db"]};Pooling=false");
            database.Open();
            using var query = new SqliteCommand($"SELECT value FROM preferences WHERE key = './{name}'", database);
            return query.ExecuteScalar() as string ?? "";
        }
        catch (Exception exception) when (exception is SqliteException or IOException)
        {
            return "";
        }
    }

    /// <summary>Undoes what a test can't leave behind.</summary>
    public sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>A disk of a few megabytes of memory, which fills up or is made read-only as a test asks. Only the superuser can mount one.</summary>
internal sealed class SmallDisk : IDisposable
{
    readonly TempFolder _mountPoint = new();

    SmallDisk()
    {
        var (exitCode, _) = Outside.Try("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", _mountPoint.Path);
        if (exitCode != 0)
            _mountPoint.Dispose();
        Assert.SkipWhen(exitCode != 0, "Only a superuser who may mount file systems can make a disk that fills up.");
    }

    public string Path => _mountPoint.Path;

    public static SmallDisk Make()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a disk that fills up.");
        return new SmallDisk();
    }

    /// <summary>Takes every byte that is left, until disposed of.</summary>
    public IDisposable Fill()
    {
        var file = System.IO.Path.Combine(Path, "filler");
        try
        {
            using var filler = File.OpenWrite(file);
            var block = new byte[1 << 16];
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, which was the aim.
        }
        return new Outside.Undo(() => File.Delete(file));
    }

    public void Dispose()
    {
        Outside.Run("umount", Path);
        _mountPoint.Dispose();
    }
}

/// <summary>
/// A disk that keeps a file's times in whole seconds, as a small ext4 with old-style records of its files does. Only the superuser
/// can mount one.
/// </summary>
internal sealed class CoarseDisk : IDisposable
{
    readonly TempFolder _image = new(), _mountPoint = new();

    CoarseDisk()
    {
        var image = _image["disk.img"];
        Outside.Run("truncate", "-s", "64M", image);
        Outside.Run("mkfs.ext4", "-q", "-I", "128", image);
        var (exitCode, said) = Outside.Try("mount", "-o", "loop", image, _mountPoint.Path);
        if (exitCode != 0)
        {
            _mountPoint.Dispose();
            _image.Dispose();
        }
        Assert.SkipWhen(exitCode != 0, $"A disk image can't be mounted here: {said}");
    }

    public string Path => _mountPoint.Path;

    public static CoarseDisk Make()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can mount a disk.");
        return new CoarseDisk();
    }

    public void Dispose()
    {
        Outside.Run("umount", Path);
        _mountPoint.Dispose();
        _image.Dispose();
    }
}
