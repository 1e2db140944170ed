using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>Which file a path leads to: the same two numbers are the same file, whatever its name is now.</summary>
readonly record struct FileIdentity(ulong Device, ulong Inode);

/// <summary>
/// What the system says of a file: its kind and permissions (the mode), which file it is, its length, and when its content and
/// its record last changed, in nanoseconds since 1970.
/// </summary>
readonly record struct FileStatus(int Mode, FileIdentity Identity, long Length, long Modified, long Changed);

/// <summary>
/// What the runtime doesn't do on Linux and macOS: lock a folder, and tell one file from another. Every call of the game into the
/// system's C library is bound here, once for each system, so that a call that a system refuses has its way round in one place.
/// </summary>
public static unsafe partial class Posix
{
    /// <summary>Where a folder can't be locked, as on some network file systems, the file in it that is locked instead.</summary>
    public const string LockFile = "lock";

    /// <summary>The C library, whose file has one name on Linux and another on macOS; <see cref="Find"/> loads the right one.</summary>
    const string C = "c";
    const int LockExclusive = 2, LockNonBlocking = 4, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    const int LinuxReadWrite = 2, LinuxCreate = 0x40, OwnerReadWrite = 0x1A4;
    const int LinuxWouldBlock = 11, MacWouldBlock = 35, LinuxAccessDenied = 13;
    const int LinuxSetOpenFileLock = 37, WriteLock = 1;
    const int CurrentFolder = -100, FollowLinks = 0, EmptyPathMeansHandle = 0x1000;
    const int NotPermitted = 1, NoSuchEntry = 2, NotAFolder = 20, NoSuchCall = 38;
    const uint BasicStatus = 0x7FF;

    // Some container profiles forbid statx, and old kernels and libraries lack it; then the older call serves, for the rest of the
    // run.
    static bool _lacksStatx;

    static Posix() => NativeLibrary.SetDllImportResolver(typeof(Posix).Assembly, Find);

    static nint Find(string name, System.Reflection.Assembly assembly, DllImportSearchPath? path) =>
        name == C ? NativeLibrary.Load(OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : "libc.so.6") : 0;

    /// <summary>For the tests: the error that statx answers with, as on a system that refuses it; 0 for none.</summary>
    internal static int StatxRefusal { get; set; }

    /// <summary>
    /// Locks the folder for as long as the handle stays open, or the process lives; null when another holds it. Where the system
    /// can't lock a folder, the <see cref="LockFile"/> in it is locked; where it can't lock that either, that is logged and the
    /// handle has no lock.
    /// </summary>
    internal static SafeFileHandle? Lock(string folder, out bool isByFile)
    {
        isByFile = false;
        var handle = OpenHandle(folder, 0);
        var error = LockWhole(handle);
        if (error == 0)
            return handle;
        handle.Dispose();
        if (error is LinuxWouldBlock or MacWouldBlock)
            return null;
        if (OperatingSystem.IsLinux())
        {
            // A network file system that can't lock a folder locks the files in it, for every computer that shares them.
            var file = OpenHandle(Path.Combine(folder, LockFile), LinuxReadWrite | LinuxCreate);
            var fileError = LockRecords(file);
            if (fileError == 0)
            {
                isByFile = true;
                return file;
            }
            file.Dispose();
            if (fileError is LinuxWouldBlock or LinuxAccessDenied)
                return null;
        }
        Log.Warning($"[DataFolder]: {folder} can't be locked, so a second copy on it would go unnoticed: "
            + Marshal.GetPInvokeErrorMessage(error));
        return OpenHandle(folder, 0);
    }

