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
    SDL_Surface* _surface;

    // Stands in for the window's own surface where that has a pixel format the renderer doesn't draw.
    SDL_Surface* _standIn;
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
        var changed = renderer.Draw();
        if (_standIn is not null && !changed.IsEmpty)
            SDL_BlitSurface(_standIn, null, _surface, null);
        if (_isExposed)
            SDL_UpdateWindowSurface(_window);
        else if (!changed.IsEmpty)
            Show(changed);
        _isExposed = false;

        FollowPointerAndKeyboard();
        if (!_hasIcon)
            SetIcon();
    }

    public void Dispose()
    {
        DropRenderer();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    void Show(ReadOnlySpan<Rect> areas)
    {
        var rects = stackalloc SDL_Rect[areas.Length];
        for (var i = 0; i < areas.Length; i++)
            rects[i] = new SDL_Rect { x = (int)areas[i].X, y = (int)areas[i].Y, w = (int)areas[i].Width, h = (int)areas[i].Height };
        SDL_UpdateWindowSurfaceRects(_window, rects, areas.Length);
    }

    Renderer? NewRenderer()
    {
        var target = _surface = SDL_GetWindowSurface(_window);
        if (target is null)
            throw new CannotStartException($"The window can't be drawn in: {SDL_GetError()}");
        if (target->w == 0 || target->h == 0)
            return null;
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            target = _standIn = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        Fit(target->w, target->h);
        return new Renderer(target->pixels, target->pitch, _viewport);
    }

    // The screen takes the window's new shape before any more input is read, and the pointer is where it was on the glass.
    void Fit(int width, int height)
    {
        if (_viewport == new Viewport(width, height))
            return;
        _viewport = new Viewport(width, height);
        Screen.Fit(width, height);
        // A held button keeps the mouse the window's even where the window no longer lies under it.
        float x, y;
        if (SDL_GetMouseFocus() == _window)
            SDL_GetMouseState(&x, &y);
        else if (Pointer.IsDown && SDL_GetGlobalMouseState(&x, &y) != 0)
        {
            int left, top;
            SDL_GetWindowPosition(_window, &left, &top);
            (x, y) = (x - left, y - top);
        }
        else
            return;
        Pointer.QueueMove(OnScreen(x, y));
    }

    void FitToWindow()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height) && width > 0 && height > 0)
            Fit(width, height);
    }

    void DropRenderer()
    {
        _renderer?.Dispose();
        _renderer = null;
        SDL_DestroySurface(_standIn);
        _standIn = null;
    }

    // After the first frame, so that nobody waits for it.
    void SetIcon()
    {
        _hasIcon = true;
        using var picture = Kit.Emblem.Render(IconSide, IconSide);
        using var pixels = picture.PeekPixels();
        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
