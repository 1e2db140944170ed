using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>Which file a path leads to: the same two numbers are the same file, whatever its name is now.</summary>
readonly record struct FileIdentity(ulong Device, ulong Inode);

/// <summary>What the runtime doesn't do on Linux and macOS: lock a folder, and tell one file from another.</summary>
static partial class Posix
{
    /// <summary>Where a folder can't be locked, as on some network file systems, the file in it that is locked instead.</summary>
    public const string LockFile = "lock";

    const string Linux = "libc.so.6", Mac = "/usr/lib/libSystem.B.dylib";
    const int LockExclusive = 2, LockNonBlocking = 4, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    const int LinuxReadWrite = 2, LinuxCreate = 0x40, OwnerReadWrite = 0x1A4;
    const int LinuxWouldBlock = 11, MacWouldBlock = 35, LinuxAccessDenied = 13;
    const int LinuxSetOpenFileLock = 37, WriteLock = 1;
    const int CurrentFolder = -100, FollowLinks = 0;
    const uint TypeAndInode = 0x101;

    /// <summary>
    /// Locks the folder for as long as the handle stays open, or the process lives; null when another holds it. Where the system
    /// can't lock a folder, the <see cref="LockFile"/> in it is locked; where it can't lock that either, that is logged and the
    /// handle has no lock.
    /// </summary>
    public static SafeFileHandle? Lock(string folder, out bool isByFile)
    {
        isByFile = false;
        var handle = Open(folder, 0);
        var error = LockWhole(handle);
        if (error == 0)
            return handle;
        handle.Dispose();
        if (error is LinuxWouldBlock or MacWouldBlock)
            return null;
        if (OperatingSystem.IsLinux())
        {
            // A network file system that can't lock a folder locks the files in it, for every computer that shares them.
            var file = Open(Path.Combine(folder, LockFile), LinuxReadWrite | LinuxCreate);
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
        return Open(folder, 0);
    }

    /// <summary>The file that the path leads to, links followed; null when there is none, or the system can't say.</summary>
    public static FileIdentity? IdentityOf(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                if (LinuxStatus(CurrentFolder, path, FollowLinks, TypeAndInode, out var status) == 0)
                    return new FileIdentity(((ulong)status.DeviceMajor << 32) | status.DeviceMinor, status.Inode);
            }
            else if (OperatingSystem.IsMacOS())
            {
                var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
                if ((isIntel ? MacStatusOfIntel(path, out var status) : MacStatus(path, out status)) == 0)
                    return new FileIdentity(status.Device, status.Inode);
            }
            else
            {
                return null;
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return null;
    }

    /// <summary>Why the file at the path may not be written, as the system says it; null when it may, or there is none.</summary>
    public static string? WhyUnwritable(string path)
    {
        const int Writable = 2, NoSuchEntry = 2;
        if (OperatingSystem.IsWindows() || (OperatingSystem.IsLinux() ? LinuxAccess(Text(path), Writable) : MacAccess(Text(path), Writable)) == 0)
            return null;
        var error = Marshal.GetLastPInvokeError();
        return error == NoSuchEntry ? null : Marshal.GetPInvokeErrorMessage(error);
    }

    static SafeFileHandle Open(string path, int flags)
    {
        // Not handed on to programs that the game starts, which might outlive it.
        var descriptor = OperatingSystem.IsLinux()
            ? LinuxOpen(Text(path), flags | LinuxCloseOnExec, OwnerReadWrite)
            : MacOpen(Text(path), flags | MacCloseOnExec);
        if (descriptor < 0)
            throw new IOException($"{path} can't be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The system's error number, or 0 once the lock is had.</summary>
    static int LockWhole(SafeFileHandle handle)
    {
        var descriptor = (int)handle.DangerousGetHandle();
        const int Operation = LockExclusive | LockNonBlocking;
        return (OperatingSystem.IsLinux() ? LinuxLock(descriptor, Operation) : MacLock(descriptor, Operation)) == 0
            ? 0
            : Marshal.GetLastPInvokeError();
    }

    // A lock of the open file, not of the process, so that no other handle of the game on the file, closed, lets go of it.
    static int LockRecords(SafeFileHandle handle)
    {
        var whole = new RecordLock { Type = WriteLock };
        return LinuxControl((int)handle.DangerousGetHandle(), LinuxSetOpenFileLock, ref whole) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    static byte[] Text(string path) => Encoding.UTF8.GetBytes(path + '\0');

    [StructLayout(LayoutKind.Sequential)]
    struct RecordLock
    {
        public short Type, Whence;
        public long Start, Length;
        public int Process;
    }

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct LinuxStatusBuffer
    {
        [FieldOffset(32)]
        public ulong Inode;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;
    }

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct MacStatusBuffer
    {
        [FieldOffset(0)]
        public uint Device;

        [FieldOffset(8)]
        public ulong Inode;
    }

    [DllImport(Linux, EntryPoint = "open", SetLastError = true)]
    static extern int LinuxOpen(byte[] path, int flags, int mode);

    [DllImport(Mac, EntryPoint = "open", SetLastError = true)]
    static extern int MacOpen(byte[] path, int flags);

    [DllImport(Linux, EntryPoint = "flock", SetLastError = true)]
    static extern int LinuxLock(int descriptor, int operation);

    [DllImport(Mac, EntryPoint = "flock", SetLastError = true)]
    static extern int MacLock(int descriptor, int operation);

    [DllImport(Linux, EntryPoint = "access", SetLastError = true)]
    static extern int LinuxAccess(byte[] path, int mode);

    [DllImport(Mac, EntryPoint = "access", SetLastError = true)]
    static extern int MacAccess(byte[] path, int mode);

    [DllImport(Linux, EntryPoint = "fcntl", SetLastError = true)]
    static extern int LinuxControl(int descriptor, int command, ref RecordLock whole);

    [LibraryImport(Linux, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint mask, out LinuxStatusBuffer status);

    [LibraryImport(Mac, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStatus(string path, out MacStatusBuffer status);

    // The record with 64-bit numbers of files, which is the only one on Apple's own processors.
    [LibraryImport(Mac, EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStatusOfIntel(string path, out MacStatusBuffer status);
}
