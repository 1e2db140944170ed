using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Platform;

/// <summary>What the runtime doesn't do on Linux and macOS: lock a folder.</summary>
static class Posix
{
    const string Linux = "libc.so.6", Mac = "/usr/lib/libSystem.B.dylib";
    const int LockExclusive = 2, LockNonBlocking = 4, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    const int LinuxWouldBlock = 11, MacWouldBlock = 35;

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

    [DllImport(Linux, EntryPoint = "open", SetLastError = true)]
    static extern int LinuxOpen(byte[] path, int flags);

    [DllImport(Mac, EntryPoint = "open", SetLastError = true)]
    static extern int MacOpen(byte[] path, int flags);

    [DllImport(Linux, EntryPoint = "flock", SetLastError = true)]
    static extern int LinuxLock(int descriptor, int operation);

    [DllImport(Mac, EntryPoint = "flock", SetLastError = true)]
    static extern int MacLock(int descriptor, int operation);
}
