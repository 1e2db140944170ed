using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillbex.Lab;

/// <summary>Something that a simulated player expected of the game did not come true.</summary>
internal sealed class PlayException(string message) : Exception(message);

/// <summary>Plays the real game with no window, at 60 simulated frames a second. A copy of the game has one player in its life.</summary>
internal sealed partial class Player : IDisposable
{
    public const int FramesPerSecond = 60;

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    readonly List<LogLine> _failures = [];
    SKBitmap? _pixels;
    Renderer? _renderer;

    public Player(Setup setup)
    {
        Log.Failed += _failures.Add;
        Audio.Played += clip => Sounds.Add(clip.Name);
        Window = setup.Window;
        Host = new SimulatedHost(setup);
        Engine.Start(Host);
        Screen.Fit(Window.Width, Window.Height);
        Boot.Install();
    }

    public SimulatedHost Host { get; }
    public Viewport Window { get; private set; }

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Whether an exception that the frame loop caught ends the play at once.</summary>
    public bool IsStrict { get; set; } = true;

    /// <summary>Whether there are errors to take.</summary>
    public bool HasErrors => _failures.Count > 0;

    /// <summary>Called after every frame.</summary>
    public Action? Watch { get; set; }

    public static void Play(Action<Player> script) => Play(new Setup(), script);

    /// <summary>
    /// Runs a script in a fresh copy of the game, with no scene loaded yet. At the script's end the game dies with no goodbye
    /// unless it has quit. It fails if an error was logged that the script has not taken, or a change to a record would be lost.
    /// </summary>
    public static void Play(Setup setup, Action<Player> script) => FreshCopy.Run(() =>
    {
        using var player = new Player(setup);
        script(player);
        player.CheckSaved();
        if (player.TakeErrors() is [_, ..] errors)
            throw new PlayException($"The game logged errors:\n{string.Join('\n', errors)}");
    });

    /// <summary>Opens the game as the window does.</summary>
    public void Launch(OpeningScene scene = OpeningScene.Splash)
    {
        Boot.Launch(scene);
        Frame();
    }

    public void Frame()
    {
        Host.Advance(FrameTime);
        Engine.Step(1f / FramesPerSecond);
        AfterFrame();
    }

    /// <summary>
    /// Leaves out frames for as long as the engine lets a host rest, but at most that long, and runs the frame that ends the
    /// rest. Like the window, it sleeps in whole milliseconds. Returns the seconds that the frame stood for, which are those of
    /// one frame when frames are wanted.
    /// </summary>
    public double Rest(double atMost)
    {
        var seconds = Math.Min(Math.Max(Math.Ceiling(Engine.SecondsToRest() * 1000) / 1000, 1.0 / FramesPerSecond), atMost);
        Host.Advance(TimeSpan.FromSeconds(seconds));
        Engine.Step((float)seconds);
        AfterFrame();
        return seconds;
    }

    void AfterFrame()
    {
        if (IsStrict && _failures.Exists(static line => line.Level == LogLevel.Exception))
            throw new PlayException($"The frame loop caught an exception:\n{string.Join('\n', TakeErrors())}");
        Watch?.Invoke();
    }

    public void Wait(double seconds)
    {
        for (var frames = Math.Round(seconds * FramesPerSecond); frames > 0; frames--)
            Frame();
    }

    /// <summary>Runs frames until the condition holds, and returns the seconds that took.</summary>
    public double WaitUntil(Func<bool> condition, double atMost = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0.0;
        for (; !condition(); frames++)
        {
            if (frames > atMost * FramesPerSecond)
                throw new PlayException($"Waited {atMost} s in vain for {what}. {Describe()}");
            Frame();
        }
        return frames / FramesPerSecond;
    }

    /// <summary>The exceptions and error lines since the last call.</summary>
    public List<string> TakeErrors()
    {
        var errors = _failures.ConvertAll(line => line.Level == LogLevel.Exception ? line.StackTrace : line.Text);
        _failures.Clear();
        return errors;
    }

    /// <summary>Brings the window's pixels up to date, and returns the areas that changed.</summary>
    public ReadOnlySpan<Rect> Draw()
    {
        _pixels ??= new SKBitmap(Window.Drawn().Width, Window.Drawn().Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _renderer ??= new Renderer(_pixels.GetPixels(), _pixels.RowBytes, Window);
        return _renderer.Draw();
    }

    /// <summary>The window's picture as it is now, which is the window's pixels up to a large display's. The bitmap stays the player's.</summary>
    public SKBitmap Look()
    {
        Draw();
        return _pixels!;
    }

    public void Shot(string file) => Look().SavePng(file);

    /// <summary>Gives the window another size, as a user's drag of its edge does, between two frames.</summary>
    public void Resize(Viewport window)
    {
        if (window == Window)
            return;
        var (wasAt, was) = (Vector2.Transform(Pointer.Position, Window.FromScreen), Window.FromScreen);
        _renderer?.Dispose();
        _pixels?.Dispose();
        (_renderer, _pixels, Window) = (null, null, window);
        Screen.Fit(window.Width, window.Height);
        // The window keeps its top left corner on the glass, so a press made there stays where it was made.
        if (Matrix3x2.Invert(window.FromScreen, out var toScreen))
            Pointer.QueueReshape(was * toScreen);
        // Laid out at once, as the window's next frame would before any later input, so that points read now are where things are.
        Layout.Refresh();
        // The mouse stays where it was in the window, which is now another point of the screen.
        if (Pointer.Position != Pointer.Nowhere)
            Pointer.QueueMove(Window.ToScreen(wasAt));
    }

    /// <summary>Quits as the window's close button does. Returns what could not be saved, or null when it all was.</summary>
    public string? Quit() => Engine.Quit();

    public void Dispose()
    {
        _renderer?.Dispose();
        _pixels?.Dispose();
        Host.Dispose();
    }
}

internal static class Png
{
    public static void SavePng(this SKBitmap bitmap, string file)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        File.WriteAllBytes(file, png.AsSpan());
    }
}
