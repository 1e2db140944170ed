using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>
/// The way to a file of the data folder, where the player may have put anything under its name, at any moment. It is used only
/// when it is a regular file or a link to one, and read no further than a limit of its kind: a named pipe would keep the game
/// waiting for its other end, and a device, or a file of gigabytes, would fill the memory. Whatever else it is, it is left as it is.
/// </summary>
public static class RegularFile
{
    // The system's own numbers.
    const int TypeMask = 0xF000, NewFileMode = 0x1B6;
    const int SampledBlock = 1 << 16;
    const int ReadOnly = 0, WriteOnly = 1, ReadAndWrite = 2;
    const int LinuxCreate = 0x40, LinuxNoTerminal = 0x100, LinuxNoWait = 0x800, LinuxCloseOnExec = 0x80000;
    const int MacNoWait = 0x4, MacNoTerminal = 0x20000, MacCloseOnExec = 0x1000000;
    const int NoSuchEntry = 2;

    static bool _toldBlind;

    enum Kind { None, Regular, Folder, Pipe, Device, Socket, Other }

    /// <summary>Whether there is a regular file at the path.</summary>
    /// <exception cref="IOException">There is something else.</exception>
    public static bool Exists(string path) => KindOf(path) switch
    {
        Kind.None => false,
        Kind.Regular => true,
        var other => throw NotRegular(other),
    };

    /// <summary>
    /// Whether something other than a regular file stands at the path: a folder, a pipe, a device, a socket or a link to nothing.
    /// False where the system can't say, which opening the file then tells better.
    /// </summary>
    public static bool IsIrregular(string path)
    {
        try
        {
            return KindOf(path) switch
            {
                Kind.None => new FileInfo(path).LinkTarget is not null,
                Kind.Regular => false,
                _ => true,
            };
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The length of the file that the path leads to, links followed; 0 when there is none.</summary>
    public static long LengthOf(string path)
    {
        var file = new FileInfo(path);
        return (file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true)) is FileInfo { Exists: true } target
            ? target.Length
            : 0;
    }

    /// <summary>The whole file, or null when there is none.</summary>
    /// <exception cref="IOException">It is no regular file, is larger than <paramref name="limit"/> bytes, or can't be read.</exception>
    public static byte[]? Read(string path, int limit)
    {
        using var file = Open(path, FileMode.Open, FileAccess.Read);
        if (file is null)
            return null;
        var expected = RandomAccess.GetLength(file);
        if (expected > limit)
            throw TooLarge(limit);

        // The length is a hint only, for the file may grow while it is read.
        var content = new byte[expected + 1];
        var length = 0;
        while (RandomAccess.Read(file, content.AsSpan(length), length) is > 0 and var count)
        {
            length += count;
            if (length > limit)
                throw TooLarge(limit);
            if (length == content.Length)
                Array.Resize(ref content, Math.Min(2 * length, limit + 1));
        }
        Array.Resize(ref content, length);
        return content;
    }

    /// <summary>
    /// A number drawn from the open file's length and what it holds at its start and its end (all of it, up to twice
    /// <see cref="SampledBlock"/>), which differs, but for one time in billions, once any of that changes. Good for this run of
    /// the game only. It is read through a handle that the caller keeps, since closing one drops the process's locks on the file.
    /// </summary>
    /// <exception cref="IOException">It can't be read.</exception>
    public static int HashOf(SafeFileHandle file)
    {
        // Its first and last blocks: another file put there differs in them (a store in its header, which counts its changes and
        // pages), and a store of many megabytes is never read whole for it.
        var hash = new HashCode();
        var block = new byte[SampledBlock];
        var length = RandomAccess.GetLength(file);
        long[] offsets = length <= 2 * SampledBlock ? [0, SampledBlock] : [0, length - SampledBlock];
        hash.Add(length);
        foreach (var offset in offsets)
        {
            if (offset < length && RandomAccess.Read(file, block, offset) is > 0 and var count)
                hash.AddBytes(block.AsSpan(0, count));
        }
        return hash.ToHashCode();
    }

    /// <summary>Opens a regular file to be read, or null when there is none.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static SafeFileHandle? OpenToRead(string path) => Open(path, FileMode.Open, FileAccess.Read);

    /// <summary>The whole file as text, in UTF-8 unless a byte-order mark says otherwise; null when there is none.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static string? ReadText(string path, int limit)
    {
        if (Read(path, limit) is not { } content)
            return null;
        using var reader = new StreamReader(new MemoryStream(content));
        return reader.ReadToEnd();
    }

    /// <summary>Makes the file, or replaces what it holds.</summary>
    /// <exception cref="IOException">There is something else than a regular file, or it can't be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        using var file = Open(path, FileMode.Create, FileAccess.Write)!;
        RandomAccess.Write(file, content, 0);
    }

