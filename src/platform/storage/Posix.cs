using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>What the runtime neither tells nor does about files on Linux and macOS: their kind, and a lock on a folder.</summary>
static class Posix
{
    const string Linux = "libc.so.6", Mac = "/usr/lib/libSystem.B.dylib";
    const int AtWorkingFolder = -100, StatxType = 1, StatxSize = 256, StatxModeAt = 28, MacStatSize = 144, MacModeAt = 4;
    const int KindMask = 0xF000, RegularFile = 0x8000;
    const int LockExclusive = 2, LockNonBlocking = 4, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    const int NoEntry = 2, LinuxWouldBlock = 11, MacWouldBlock = 35;

    /// <summary>Whether what is at the path, links followed, is not a regular file: a folder, a device, a pipe, a dead link.</summary>
    public static bool IsIrregular(string path)
    {
        if (Directory.Exists(path))
            return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        var status = new byte[Math.Max(StatxSize, MacStatSize)];
        var found = OperatingSystem.IsLinux() ? LinuxStatus(AtWorkingFolder, Text(path), 0, StatxType, status)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacIntelStatus(Text(path), status)
            : MacStatus(Text(path), status);
        // Anything else that goes wrong here, the store's own opening says better.
        if (found != 0)
            return Marshal.GetLastPInvokeError() == NoEntry && new FileInfo(path).LinkTarget is not null;
        var mode = BitConverter.ToUInt16(status, OperatingSystem.IsLinux() ? StatxModeAt : MacModeAt);
        return (mode & KindMask) != RegularFile;
    }

    /// <summary>
    /// Locks the folder for as long as the handle stays open, or the process lives; null when another holds it. Where the system
    /// can't lock it, that is logged and the handle has no lock.
    /// </summary>
    public static SafeFileHandle? Lock(string folder)
    {
        // Not handed on to programs that the game starts, which might outlive it.
        var descriptor = OperatingSystem.IsLinux() ? LinuxOpen(Text(folder), LinuxCloseOnExec) : MacOpen(Text(folder), MacCloseOnExec);
        if (descriptor < 0)
            throw new IOException($"{folder} can't be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        const int Operation = LockExclusive | LockNonBlocking;
        if ((OperatingSystem.IsLinux() ? LinuxLock(descriptor, Operation) : MacLock(descriptor, Operation)) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        if (error is LinuxWouldBlock or MacWouldBlock)
        {
            handle.Dispose();
            return null;
        }
        Log.Warning($"[DataFolder]: {folder} can't be locked, so a second copy on it would go unnoticed: "
            + Marshal.GetPInvokeErrorMessage(error));
        return handle;
    }

    static byte[] Text(string path) => Encoding.UTF8.GetBytes(path + '\0');

    [DllImport(Linux, EntryPoint = "statx", SetLastError = true)]
    static extern int LinuxStatus(int folder, byte[] path, int flags, uint mask, byte[] status);

    [DllImport(Mac, EntryPoint = "stat", SetLastError = true)]
    static extern int MacStatus(byte[] path, byte[] status);

    [DllImport(Mac, EntryPoint = "stat$INODE64", SetLastError = true)]
    static extern int MacIntelStatus(byte[] path, byte[] status);

    [DllImport(Linux, EntryPoint = "open", SetLastError = true)]
    static extern int LinuxOpen(byte[] path, int flags);

    [DllImport(Mac, EntryPoint = "open", SetLastError = true)]
    static extern int MacOpen(byte[] path, int flags);

    [DllImport(Linux, EntryPoint = "flock", SetLastError = true)]
    static extern int LinuxLock(int descriptor, int operation);

    [DllImport(Mac, EntryPoint = "flock", SetLastError = true)]
    static extern int MacLock(int descriptor, int operation);
}
