using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quillbex.Lab;

/// <summary>The real program in a real window. Points are on the game's screen.</summary>
internal sealed class WindowedGame : IDisposable
{
    /// <summary>The environment variable that names another program to run, such as a published one.</summary>
    public const string ProgramVariable = "QUILLBEX_PROGRAM";

    /// <summary>The environment variable that names SDL's sound driver, which counts over the game's own choice.</summary>
    public const string SoundDriverVariable = "SDL_AUDIO_DRIVER";

    /// <summary>
    /// The driver of a start that is given none. It plays nothing and loads none of the machine's sound libraries, whose
    /// complaints would stand on the game's standard error as if they were the game's.
    /// </summary>
    const string SilentDriver = "dummy";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly VirtualDisplay _display;
    readonly StringBuilder _errorsSoFar = new();
    readonly Task<string> _errors;
    (Vector2 Corner, Viewport Size)? _place;

    /// <summary>Starts the game, from a folder that is not its own, and waits for its first frame.</summary>
    public WindowedGame(VirtualDisplay display, string dataDir, params IEnumerable<(string Name, string? Value)> environment)
        : this(display, ["--data-dir", dataDir], hasStreams: true, limits: null, environment)
    {
    }

    WindowedGame(VirtualDisplay display, string[] arguments, bool hasStreams, string? limits, IEnumerable<(string Name, string? Value)> environment)
    {
        _display = display;
        var middle = display.Watched;
        WaitUntil(() => display.PixelAt(middle) == display.Empty);

        var clock = Stopwatch.StartNew();
        Process = Start(display.Name, arguments, hasStreams, limits, environment);
        _errors = ReadErrors(Process.StandardError);
        WaitUntil(() => display.PixelAt(middle) != display.Empty, pollMilliseconds: 1);
        FirstFrameAfter = clock.Elapsed;
    }

    public static string Program => Environment.GetEnvironmentVariable(ProgramVariable) ?? Path.Combine(AppContext.BaseDirectory, "quillbex");

    public Process Process { get; }
    public TimeSpan FirstFrameAfter { get; }
    public string WindowId => field ??= _display.Do($"search --sync --name ^{App.Name}$");

    /// <summary>What the game has complained of until now, line by line.</summary>
    public string ErrorsSoFar
    {
        get
        {
            lock (_errorsSoFar)
                return _errorsSoFar.ToString();
        }
    }

    /// <summary>Started with standard input, output and error closed, as some launchers and services start programs.</summary>
    public static WindowedGame WithoutStandardStreams(VirtualDisplay display, params string[] arguments) =>
        new(display, arguments, hasStreams: false, limits: null, []);

    /// <summary>
    /// Started under the system's limits that these options of the shell's <c>ulimit</c> set, as a user that all of them hold,
    /// since some (the number of processes) don't hold root. The data folder has to be one that anyone may write.
    /// </summary>
    public static WindowedGame UnderLimits(VirtualDisplay display, string dataDir, string limits) =>
        new(display, ["--data-dir", dataDir], hasStreams: true, limits, []);

    public static Process Start(string? display, string[] arguments, params IEnumerable<(string Name, string? Value)> environment) =>
        Start(display, arguments, hasStreams: true, limits: null, environment);

    /// <inheritdoc cref="WithoutStandardStreams"/>
    public static Process StartWithoutStandardStreams(string? display, params string[] arguments) =>
        Start(display, arguments, hasStreams: false, limits: null, []);

    /// <inheritdoc cref="UnderLimits"/>
    public static Process StartUnderLimits(string? display, string limits, string[] arguments,
        params IEnumerable<(string Name, string? Value)> environment) => Start(display, arguments, hasStreams: true, limits, environment);