    /// <summary>The file that the path leads to, links followed; null when there is none, or the system can't say.</summary>
    internal static FileIdentity? IdentityOf(string path)
    {
        try
        {
            return StatusOf(path)?.Identity;
        }
        catch (Exception exception) when (exception is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What the system says of the file that the path leads to, links followed; null when there is none.</summary>
    /// <exception cref="IOException">The system can't tell, as for a link that leads round in a circle.</exception>
    /// <exception cref="EntryPointNotFoundException">The system has no such call that is known here.</exception>
    internal static FileStatus? StatusOf(string path) => StatusOf(CurrentFolder, path, FollowLinks);

    /// <summary>What the system says of the file that the handle has open.</summary>
    /// <inheritdoc cref="StatusOf(string)" path="/exception"/>
    internal static FileStatus StatusOf(SafeFileHandle file) =>
        StatusOf((int)file.DangerousGetHandle(), "", EmptyPathMeansHandle) ?? throw new IOException("The open file has no status.");

    static FileStatus? StatusOf(int folder, string path, int flags)
    {
        if (OperatingSystem.IsMacOS())
            return Answer(MacStatus(path, flags == EmptyPathMeansHandle ? folder : null, out var mac), mac.Status);
        if (!OperatingSystem.IsLinux())
            throw new EntryPointNotFoundException("This system's calls are not known here.");
        if (!_lacksStatx)
        {
            var (asked, extended) = (-1, default(LinuxExtendedStatusBuffer));
            try
            {
                if (StatxRefusal == 0)
                    asked = LinuxExtendedStatus(folder, path, flags, BasicStatus, out extended);
                else
                    Marshal.SetLastPInvokeError(StatxRefusal);
            }
            catch (EntryPointNotFoundException)
            {
                // Before glibc 2.28.
                Marshal.SetLastPInvokeError(NoSuchCall);
            }
            if (asked == 0 || Marshal.GetLastPInvokeError() is not (NoSuchCall or NotPermitted))
                return Answer(asked, extended.Status);
            _lacksStatx = true;
        }
        return Answer(LinuxOlderStatus(folder, path, flags, out var older), older);
    }

    static FileStatus? Answer(int asked, FileStatus status)
    {
        if (asked == 0)
            return status;
        var error = Marshal.GetLastPInvokeError();
        return error is NoSuchEntry or NotAFolder ? null : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    // Its layout is the architecture's, unlike statx's.
    static int LinuxOlderStatus(int folder, string path, int flags, out FileStatus status)
    {
        var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        if (!isIntel && RuntimeInformation.ProcessArchitecture is not (Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64))
            throw new EntryPointNotFoundException($"Where a file's kind lies on {RuntimeInformation.ProcessArchitecture} is not known here.");
        LinuxStatusBuffer buffer;
        int asked;
        try
        {
            asked = LinuxStatusAt(folder, path, out buffer, flags);
        }
        catch (EntryPointNotFoundException)
        {
            // Before glibc 2.33 it had another name, and took the version of its layout.
            asked = LinuxVersionedStatusAt(isIntel ? 1 : 0, folder, path, out buffer, flags);
        }
        status = buffer.StatusOn(isIntel);
        return asked;
    }

    /// <summary>Why the file at the path may not be written, as the system says it; null when it may, or there is none.</summary>
    internal static string? WhyUnwritable(string path) => WhyInaccessible(path, 2);

    /// <summary>
    /// Why the file at the path may not be used so (access's bits: 4 to read, 2 to write), as the system says it; null when it may,
    /// or there is none.
    /// </summary>
    internal static string? WhyInaccessible(string path, int mode)
    {
        if (OperatingSystem.IsWindows() || Access(path, mode) == 0)
            return null;
        var error = Marshal.GetLastPInvokeError();
        return error == NoSuchEntry ? null : Marshal.GetPInvokeErrorMessage(error);
    }

    /// <summary>
    /// The system's open: the new descriptor, or -1 with the error for <see cref="Marshal.GetLastPInvokeError"/>. The mode of a
    /// new file is passed on Linux only; on macOS it would have to be passed as a variable argument, which a call from here can't.
    /// </summary>
    public static int Open(string path, int flags, int mode = 0) => OpenFile(path, flags, mode);

    /// <summary>The system's fcntl, for a command that takes no argument, as asking for a descriptor's flags.</summary>
    public static int Control(int descriptor, int command) => ControlFile(descriptor, command, 0);

    static SafeFileHandle OpenHandle(string path, int flags)
    {
        // Not handed on to programs that the game starts, which might outlive it.
        var descriptor = Open(path, flags | (OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec), OwnerReadWrite);
        if (descriptor < 0)
            throw new IOException($"{path} can't be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The system's error number, or 0 once the lock is had.</summary>
    static int LockWhole(SafeFileHandle handle)
    {
        var descriptor = (int)handle.DangerousGetHandle();
        const int Operation = LockExclusive | LockNonBlocking;
        return Flock(descriptor, Operation) == 0
            ? 0
            : Marshal.GetLastPInvokeError();
    }

    // A lock of the open file, not of the process, so that no other handle of the game on the file, closed, lets go of it.
    static int LockRecords(SafeFileHandle handle)
    {
        var whole = new RecordLock { Type = WriteLock };
        return ControlFile((int)handle.DangerousGetHandle(), LinuxSetOpenFileLock, (nint)(&whole)) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    static long Nanoseconds(long seconds, long fraction) => (seconds * 1_000_000_000) + fraction;

    [StructLayout(LayoutKind.Sequential)]
    struct RecordLock
    {
        public short Type, Whence;
        public long Start, Length;
        public int Process;
    }

    // statx's, which is the same on every architecture.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct LinuxExtendedStatusBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Inode;

        [FieldOffset(40)]
        public long Length;

        [FieldOffset(96)]
        public long ChangedSeconds;

        [FieldOffset(104)]
        public uint ChangedFraction;

        [FieldOffset(112)]
        public long ModifiedSeconds;

        [FieldOffset(120)]
        public uint ModifiedFraction;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;

        public readonly FileStatus Status => new(Mode, new FileIdentity(((ulong)DeviceMajor << 32) | DeviceMinor, Inode), Length,
            Nanoseconds(ModifiedSeconds, ModifiedFraction), Nanoseconds(ChangedSeconds, ChangedFraction));
    }

    // The older call's, where only the mode lies elsewhere on Intel's architecture than on the rest.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct LinuxStatusBuffer
    {
        [FieldOffset(0)]
        public ulong Device;

        [FieldOffset(8)]
        public ulong Inode;

        [FieldOffset(16)]
        public uint Mode;

        [FieldOffset(24)]
        public uint IntelMode;

        [FieldOffset(48)]
        public long Length;

        [FieldOffset(88)]
        public long ModifiedSeconds;

        [FieldOffset(96)]
        public long ModifiedFraction;

        [FieldOffset(104)]
        public long ChangedSeconds;

        [FieldOffset(112)]
        public long ChangedFraction;

        // The device's two numbers as glibc packs them, taken apart as statx gives them, so that both calls name a file alike.
        public readonly FileStatus StatusOn(bool isIntel)
        {
            var major = ((Device >> 32) & 0xFFFFF000) | ((Device >> 8) & 0xFFF);
            var minor = ((Device >> 12) & 0xFFFFFF00) | (Device & 0xFF);
            return new((int)(isIntel ? IntelMode : Mode) & 0xFFFF, new FileIdentity((major << 32) | minor, Inode), Length,
                Nanoseconds(ModifiedSeconds, ModifiedFraction), Nanoseconds(ChangedSeconds, ChangedFraction));
        }
    }

    // The record with 64-bit numbers of files, which is the only one on Apple's own processors.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct MacStatusBuffer
    {
        [FieldOffset(0)]
        public uint Device;

        [FieldOffset(4)]
        public ushort Mode;

        [FieldOffset(8)]
        public ulong Inode;

        [FieldOffset(48)]
        public long ModifiedSeconds;

        [FieldOffset(56)]
        public long ModifiedFraction;

        [FieldOffset(64)]
        public long ChangedSeconds;

        [FieldOffset(72)]
        public long ChangedFraction;

        [FieldOffset(96)]
        public long Length;

        public readonly FileStatus Status => new(Mode, new FileIdentity(Device, Inode), Length,
            Nanoseconds(ModifiedSeconds, ModifiedFraction), Nanoseconds(ChangedSeconds, ChangedFraction));
    }

    static int MacStatus(string path, int? descriptor, out MacStatusBuffer status) =>
        (RuntimeInformation.ProcessArchitecture == Architecture.X64, descriptor) switch
        {
            (true, { } open) => MacHandleStatusOfIntel(open, out status),
            (true, null) => MacPathStatusOfIntel(path, out status),
            (false, { } open) => MacHandleStatus(open, out status),
            (false, null) => MacPathStatus(path, out status),
        };

    /// <summary>A soft limit of the system's on the process (getrlimit), by its number on this system; null where none is set.</summary>
    public static ulong? SoftLimit(int linuxResource, int macResource)
    {
        var value = new ulong[2];
        var isRead = GetLimit(OperatingSystem.IsLinux() ? linuxResource : macResource, value);
        return isRead == 0 && value[0] < long.MaxValue ? value[0] : null;
    }

    /// <summary>Has the system pass over a signal that would otherwise end the process.</summary>
    public static void IgnoreSignal(int signal)
    {
        const nint Ignore = 1;
        _ = SetSignal(signal, Ignore);
    }

    /// <summary>Writes straight to a file number, as the runtime's writers can't once no file number is free for them.</summary>
    public static void Write(int descriptor, byte[] bytes) => _ = WriteFile(descriptor, bytes, bytes.Length);

    /// <summary>
    /// Ends the process with that code, running none of the C library's exit handlers and none of the libraries' own teardown.
    /// For a process with a thread still held inside one of those libraries: exit is not safe to call while other threads use
    /// them, and would tear them down under that thread. Everything has to be written by then; the standard streams are flushed.
    /// </summary>
    public static void EndNow(int exitCode)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsWindows())
            Environment.Exit(exitCode);
        EndProcess(exitCode);
    }

    // One binding a call, for both systems. Where a call takes a variable argument (open's mode, fcntl's argument), it is passed as
    // a fixed one, which macOS reads from elsewhere: there it is only ever nought, or not read.
    [LibraryImport(C, EntryPoint = "_exit")]
    private static partial void EndProcess(int status);

    [LibraryImport(C, EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, [Out] ulong[] value);

    [LibraryImport(C, EntryPoint = "signal")]
    private static partial nint SetSignal(int signal, nint handler);

    [LibraryImport(C, EntryPoint = "write")]
    private static partial nint WriteFile(int descriptor, byte[] bytes, nint count);

    [LibraryImport(C, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport(C, EntryPoint = "fcntl", SetLastError = true)]
    private static partial int ControlFile(int descriptor, int command, nint argument);

    [LibraryImport(C, EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport(C, EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Access(string path, int mode);

    // The calls whose entry points differ: a file's status has a call of its own on each system, and on each two layouts.
    [LibraryImport(C, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxExtendedStatus(int folder, string path, int flags, uint mask, out LinuxExtendedStatusBuffer status);

    [LibraryImport(C, EntryPoint = "fstatat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxStatusAt(int folder, string path, out LinuxStatusBuffer status, int flags);

    [LibraryImport(C, EntryPoint = "__fxstatat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxVersionedStatusAt(int version, int folder, string path, out LinuxStatusBuffer status, int flags);

    [LibraryImport(C, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacPathStatus(string path, out MacStatusBuffer status);

    [LibraryImport(C, EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacPathStatusOfIntel(string path, out MacStatusBuffer status);

    [LibraryImport(C, EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacHandleStatus(int descriptor, out MacStatusBuffer status);

    [LibraryImport(C, EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int MacHandleStatusOfIntel(int descriptor, out MacStatusBuffer status);
}
