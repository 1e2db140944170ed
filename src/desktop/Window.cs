using Quillbex.Art;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>The game's window: shows what the renderer draws, and passes on what the user does.</summary>
internal sealed unsafe partial class Window : IDisposable
{
    const float ShareOfDesktop = 0.9f;
    const int SmallestHeight = 160, IconSide = 128;

    readonly SDL_Window* _window;
    Renderer? _renderer;
    Viewport _viewport = new(Screen.DesignWidth, Screen.DesignHeight);
    bool _isExposed, _hasIcon;

    public Window()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? (int)Math.Min(desktop.h * ShareOfDesktop, desktop.w * Screen.DesignHeight / Screen.DesignWidth)
            : Screen.DesignHeight / 2;
        // A height that is a multiple of 16 has a whole width at 9:16, which leaves no sliver of margin.
        height = Math.Clamp(height, SmallestHeight, Screen.DesignHeight) / 16 * 16;
        _window = SDL_CreateWindow(
            App.Name, height / 16 * 9, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null)
            throw new CannotStartException($"The window can't be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, SmallestHeight / 16 * 9, SmallestHeight / 16 * 9);
        FindDisplay();
        if (_xDisplay != 0)
            X.EndWhenGone(_xWindow);
    }

    /// <exception cref="CannotStartException">There is no display.</exception>
    public static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(App.Name, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Left to itself SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException($"There is no display to open a window on: {SDL_GetError()}");
        // X takes pixels as they are; going through a texture is several times slower.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>Draws and shows whatever has changed.</summary>
    public void Present()
    {
        if (App.IsMinimised || (_renderer ??= NewRenderer()) is not { } renderer)
            return;
        if (!Show(renderer.Draw(), whole: _isExposed))
            ShowAnew();
        _isExposed = false;

        FollowPointerAndKeyboard();
        if (!_hasIcon)
            SetIcon();
    }

    public void Dispose()
    {
        DropRenderer();
        SDL_DestroyWindow(_window);
    }

    // The screen takes the window's new shape before any more input is read, and the pointer is where it was on the glass.
    void Fit(int width, int height)
    {
        if (_viewport == new Viewport(width, height))
        {
            // The first frame's, which finds the window of the shape that the screen begins with.
            if (_onGlass.Shape == default)
                Reframe();
            return;
        }
        _viewport = new Viewport(width, height);
        _isShowRefused = false;
        Screen.Fit(width, height);
        Reframe();
        if (_hasIcon)
            PaintBackdrop();
        // A held pointer is where it was on the glass, which the reframing told. One that merely hovers may now be over something
        // else, or outside: the display says, with no press to judge against its answer.
        if (!_isButtonHeld && SDL_GetMouseFocus() == _window && TryAskPointer(out var at, out _))
        {
            if (IsInside(at))
                TellPointer(at);
            else
                Pointer.QueueLeave();
        }
    }

    // To the shape that SDL has for the window now.
    void FitToWindow()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height) && width > 0 && height > 0 && new Viewport(width, height) != _viewport)
        {
            DropRenderer();
            Fit(width, height);
        }
    }

    // After the first frame, so that nobody waits for it; the backdrop with it, which the game has chosen by then.
    void SetIcon()
    {
        _hasIcon = true;
        PaintBackdrop();
        using var picture = Kit.Emblem.Render(IconSide, IconSide);
        using var pixels = picture.PeekPixels();
        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
