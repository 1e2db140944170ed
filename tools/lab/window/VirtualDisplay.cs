using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillbex.Lab;

/// <summary>An X server of our own with no monitor, whose pixels can be read and whose mouse can be moved.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // A window manager as a desktop has one: it takes a click on a window as its own first, to focus and raise it, lays
    // windows out and maximises one at a key. Windows are undecorated, so that a window moved to the display's top left has
    // its first pixel there, as with no manager, and a new one is put in the middle, as SDL puts it where there is none.
    const string ManagerConfig = """
        <?xml version="1.0" encoding="UTF-8"?>
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <focus><focusNew>yes</focusNew><followMouse>no</followMouse></focus>
          <placement><policy>Smart</policy><center>yes</center></placement>
          <desktops><number>1</number></desktops>
          <keyboard>
            <keybind key="W-Up"><action name="ToggleMaximize"/></keybind>
          </keyboard>
          <mouse>
            <context name="Client">
              <mousebind button="Left" action="Press"><action name="Focus"/><action name="Raise"/></mousebind>
            </context>
          </mouse>
          <applications>
            <application class="*"><decor>no</decor></application>
          </applications>
        </openbox_config>
        """;

    // Where the header of an XWD file keeps these numbers.
    const int HeaderSizeAt = 0, BytesPerLineAt = 48, ColorCountAt = 76, BytesPerColor = 12;

    readonly TempFolder _folder = new();
    readonly Process _server;
    readonly Process? _manager;
    // A connection of the tests' own that lasts as long as the display, as the frame that it makes lasts as long as it.
    nint _own;

    nint Own
    {
        get
        {
            if (_own == 0 && (_own = X.XOpenDisplay(Name)) == 0)
                throw new PlayException($"The display {Name} can't be opened.");
            return _own;
        }
    }
    readonly SafeFileHandle _frame;
    readonly long _pixelsAt, _bytesPerLine;

    /// <param name="scales">Whether the server has the RENDER extension, by which it scales pictures.</param>
    /// <param name="megabytes">
    /// The most memory of its own that the server may take, beside the screen, as a display with little to spare; by default
    /// what the system lets it have.
    /// </param>
    /// <param name="isManaged">Whether a window manager runs on it, as on a desktop.</param>
    /// <param name="screens">How many screens the server has, each of that size; the windows open on the first.</param>
    public VirtualDisplay(int width = 1400, int height = 1080, bool scales = true, int? megabytes = null, bool isManaged = false, int screens = 1)
    {
        (Width, Height) = (width, height);
        string[] options = ["-displayfd", "1", "-noreset", .. Enumerable.Range(0, screens).SelectMany(screen => new[] { "-screen", $"{screen}", $"{width}x{height}x24" }),
            "-fbdir", _folder.Path, .. scales ? [] : new[] { "-extension", "RENDER" }];
        string[] command = megabytes is { } most ? ["sh", "-c", $"ulimit -d {most * 1024} && exec Xvfb \"$@\"", "Xvfb", .. options] : ["Xvfb", .. options];
        _server = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlayException($"Xvfb did not start: {_server.StandardError.ReadToEnd()}"));
        _frame = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        (_pixelsAt, _bytesPerLine) = (HeaderAt(HeaderSizeAt) + HeaderAt(ColorCountAt) * BytesPerColor, HeaderAt(BytesPerLineAt));
        if (isManaged)
            _manager = StartManager();
        Empty = PixelAt(Watched);
    }

    /// <summary>
    /// Where a new window shows first: near the middle, where the server and the window manager put it, but clear of the pointer,
    /// which starts there and whose picture the server draws over whatever lies under it.
    /// </summary>
    public Vector2 Watched => new Vector2(Width, Height) / 2 + new Vector2(40);

    public bool IsManaged => _manager is not null;

    /// <summary>The colour of the display where no window is: black, or the grey that a window manager paints.</summary>
    public uint Empty { get; }

    // Openbox runs its start-up command once it manages the screen.
    Process StartManager()
    {
        File.WriteAllText(_folder["rc.xml"], ManagerConfig);
        var ready = _folder["manager-ready"];
        var manager = Process.Start(new ProcessStartInfo("openbox", ["--config-file", _folder["rc.xml"], "--startup", $"touch {ready}"])
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardError = true,
        })!;
        var errors = manager.StandardError.ReadToEndAsync();
        for (var clock = Stopwatch.StartNew(); !File.Exists(ready); Thread.Sleep(20))
        {
            if (manager.HasExited || clock.Elapsed > TimeSpan.FromSeconds(30))
                throw new PlayException($"The window manager did not start: {(manager.HasExited ? errors.Result : "it was still starting after 30 s")}");
        }
        return manager;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>A pixel as 0xRRGGBB.</summary>
    public uint PixelAt(Vector2 point) => Read(_pixelsAt + (int)point.Y * _bytesPerLine + (int)point.X * 4) & 0xFFFFFF;

    /// <summary>Runs xdotool on this display, and returns what it printed.</summary>
    public string Do(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name }, RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Ends the X server, as a session that ends or a remote display that drops does under the programs on it.</summary>
    public void End()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    /// <summary>Stops the X server where it is, as a machine that swaps or a debugger does; it answers nothing until <see cref="Wake"/>.</summary>
    public void Stop() => _server.Signal("STOP");

    public void Wake() => _server.Signal("CONT");

    public void Dispose()
    {
        _frame.Dispose();
        if (_own != 0)
            X.XCloseDisplay(_own);
        if (_manager is { HasExited: false })
            _manager.Terminate();
        _manager?.Dispose();
        if (!_server.HasExited)
        {
            // A stopped server would hold the signal.
            Wake();
            _server.Terminate();
        }
        _server.Dispose();
        _folder.Dispose();
    }

    uint HeaderAt(int offset) => BinaryPrimitives.ReverseEndianness(Read(offset));

    uint Read(long offset)
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomAccess.Read(_frame, bytes, offset);
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }

    /// <summary>
    /// Puts a window into a frame of another program's, at the same place, as a window manager does as it takes a window in: the
    /// window is unmapped on the way, which ends a press that it holds, and mapped again. The frame lasts as long as the display.
    /// </summary>
    public void Frame(string windowId)
    {
        var display = Own;
        var (window, root) = (nuint.Parse(windowId), X.XDefaultRootWindow(display));
        if (X.XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) == 0
            || X.XTranslateCoordinates(display, window, root, 0, 0, out var x, out var y, out _) == 0)
            throw new PlayException($"The window {windowId} is not on {Name}.");
        var frame = X.XCreateSimpleWindow(display, root, x, y, width, height, 0, 0, 0);
        X.XMapWindow(display, frame);
        // Else the window would go with the frame.
        X.XAddToSaveSet(display, window);
        X.XReparentWindow(display, window, frame, 0, 0);
        X.XSync(display, false);
    }

    /// <summary>Gives the keyboard's focus to no window, as where another program has taken it and gone.</summary>
    public void FocusNowhere()
    {
        X.XSetInputFocus(Own, 0, 0, 0);
        X.XSync(Own, false);
    }

    /// <summary>Asks a window to close, as a window manager does when its close button is pressed.</summary>
    public void AskToClose(string windowId) =>
        Send(windowId, toRoot: false, "WM_PROTOCOLS", display => [(long)X.XInternAtom(display, "WM_DELETE_WINDOW", false)]);

    /// <summary>Asks the window manager to maximise a window or to give it back its size, as a key or a double click does.</summary>
    public void Maximise(string windowId, bool isMaximised)
    {
        if (!IsManaged)
            throw new PlayException("Only a window manager maximises a window.");
        Send(windowId, toRoot: true, "_NET_WM_STATE", display =>
            [isMaximised ? 1 : 0, (long)X.XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_VERT", false),
                (long)X.XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_HORZ", false), 1]);
    }

    // A client message about a window: to the window itself, or to the root window, where the window manager hears it.
    void Send(string windowId, bool toRoot, string type, Func<nint, long[]> data)
    {
        const int ClientMessage = 33, WordSize = 32;
        const long SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
        var display = X.XOpenDisplay(Name);
        if (display == 0)
            throw new PlayException($"The display {Name} can't be opened.");
        try
        {
            // The fields of an XClientMessageEvent, each in a word of its own.
            var message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = display;
            message[4] = long.Parse(windowId);
            message[5] = (long)X.XInternAtom(display, type, false);
            message[6] = WordSize;
            data(display).CopyTo(message, 7);
            var (to, mask) = toRoot ? (X.XDefaultRootWindow(display), SubstructureNotify | SubstructureRedirect) : ((nuint)message[4], 0);
            if (X.XSendEvent(display, to, false, mask, message) == 0)
                throw new PlayException($"The message {type} for the window {windowId} can't be sent.");
            X.XSync(display, false);
        }
        finally
        {
            X.XCloseDisplay(display);
        }
    }

    static class X
    {
        const string Library = "libX11.so.6";

        [DllImport(Library)]
        public static extern nint XOpenDisplay(string name);

        [DllImport(Library)]
        public static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

        [DllImport(Library)]
        public static extern int XSendEvent(nint display, nuint window, bool propagate, long mask, long[] message);

        [DllImport(Library)]
        public static extern int XSync(nint display, bool discard);

        [DllImport(Library)]
        public static extern nuint XDefaultRootWindow(nint display);

        [DllImport(Library)]
        public static extern int XCloseDisplay(nint display);

        [DllImport(Library)]
        public static extern int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

        [DllImport(Library)]
        public static extern int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

        [DllImport(Library)]
        public static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColor, nuint background);

        [DllImport(Library)]
        public static extern int XMapWindow(nint display, nuint window);

        [DllImport(Library)]
        public static extern int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

        [DllImport(Library)]
        public static extern int XAddToSaveSet(nint display, nuint window);

        [DllImport(Library)]
        public static extern int XReparentWindow(nint display, nuint window, nuint parent, int x, int y);
    }
}

internal static class Processes
{
    /// <summary>Asks the process to end, as <c>kill</c> does, and waits for that.</summary>
    public static void Terminate(this Process process)
    {
        process.Signal("TERM");
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
    }

    public static void Signal(this Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
