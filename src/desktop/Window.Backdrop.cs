using static SDL.SDL3;

namespace Quillbex.Desktop;

// What the display shows of the window before the game has drawn it at its new shape: where the window grows, X fills the new
// part with the window's background at once, black unless told otherwise. So the background is the game's own backdrop, as it
// runs down the window, and then on down in its last colour for a window that grows taller.
internal sealed unsafe partial class Window
{
    int _xDepth;

    void PaintBackdrop()
    {
        int width, height;
        if (_xDisplay == 0 || !SDL_GetWindowSizeInPixels(_window, &width, &height) || height <= 0)
            return;
        if (_xDepth == 0)
        {
            nuint root;
            int x, y;
            uint wide, tall, border, depth;
            if (X.XGetGeometry(_xDisplay, _xWindow, &root, &x, &y, &wide, &tall, &border, &depth) == 0 || depth is not (24 or 32))
            {
                // Colours of another depth aren't red, green and blue bytes: the background stays as it was.
                _xDepth = -1;
                return;
            }
            _xDepth = (int)depth;
        }
        if (_xDepth < 0)
            return;
        using var backdrop = Renderer.Backdrop.Render(1, height);
        using var pixels = backdrop.PeekPixels();
        var below = X.XDisplayHeight(_xDisplay, X.XDefaultScreen(_xDisplay));
        var pixmap = X.XCreatePixmap(_xDisplay, _xWindow, 1, (uint)(height + below), (uint)_xDepth);
        var pen = X.XCreateGC(_xDisplay, pixmap, 0, 0);
        // A run of rows of one colour is one request.
        for (var top = 0; top < height;)
        {
            var color = pixels.GetPixelColor(0, top);
            var end = top + 1;
            while (end < height && pixels.GetPixelColor(0, end) == color)
                end++;
            X.XSetForeground(_xDisplay, pen, 0xFF000000u | (uint)color.Red << 16 | (uint)color.Green << 8 | color.Blue);
            X.XFillRectangle(_xDisplay, pixmap, pen, 0, top, 1, (uint)((end == height ? height + below : end) - top));
            top = end;
        }
        X.XSetWindowBackgroundPixmap(_xDisplay, _xWindow, pixmap);
        X.XFreeGC(_xDisplay, pen);
        // The window keeps what it needs of it.
        X.XFreePixmap(_xDisplay, pixmap);
    }
}
