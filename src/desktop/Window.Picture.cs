using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

// How the picture gets from the renderer into the window. Up to a large display's pixels the renderer draws straight into the
// window's surface. A larger window is drawn a picture of the same shape with that many pixels, which the X server scales up:
// an image of the whole window in the game, such as SDL's window surface, would hold 4 GB at 32767 x 32767.
internal sealed unsafe partial class Window
{
    // A picture this small is still worth seeing; below it there is no sense in trying any further.
    const long FewestPixels = 640 * 360;

    // The window's own surface, while there is one.
    SDL_Surface* _surface;

    // What the renderer draws into where that is not the window's surface: a stand-in for a pixel format that the renderer
    // doesn't draw, or a picture smaller than the window.
    SDL_Surface* _picture;
    XScaler? _scaler;
    Picture _drawn;
    bool _hasDrawn, _cannotDraw, _hasToldOfWholeImage, _isShowRefused;

    // The most pixels drawn after a picture was refused, so that the window is told of that once and not at each event of a resize.
    (Viewport Window, long MostPixels) _afterRefusal;

    Renderer? NewRenderer()
    {
        int width, height;
        if (_cannotDraw || !SDL_GetWindowSizeInPixels(_window, &width, &height) || width <= 0 || height <= 0)
            return null;
        var window = new Viewport(width, height);
        var first = _afterRefusal.Window == window ? _afterRefusal.MostPixels : Picture.MostPixels;
        for (var mostPixels = first; mostPixels >= FewestPixels; mostPixels = _afterRefusal.MostPixels)
        {
            try
            {
                var drawn = window.Drawn(mostPixels);
                var renderer = drawn.IsScaled ? OnScaledPicture(drawn) : OnWindowSurface();
                _hasDrawn |= renderer is not null;
                return renderer;
            }
            catch (CannotDrawException refused)
            {
                Log.Error($"[Desktop]: {refused.Message} A smaller picture is drawn and scaled up to the window.");
                DropRenderer();
                _afterRefusal = (window, Math.Min(mostPixels, window.Drawn().Pixels) / 4);
            }
        }
        if (!_hasDrawn)
            throw new CannotStartException($"The window can't be drawn in: {SDL_GetError()}");
        if (first >= FewestPixels)
            Log.Error($"[Desktop]: Nothing can be drawn in a window of {window}, so it shows nothing until it takes another size.");
        _cannotDraw = true;
        return null;
    }

    Renderer? OnWindowSurface()
    {
        var target = _surface = SDL_GetWindowSurface(_window);
        if (target is null)
            throw new CannotDrawException($"The window's surface can't be had: {SDL_GetError()}.");
        if (target->w == 0 || target->h == 0)
            return null;
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            target = _picture = NewSurface(target->w, target->h);
        Fit(target->w, target->h);
        return NewRenderer(target, _viewport.Drawn(long.MaxValue));
    }

    Renderer? OnScaledPicture(Picture drawn)
    {
        // Whatever the window's surface holds, it would hold for a size that is gone.
        SDL_DestroyWindowSurface(_window);
        _picture = NewSurface(drawn.Width, drawn.Height);
        Fit(drawn.Window.Width, drawn.Window.Height);
        _scaler = XScaler.For(_window, _picture, drawn, out var whyNot);
        if (_scaler is null)
        {
            if (!_hasToldOfWholeImage)
                Log.Warning($"[Desktop]: A window larger than a 5K display is drawn through an image of its whole size, since {whyNot}.");
            _hasToldOfWholeImage = true;
            _surface = SDL_GetWindowSurface(_window);
            // Its size is the window's, so no smaller picture would help.
            if (_surface is null)
            {
                Log.Error($"[Desktop]: A window of {drawn.Window} has no surface, so it shows nothing until it takes another size: {SDL_GetError()}");
                _cannotDraw = true;
                return null;
            }
        }
        return NewRenderer(_picture, drawn);
    }

    Renderer NewRenderer(SDL_Surface* pixels, Picture drawn)
    {
        _drawn = drawn;
        return new Renderer(pixels->pixels, pixels->pitch, drawn);
    }

    static SDL_Surface* NewSurface(int width, int height) =>
        SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888) is var surface && surface is not null
            ? surface
            : throw new CannotDrawException($"A picture of {width} x {height} pixels can't be had: {SDL_GetError()}.");

    // False where SDL would not show it.
    bool Show(ReadOnlySpan<Rect> changed, bool whole)
    {
        if (_scaler is not null)
        {
            if (whole || !changed.IsEmpty)
                _scaler.Show(changed, whole);
            return true;
        }
        if (_picture is not null && !changed.IsEmpty)
            CopyPicture(changed);
        if (whole)
            return SDL_UpdateWindowSurface(_window);
        return changed.IsEmpty || ShowOnWindow(changed);
    }

    // SDL lets go of the window's surface whenever it hears of another size, even one that the window has left again by the time
    // the game hears of it, and then shows nothing from it, while X has cleared the window as it took the other shape. So the
    // whole picture is drawn again, on the surface that SDL has now.
    void ShowAnew()
    {
        // Until the window takes another shape.
        if (_isShowRefused)
            return;
        var refusal = SDL_GetError();
        DropRenderer();
        if ((_renderer = NewRenderer()) is not { } renderer || Show(renderer.Draw(), whole: true))
            return;
        _isShowRefused = true;
        Log.Error($"[Desktop]: The window shows nothing of what is drawn: {refusal}; {SDL_GetError()}");
    }

    // Where the picture can't be scaled by the display, SDL scales it into the window's surface.
    void CopyPicture(ReadOnlySpan<Rect> changed)
    {
        if (!_drawn.IsScaled)
        {
            SDL_BlitSurface(_picture, null, _surface, null);
            return;
        }
        foreach (var area in changed)
        {
            var (from, to) = (ToSdl(area), ToSdl(Rect.Between(Vector2.Round(area.Min / _drawn.Scale), Vector2.Round(area.Max / _drawn.Scale))));
            SDL_BlitSurfaceScaled(_picture, &from, _surface, &to, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }
    }

    bool ShowOnWindow(ReadOnlySpan<Rect> changed)
    {
        var rects = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
            rects[i] = ToSdl(_drawn.IsScaled ? _drawn.InWindow(changed[i]) : changed[i]);
        return SDL_UpdateWindowSurfaceRects(_window, rects, changed.Length);
    }

    static SDL_Rect ToSdl(Rect area) => new() { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };

    void DropRenderer()
    {
        _renderer?.Dispose();
        _renderer = null;
        _scaler?.Dispose();
        _scaler = null;
        SDL_DestroySurface(_picture);
        _picture = null;
        _surface = null;
        _cannotDraw = false;
    }
}
