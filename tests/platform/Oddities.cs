using System.Diagnostics;
using System.Net.Sockets;

namespace Quillbex.Tests.Platform;

/// <summary>What a player, or a mishap, may leave in the place of a data file.</summary>
internal static class Oddities
{
    public const string Pipe = "pipe", DeviceLink = "link to a device", Folder = "folder", Socket = "socket", Giant = "giant";

    /// <summary>As large as a file that was found to lock a player out.</summary>
    const long GiantSize = 1_100_000_000;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static string[] NotFiles => [Pipe, DeviceLink, Folder, Socket];

    public static void Make(string oddity, string path)
    {
        switch (oddity)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case DeviceLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Socket:
                // Moved from where it was bound, since a socket's file goes with it when it is closed.
                using (var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }
                break;
            case Giant:
                // Sparse, so it costs no room on the disk.
                using (var file = File.Create(path))
                    file.SetLength(GiantSize);
                break;
            default:
                throw new ArgumentException($"No oddity '{oddity}'.", nameof(oddity));
        }
    }

    /// <summary>What can be seen of it without opening it, to tell whether it was left as it is.</summary>
    public static string Look(string path) => new FileInfo(path) switch
    {
        { Exists: true } file => $"file {file.LinkTarget} {file.Length}",
        _ when Directory.Exists(path) => "folder",
        _ => "none",
    };

    /// <summary>Runs the work, and fails rather than stalls the tests if it waits for ever on the oddity at that path.</summary>
    public static void Bounded(string oddity, string path, Action work)
    {
        var run = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        if (Task.WaitAny([run], Patience) < 0)
        {
            // Opened both ways, a pipe lets go of whoever waits at either end.
            if (oddity == Pipe)
                new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
            Assert.Fail($"It still waits on the {oddity} {Path.GetFileName(path)}.");
        }
        run.GetAwaiter().GetResult();
    }
}