    /// <summary>Opens the file to be read and written, and makes it when there is none.</summary>
    /// <inheritdoc cref="Write" path="/exception"/>
    public static SafeFileHandle Open(string path) => Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite)!;

    // Null when there is nothing to open. The path is asked first, so that what is plainly something else is never opened (opening
    // some devices does something, as a watchdog's starts its count); and then what was opened, which is what counts, since by
    // then the path may lead to something else.
    static SafeFileHandle? Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            // Throws for anything else than a regular file.
            if (!Exists(path) && mode == FileMode.Open)
                return null;
            var file = OperatingSystem.IsWindows()
                ? File.OpenHandle(path, mode, access, FileShare.ReadWrite)
                : OpenWithoutWaiting(path, mode, access);
            if (file is null)
                return null;
            if (KindOf(file) is not Kind.Regular and var kind)
            {
                file.Dispose();
                throw NotRegular(kind);
            }
            // Only now, for a file that turned out to be something else is left as it was.
            if (mode == FileMode.Create)
                RandomAccess.SetLength(file, 0);
            return file;
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    // A named pipe opened in the usual way would keep the game waiting for its other end, and nothing asked of the path beforehand
    // can rule one out: it may be put in the file's place in between.
    static SafeFileHandle? OpenWithoutWaiting(string path, FileMode mode, FileAccess access)
    {
        var isMac = OperatingSystem.IsMacOS();
        var flags = (access switch { FileAccess.Read => ReadOnly, FileAccess.Write => WriteOnly, _ => ReadAndWrite })
            | (isMac ? MacNoWait | MacCloseOnExec | MacNoTerminal : LinuxNoWait | LinuxCloseOnExec | LinuxNoTerminal);
        var mayMake = mode != FileMode.Open;
        // On macOS the mode of a new file can't be passed; there the runtime makes the file, and only the rare pipe put in place at
        // the moment it was found missing could hold the game.
        var descriptor = Posix.Open(path, flags | (mayMake && !isMac ? LinuxCreate : 0), NewFileMode);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        if (error == NoSuchEntry && isMac && mayMake)
            return File.OpenHandle(path, FileMode.OpenOrCreate, access, FileShare.ReadWrite);
        if (error == NoSuchEntry && !mayMake)
            return null;
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    static IOException TooLarge(int limit) =>
        new($"It is larger than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit >> 10} KB")}.");

    static IOException NotRegular(Kind kind) => new($"It is {Words(kind)}, not a regular file.");

    static string Words(Kind kind) => kind switch
    {
        Kind.Folder => "a folder",
        Kind.Pipe => "a named pipe",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        _ => "something of another kind",
    };

    // Asked of the system without opening the file, since opening a named pipe waits for its other end. Links are followed.
    static Kind KindOf(string path) => KindOf(path, null);

    static Kind KindOf(SafeFileHandle file) => KindOf("", file);

    // Of the file that the handle has open, or else of the path.
    static Kind KindOf(string path, SafeFileHandle? file)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return KindSeenByRuntime(path, file);
            var status = file is null ? Posix.StatusOf(path) : Posix.StatusOf(file);
            return status is { Mode: var mode } ? KindOfMode(mode) : Kind.None;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            TellBlind(exception.Message);
            return KindSeenByRuntime(path, file);
        }
    }

    static void TellBlind(string reason)
    {
        if (!_toldBlind)
            Background.Post(() => Log.Warning($"[Files]: The system can't say what kind of file a path is: {reason}"));
        _toldBlind = true;
    }

    // Where there are no pipes or devices to be found among files, this is all there is to know; a handle that can't be sought
    // in is a pipe or a socket.
    static Kind KindSeenByRuntime(string path, SafeFileHandle? file)
    {
        if (file is null)
            return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.Regular : Kind.None;
        try
        {
            RandomAccess.GetLength(file);
            return Kind.Regular;
        }
        catch (NotSupportedException)
        {
            return Kind.Pipe;
        }
    }

    static Kind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        0x8000 => Kind.Regular,
        0x4000 => Kind.Folder,
        0x1000 => Kind.Pipe,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };
}
