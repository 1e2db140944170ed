namespace Quillbex.Platform;

/// <summary>The running program.</summary>
public static class App
{
    public const string Name = "Quillbex";
    public const string Identifier = "games.quillbex";

    static int _asides;
    static bool _toldFocus = true, _toldPause;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static string DataPath => Engine.Host.Data.Path;
    public static bool IsDev => Engine.Host.IsDev;
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether something in <see cref="Scenes.Overlay"/> has taken over the screen.</summary>
    public static bool IsAside => _asides > 0;

    public static bool IsMinimised { get; private set; }

    internal static bool WindowHasFocus { get; private set; } = true;

    /// <summary>
    /// Treats the game as if the player had left it: it loses focus, is paused, and has no frames, routines, tweens or presses
    /// until <see cref="ComeBack"/>. Only <see cref="Scenes.Overlay"/> goes on.
    /// </summary>
    public static void StepAside()
    {
        Pointer.Cancel();
        _asides++;
        Announce();
    }

    public static void ComeBack()
    {
        _asides = Math.Max(0, _asides - 1);
        Announce();
    }

    internal static void SetWindowState(bool hasFocus, bool isMinimised)
    {
        (WindowHasFocus, IsMinimised) = (hasFocus, isMinimised);
        Announce();
    }

    // Focus goes before the pause begins and returns after it has ended.
    static void Announce()
    {
        var (hasFocus, isPaused) = (WindowHasFocus && !IsAside, IsMinimised || IsAside);
        Stage.Invalidate();
        if (!hasFocus)
            AnnounceFocus(false);
        if (_toldPause != isPaused)
        {
            _toldPause = isPaused;
            Lifecycle.TellEveryone(component => component.OnPause(isPaused));
        }
        if (hasFocus)
            AnnounceFocus(true);
    }

    static void AnnounceFocus(bool hasFocus)
    {
        if (_toldFocus == hasFocus)
            return;
        _toldFocus = hasFocus;
        Lifecycle.TellEveryone(component => component.OnFocus(hasFocus));
    }
}

/// <summary>
/// The game's screen, in pixels from its lower left. It takes the window's shape between <see cref="Narrowest"/> and
/// <see cref="Widest"/>, growing from the design screen in the direction in which the window is longer; the window scales it
/// to fit. A window of another shape shows the nearest of those, centred, with a margin that only fills reach, and the bars
/// that keep to the window's top and foot (<see cref="Shape"/> says how far those lie beyond the screen's).
/// </summary>
public static class Screen
{
    /// <summary>The design screen, which every layout is drawn for and every rule of the shape measures from.</summary>
    public const int DesignWidth = 1080, DesignHeight = 1920;

    /// <summary>The design screen's width over height, 9:16.</summary>
    public const float DesignRatio = (float)DesignWidth / DesignHeight;

    /// <summary>Width over height: a tall phone's, and a tablet's.</summary>
    public const float Narrowest = 9f / 21, Widest = 3f / 4;

    public const float DotsPerInch = 160;
    public const int RefreshRate = 60;

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch hides: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The whole window in the screen's pixels: the screen and the margins beside or above it.</summary>
    public static Rect View { get; private set; } = new(0, 0, DesignWidth, DesignHeight);

    /// <summary>What the shape of the screen, and of the window around it, means to a layout.</summary>
    public static ScreenShape Shape => new(Size, View);

    /// <summary>Lays the screen out again for a window of that many pixels. Everything is arranged anew before the next drawing.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        var (width, height) = ShapeFor(windowWidth, windowHeight);
        var scale = Math.Min((float)windowWidth / width, (float)windowHeight / height);
        var view = new Vector2(windowWidth, windowHeight) / scale;
        var fitted = new Rect((new Vector2(width, height) - view) / 2, view);
        if ((width, height) == (Width, Height) && fitted == View)
            return;
        (Width, Height, View) = (width, height, fitted);
        Layout.Invalidate();
    }

    /// <summary>The screen that a window of that shape lays out.</summary>
    public static (int Width, int Height) ShapeFor(int windowWidth, int windowHeight)
    {
        var ratio = Math.Clamp((float)windowWidth / windowHeight, Narrowest, Widest);
        return ratio <= DesignRatio
            ? (DesignWidth, (int)MathF.Round(DesignWidth / ratio))
            : ((int)MathF.Round(DesignHeight * ratio), DesignHeight);
    }
}
