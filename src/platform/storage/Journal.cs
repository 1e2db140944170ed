using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>
/// A text file that only grows, written behind the game's back. When it is full it becomes "name.1.ext", in place of the one
/// before, and a new one begins. Entries that can't be written, as when something else than a regular file is in its place, are
/// dropped, with one error for each spell of trouble.
/// </summary>
public sealed class Journal(string path, long capacity) : IDisposable
{
    readonly Lock _entriesGate = new(), _fileGate = new();
    readonly StringBuilder _unwritten = new();
    bool _isClosed, _isFailing;

    /// <summary>From any thread: adds an entry and a line break. The disk is never waited for.</summary>
    public void Append(string entry)
    {
        lock (_entriesGate)
        {
            if (_isClosed)
                return;
            if (_unwritten.Length == 0)
                Background.Queue(Flush);
            _unwritten.Append(entry).Append('\n');
        }
    }

    /// <summary>Returns when everything appended so far is in the file, or has been given up on.</summary>
    public void Flush()
    {
        lock (_fileGate)
        {
            if (TakeUnwritten() is not [_, ..] bytes)
                return;
            try
            {
                Write(bytes);
                _isFailing = false;
            }
            catch (Exception exception)
            {
                if (!_isFailing)
                    Report(exception);
                _isFailing = true;
            }
        }
    }

    public void Dispose()
    {
        lock (_entriesGate)
            _isClosed = true;
        Flush();
    }

    // Whatever went wrong, the game plays on: what it could not write is no reason to end it.
    void Report(Exception failure) => Background.Post(failure is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException
        ? () => Log.Error($"[Journal]: {path} can't be written: {failure.Message}")
        : () => Log.Exception(failure));

    byte[] TakeUnwritten()
    {
        lock (_entriesGate)
        {
            if (_unwritten.Length == 0)
                return [];
            var bytes = Encoding.UTF8.GetBytes(_unwritten.ToString());
            _unwritten.Clear();
            return bytes;
        }
    }

    void Write(byte[] bytes)
    {
        // The length is the file's and not a link's, so that one kept elsewhere is rotated too.
        using (var file = RegularFile.Open(path))
        {
            if (RandomAccess.GetLength(file) is var end && (end == 0 || end + bytes.Length <= capacity))
            {
                Append(file, end, bytes);
                return;
            }
        }
        File.Move(path, Path.ChangeExtension(path, ".1" + Path.GetExtension(path)), overwrite: true);
        using var fresh = RegularFile.Open(path);
        Append(fresh, RandomAccess.GetLength(fresh), bytes);
    }

    static void Append(SafeFileHandle file, long end, byte[] bytes)
    {
        // What a power cut or a full disk left of a line stays a line of its own, and spoils no entry after it.
        Span<byte> last = [0];
        if (end > 0 && (RandomAccess.Read(file, last, end - 1) == 0 || last[0] != '\n'))
            bytes = [(byte)'\n', .. bytes];
        try
        {
            RandomAccess.Write(file, bytes, end);
        }
        catch when (RandomAccess.GetLength(file) > end)
        {
            // Half a line would spoil the next one too.
            RandomAccess.SetLength(file, end);
            throw;
        }
    }
}
