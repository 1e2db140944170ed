using System.Runtime.InteropServices;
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
        _hasNoBackdrop = !XScaler.TrySetBackground(_xDisplay, _xWindow, CollectionsMarshal.AsSpan(column));
    }
}
