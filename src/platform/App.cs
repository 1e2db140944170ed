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

/// <summary>The game's screen, in pixels from its lower left. It is the same in every window, which scales it to fit.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float DotsPerInch = 160;
    public const int RefreshRate = 60;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch hides: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
