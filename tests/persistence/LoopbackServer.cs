using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillbex.Tests.Persistence;

/// <summary>A real HTTP server. It gives its pages by path, and misbehaves as the paths of <see cref="Mishaps"/> say.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        _listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>Each path, and whether its answer is an error rather than a mere failure to connect.</summary>
    public static TheoryData<string, bool> Mishaps => new()
    {
        { "missing", false }, { "garbage", true }, { "stall", false },
        { "cut-off", false }, { "endless", false }, { "elsewhere", false },
    };

    public ConcurrentDictionary<string, string> Pages { get; } = new() { ["garbage"] = "<html>" };

    public string Address(string path) => $"http://{_listener.LocalEndpoint}/{path}";

    public void Dispose() => _listener.Dispose();

    void Serve()
    {
        try
        {
            while (true)
                Answer(_listener.AcceptTcpClient());
        }
        catch (Exception exception) when (exception is SocketException or InvalidOperationException or IOException)
        {
            // The test is over, or the game has hung up on an answer without end.
        }
    }

    void Answer(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var request = new StreamReader(stream);
        var path = request.ReadLine()?.Split(' ')[1][1..] ?? "";
        while (request.ReadLine() is { Length: > 0 }) { }

        stream.Write(Encoding.UTF8.GetBytes("HTTP/1.1 " + path switch
        {
            "stall" or "cut-off" => "200 OK\r\nContent-Length: 99\r\n\r\n{}",
            "endless" => "200 OK\r\n\r\n{}" + new string(' ', Web.LargestDownload),
            "elsewhere" => "302 Found\r\nLocation: http://example.invalid/\r\n\r\n",
            "moved" => "302 Found\r\nLocation: /good\r\n\r\n",
            _ => Pages.TryGetValue(path, out var page) ? $"200 OK\r\n\r\n{page}" : "404 Not Found\r\n\r\n{}",
        }));
        if (path == "stall")
            request.ReadToEnd();
    }
}