    static Process Start(string? display, string[] arguments, bool hasStreams, string? limits, IEnumerable<(string Name, string? Value)> environment)
    {
        // The shell becomes the game, so the process is the game's.
        var start = (hasStreams, limits) switch
        {
            (true, null) => new ProcessStartInfo(Program, arguments),
            (false, _) => new ProcessStartInfo("sh", ["-c", "exec \"$0\" \"$@\" <&- >&- 2>&-", Program, .. arguments]),
            (true, _) => new ProcessStartInfo("bash", ["-c", $"ulimit {limits} && exec \"$0\" \"$@\"", Program, .. arguments]),
        };
        if (limits is not null && Environment.IsPrivilegedProcess)
            start = new ProcessStartInfo("setpriv", ["--reuid=nobody", "--regid=nogroup", "--clear-groups", start.FileName, .. start.ArgumentList]);
        start.WorkingDirectory = Path.GetTempPath();
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment[SoundDriverVariable] = SilentDriver;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public uint PixelAt(Vector2 point) => _display.PixelAt(OnDisplay(point));

    public void Click(Vector2 point) => _display.Do($"{MoveTo(point)} mousedown 1 sleep 0.05 mouseup 1");

    /// <summary>Clicks, and returns the moment, as a <see cref="Stopwatch"/> timestamp, just before the button was let go.</summary>
    public long ClickTimed(Vector2 point)
    {
        _display.Do($"{MoveTo(point)} mousedown 1");
        Thread.Sleep(50);
        var letGo = Stopwatch.GetTimestamp();
        _display.Do("mouseup 1");
        return letGo;
    }

    public void Drag(Vector2 from, Vector2 to) => _display.Do(DragScript(from, to));

    /// <summary>Drags, and sends the game that signal so many seconds after the button was let go: at once for none.</summary>
    public void DragThenSignal(Vector2 from, Vector2 to, double seconds, string signal)
    {
        var pause = seconds > 0 ? $"sleep {seconds:0.###} && " : "";
        using var script = Process.Start(new ProcessStartInfo("sh", ["-c", $"xdotool {DragScript(from, to)} && {pause}kill -{signal} {Process.Id}"])
        {
            Environment = { ["DISPLAY"] = _display.Name },
        })!;
        script.WaitForExit();
    }

    string DragScript(Vector2 from, Vector2 to) =>
        $"{MoveTo(from)} mousedown 1 sleep 0.05 {MoveTo((from + to) / 2)} sleep 0.05 {MoveTo(to)} sleep 0.05 mouseup 1";

    public void Resize(int width, int height)
    {
        _display.Do($"windowsize --sync {WindowId} {width} {height} windowmove --sync {WindowId} 0 0");
        _place = null;
    }

    /// <summary>Runs xdotool on the display, which may change the window's size or place as it likes.</summary>
    public void Do(string script)
    {
        _display.Do(script);
        _place = null;
    }

    /// <summary>
    /// Moves the window, if it must, so that these points of the game's screen are on the display, which a window may be far
    /// larger than.
    /// </summary>
    public void BringIntoSight(IReadOnlyCollection<Vector2> points)
    {
        var display = new Rect(0, 0, _display.Width, _display.Height);
        var seen = points.Select(OnDisplay).ToArray();
        if (seen.All(display.Contains))
            return;
        var middle = (seen.Aggregate(Vector2.Min) + seen.Aggregate(Vector2.Max)) / 2;
        var corner = _place!.Value.Corner + display.Center - middle;
        _display.Do($"windowmove --sync {WindowId} {corner.X:0} {corner.Y:0}");
        _place = null;
    }

    /// <summary>Does that while the game is stopped, so that the game finds all of it waiting when it goes on.</summary>
    public void AllAtOnce(Action deeds)
    {
        Process.Signal("STOP");
        try
        {
            deeds();
        }
        finally
        {
            Process.Signal("CONT");
        }
    }

    public void WaitUntil(Func<bool> condition, int pollMilliseconds = 50, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(pollMilliseconds))
        {
            if (Process is { HasExited: true })
                throw new PlayException($"The game ended before {what}: {_errors.Result}");
            if (clock.Elapsed > Patience)
                throw new PlayException($"Waited in vain for {what}.");
        }
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close() => _display.AskToClose(WindowId);

    /// <summary>Waits for the game to end of itself, and returns the exit code and all that it has complained of.</summary>
    public (int ExitCode, string Errors) Ended()
    {
        if (!Process.WaitForExit(Patience))
            throw new PlayException("The game did not end.");
        return (Process.ExitCode, _errors.Result);
    }

    /// <summary>Sends SIGTERM, and returns the exit code and all that the game has complained of.</summary>
    public (int ExitCode, string Errors) Terminate()
    {
        Process.Terminate();
        return (Process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    async Task<string> ReadErrors(StreamReader errors)
    {
        while (await errors.ReadLineAsync() is { } line)
        {
            lock (_errorsSoFar)
                _errorsSoFar.Append(line).Append('\n');
        }
        return ErrorsSoFar;
    }

    string MoveTo(Vector2 point) => $"mousemove {OnDisplay(point).X:0} {OnDisplay(point).Y:0}";

    Vector2 OnDisplay(Vector2 point)
    {
        if (_place is null)
        {
            var shape = _display.Do($"getwindowgeometry --shell {WindowId}").Split('\n').Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            _place = (new Vector2(shape["X"], shape["Y"]), new Viewport(shape["WIDTH"], shape["HEIGHT"]));
        }
        return _place.Value.Corner + Vector2.Transform(point, _place.Value.Size.FromScreen);
    }
}
