using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>
/// The way to a file of the data folder, where the player may have put anything under its name. It is opened only when it is a
/// regular file or a link to one, and read no further than a limit of its kind: a named pipe would keep the game waiting for its
/// other end, and a device, or a file of gigabytes, would fill the memory. Whatever else it is, it is left as it is.
/// </summary>
public static partial class RegularFile
{
    // The system's own numbers.
    const int TypeMask = 0xF000, CurrentFolder = -100, FollowLinks = 0, NoSuchEntry = 2, NotAFolder = 20;
    const uint TypeOnly = 1;

    static bool _toldBlind;

    enum Kind { None, Regular, Folder, Pipe, Device, Socket, Other }

    /// <summary>Whether there is a regular file at the path.</summary>
    /// <exception cref="IOException">There is something else.</exception>
    public static bool Exists(string path) => KindOf(path) switch
    {
        Kind.None => false,
        Kind.Regular => true,
        var other => throw new IOException($"It is {Words(other)}, not a regular file."),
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
        try
        {
            if (!Exists(path))
                return null;
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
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
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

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
        using var file = Open(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, content, 0);
    }

    /// <summary>Opens the file to be read and written, and makes it when there is none.</summary>
    /// <inheritdoc cref="Write" path="/exception"/>
    public static SafeFileHandle Open(string path) => Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);

    static SafeFileHandle Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            // Throws for anything else than a regular file.
            Exists(path);
            return File.OpenHandle(path, mode, access, FileShare.ReadWrite);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    static IOException TooLarge(int limit) =>
        new($"It is larger than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit >> 10} KB")}.");

    static string Words(Kind kind) => kind switch
    {
        Kind.Folder => "a folder",
        Kind.Pipe => "a named pipe",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        _ => "something of another kind",
    };

    // Asked of the system without opening the file, since opening a named pipe waits for its other end. Links are followed.
    static Kind KindOf(string path)
    {
        int asked, mode;
        try
        {
            if (OperatingSystem.IsLinux())
                (asked, mode) = (LinuxStatus(CurrentFolder, path, FollowLinks, TypeOnly, out var status), status.Mode);
            else if (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
                (asked, mode) = (MacStatusOfIntel(path, out var status), status.Mode);
            else if (OperatingSystem.IsMacOS())
                (asked, mode) = (MacStatus(path, out var status), status.Mode);
            else
                return KindSeenByRuntime(path);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            if (!_toldBlind)
                Background.Post(() => Log.Warning($"[Files]: The system can't say what kind of file a path is: {exception.Message}"));
            _toldBlind = true;
            return KindSeenByRuntime(path);
        }
        if (asked == 0)
            return KindOfMode(mode);
        var error = Marshal.GetLastPInvokeError();
        return error is NoSuchEntry or NotAFolder ? Kind.None : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    // Where there are no pipes or devices to be found among files, this is all there is to know.
    static Kind KindSeenByRuntime(string path) =>
        Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.Regular : Kind.None;

    static Kind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        0x8000 => Kind.Regular,
        0x4000 => Kind.Folder,
        0x1000 => Kind.Pipe,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct LinuxStatusBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct MacStatusBuffer
    {
        [FieldOffset(4)]
        public ushort Mode;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint mask, out LinuxStatusBuffer status);

    [LibraryImport("/usr/lib/libSystem.dylib", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStatus(string path, out MacStatusBuffer status);

    [LibraryImport("/usr/lib/libSystem.dylib", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8,
        SetLastError = true)]
    private static partial int MacStatusOfIntel(string path, out MacStatusBuffer status);
}
