using System.Diagnostics;
using System.Net.Sockets;

namespace Quillbex.Lab;

/// <summary>
/// A desktop's sound server of our own, playing into nothing, on a socket in a scratch folder: no service or daemon of the
/// machine is started or reached. What reaches it is recorded from the monitor of its sink.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    const string Sink = "nowhere";

    // A sample this far from silence is a sound; the recording of silence is exactly zero.
    const float Loud = 1e-4f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly TempFolder _folder = new();
    readonly List<long> _heardAt = [];
    Process? _server, _recorder;
    Socket? _mute;
    int _held;

    /// <summary>Starts the server, and waits until it records.</summary>
    public SoundServer() => Start();

    /// <summary>What the game needs in its environment to play through this server alone.</summary>
    /// <remarks>A game that chooses its own driver finds no other server there either.</remarks>
    public (string Name, string? Value)[] Environment =>
    [
        (WindowedGame.SoundDriverVariable, "pulseaudio"), ("PULSE_SERVER", Address), ("PULSE_RUNTIME_PATH", _folder.Path),
        ("PULSE_STATE_PATH", _folder.Path), ("PULSE_COOKIE", _folder["cookie"]), ("PIPEWIRE_RUNTIME_DIR", _folder.Path),
        ("PIPEWIRE_REMOTE", null),
    ];

    string Address => "unix:" + _folder["socket"];

    /// <summary>Starts it again after <see cref="Stop"/>, on the same socket, as a server that restarts does.</summary>
    public void Start()
    {
        var startedAt = Stopwatch.StartNew();
        Unmute();
        File.Delete(_folder["socket"]);
        _server = Run("pulseaudio", ["--daemonize=no", "-n", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
            "--realtime=no", "--high-priority=no", "--log-target=stderr",
            "-L", $"module-native-protocol-unix socket={_folder["socket"]} auth-anonymous=1", "-L", $"module-null-sink sink_name={Sink}"]);
        _ = _server.StandardError.ReadToEndAsync();
        while (!File.Exists(_folder["socket"]))
        {
            if (_server.HasExited || startedAt.Elapsed > Patience)
                throw new PlayException($"The sound server did not start ({(_server.HasExited ? $"exit {_server.ExitCode}" : "no socket")}).");
            Thread.Sleep(10);
        }
        _recorder = Run("parec", ["--server", Address, "--device", $"{Sink}.monitor", "--raw", "--format=float32le", "--channels=1",
            "--rate=44100", "--latency-msec=5"]);
        var recorder = _recorder;
        var started = new ManualResetEventSlim();
        new Thread(() => Listen(recorder, started)) { IsBackground = true }.Start();
        if (!started.Wait(Patience))
            throw new PlayException("The sound server records nothing.");
    }

    /// <summary>Ends it as an update or a crash does, killed by its id.</summary>
    public void Stop()
    {
        foreach (var process in new[] { _recorder, _server })
        {
            if (process is null)
                continue;
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        (_recorder, _server) = (null, null);
    }

    /// <summary>Keeps the server from answering anything until <see cref="Thaw"/>, as a server that hangs does.</summary>
    public void Freeze() => _server!.Signal("STOP");

    public void Thaw() => _server!.Signal("CONT");

    /// <summary>
    /// Ends the server and puts in its place, on its socket, one that takes every connection and answers nothing, as a server that
    /// hangs before it has said a word does, until <see cref="Start"/>.
    /// </summary>
    public void Mute()
    {
        Stop();
        File.Delete(_folder["socket"]);
        var mute = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        mute.Bind(new UnixDomainSocketEndPoint(_folder["socket"]));
        mute.Listen();
        (_mute, _held) = (mute, 0);
        new Thread(() => Hold(mute)) { IsBackground = true }.Start();
    }

    /// <summary>How many connections the socket of <see cref="Mute"/> has taken, and holds unanswered.</summary>
    public int Held => Volatile.Read(ref _held);

    /// <summary>When the first sound came out of the server after that moment (a <see cref="Stopwatch"/> timestamp), if one has.</summary>
    public long? HeardAfter(long timestamp)
    {
        lock (_heardAt)
        {
            var index = _heardAt.FindIndex(at => at > timestamp);
            return index < 0 ? null : _heardAt[index];
        }
    }

    /// <summary>Waits until a sound comes out after that moment; false if none does within the time.</summary>
    public bool WaitToHear(long after, TimeSpan within)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < within; Thread.Sleep(10))
        {
            if (HeardAfter(after) is not null)
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (_server is not null)
            Thaw();
        Stop();
        Unmute();
        _folder.Dispose();
    }

    // Takes each connection and keeps it open, reading nothing, until the mute socket is closed.
    void Hold(Socket mute)
    {
        var held = new List<Socket>();
        try
        {
            while (true)
            {
                held.Add(mute.Accept());
                Interlocked.Increment(ref _held);
            }
        }
        catch (Exception closed) when (closed is ObjectDisposedException
            or SocketException { SocketErrorCode: SocketError.OperationAborted or SocketError.Interrupted })
        {
            // Unmute closed the socket, which ends the wait for the next connection.
        }
        foreach (var connection in held)
            connection.Dispose();
    }

    void Unmute()
    {
        _mute?.Dispose();
        _mute = null;
    }

    Process Run(string program, string[] arguments)
    {
        // A display would let it start a bus of its own; its home and runtime folders are the scratch folder.
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["HOME"] = _folder.Path, ["XDG_CONFIG_HOME"] = _folder.Path },
        };
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PlayException($"There is no {program}; ./test.sh installs it where it can.");
        }
    }

    // Notes the moment of each piece of sound as it is read, which is later than it left the server by a few milliseconds.
    void Listen(Process recorder, ManualResetEventSlim started)
    {
        var buffer = new byte[4096];
        var output = recorder.StandardOutput.BaseStream;
        // A read may end inside a sample, whose bytes then begin the next.
        for (int read, kept = 0; (read = output.Read(buffer, kept, buffer.Length - kept)) > 0;)
        {
            started.Set();
            var whole = (kept + read) & ~(sizeof(float) - 1);
            var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(buffer.AsSpan(0, whole)).ToArray();
            kept = kept + read - whole;
            buffer.AsSpan(whole, kept).CopyTo(buffer);
            foreach (var sample in samples)
            {
                if (MathF.Abs(sample) > Loud)
                {
                    lock (_heardAt)
                        _heardAt.Add(Stopwatch.GetTimestamp());
                    break;
                }
            }
        }
    }
}
