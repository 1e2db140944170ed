using System.Runtime.InteropServices;
using static Quillbex.Desktop.X;
using static SDL.SDL3;

namespace Quillbex.Desktop;

// What the display shows of the window before the game has drawn it at its new shape: where the window grows, X fills the new
// part with the window's background at once, black unless told otherwise. So the background is the game's own backdrop, as it
// runs down the window, and then on down in its last colour for a window that grows taller.
internal sealed unsafe partial class Window
{
    bool _hasNoBackdrop;

    // The backdrop runs down the window alone, so a window that only widens keeps its background.
    int _backdropHeight;

    void PaintBackdrop()
    {
        int width, height;
        if (_xDisplay == 0 || _hasNoBackdrop || !SDL_GetWindowSizeInPixels(_window, &width, &height) || height <= 0
            || height == _backdropHeight)
            return;
        _backdropHeight = height;
        using var backdrop = Renderer.Backdrop.Render(1, height);
        using var pixels = backdrop.PeekPixels();
        // A run of rows of one colour is one request.
        List<(uint Color, int Rows)> column = [];
        for (var top = 0; top < height;)
        {
            var color = pixels.GetPixelColor(0, top);
            var end = top + 1;
            while (end < height && pixels.GetPixelColor(0, end) == color)
                end++;
            column.Add(((uint)color.Red << 16 | (uint)color.Green << 8 | color.Blue, end - top));
            top = end;
        }
        // A display that can't hold the backdrop won't hold it at the next shape either.
        _hasNoBackdrop = !TrySetBackground(_xDisplay, _xWindow, CollectionsMarshal.AsSpan(column));
    }

    /// <summary>
    /// Makes the window's background a column of these colours (0xRRGGBB), each for so many rows from the top, the last to the
    /// tallest that X draws: what the server shows at once where the window grows, before anything has been drawn there. False
    /// where the server can't, or refuses, which leaves the background as it was.
    /// </summary>
    static bool TrySetBackground(nint display, nuint window, ReadOnlySpan<(uint Color, int Rows)> column)
    {
        WindowAttributes attributes;
        if (column.IsEmpty || XGetWindowAttributes(display, window, &attributes) == 0 || attributes.Depth is not (24 or 32))
            return false;
        using var refusals = new Refusals(display);
        var pixmap = XCreatePixmap(display, window, 1, TallestDrawable, (uint)attributes.Depth);
        var graphics = XCreateGC(display, pixmap, 0, 0);
        var top = 0;
        for (var run = 0; run < column.Length && top < TallestDrawable; run++)
        {
            var rows = run == column.Length - 1 ? TallestDrawable - top : Math.Min(column[run].Rows, TallestDrawable - top);
            XSetForeground(display, graphics, 0xFF000000u | column[run].Color);
            XFillRectangle(display, pixmap, graphics, 0, top, 1, (uint)rows);
            top += rows;
        }
        XSetWindowBackgroundPixmap(display, window, pixmap);
        // The window keeps what it needs of the pixmap.
        XFreeGC(display, graphics);
        XFreePixmap(display, pixmap);
        return refusals.First() == 0;
    }
}
