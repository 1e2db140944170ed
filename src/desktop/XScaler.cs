using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>
/// Shows a picture smaller than its window by having the X server scale it up as it puts it there. The game then holds the
/// picture's pixels and never an image of the whole window, and the server scales only what is in sight.
/// </summary>
internal sealed unsafe partial class XScaler : IDisposable
{
    const string X11 = "libX11.so.6", XRender = "libXrender.so.1";
    const int ZPixmap = 2, LeastSignificantFirst = 0, PictOpSrc = 1, RepeatPad = 3;
    const nuint CPRepeat = 1;

    // The most that X takes for a side of a window or a pixmap, as a coordinate of sixteen bits.
    const int TallestDrawable = short.MaxValue;

    // Xlib reports a failed request to a handler that ends the process unless someone else has put one in its place.
    static byte _failure;

    readonly nint _display;
    readonly nuint _pixmap, _graphics, _source, _target;
    readonly XImage* _image;
    readonly Picture _picture;

    XScaler(nint display, in Resources made, XImage* image, Picture picture)
    {
        (_display, _picture) = (display, picture);
        _image = image;
        (_pixmap, _graphics, _source, _target) = (made.Pixmap, made.Graphics, made.Source, made.Target);
    }

    /// <summary>One that shows these pixels, the picture's, in the window; none, and why, where the display can't scale.</summary>
    /// <exception cref="CannotDrawException">The display can scale, but refused a picture of this size.</exception>
    public static XScaler? For(SDL_Window* window, SDL_Surface* pixels, Picture picture, out string whyNot)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || xWindow == 0)
        {
            whyNot = "the window is not on an X display";
            return null;
        }
        try
        {
            return Make(display, xWindow, pixels, picture, out whyNot);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"the X rendering library can't be loaded ({missing.Message})";
            return null;
        }
    }

    static XScaler? Make(nint display, nuint window, SDL_Surface* pixels, Picture picture, out string whyNot)
    {
        int eventBase, errorBase;
        WindowAttributes attributes;
        if (!XRenderQueryExtension(display, &eventBase, &errorBase))
            whyNot = "the X display has no RENDER extension";
        else if (XGetWindowAttributes(display, window, &attributes) == 0)
            whyNot = "the window's attributes can't be read";
        else if (attributes.Visual->RedMask != 0xFF0000 || attributes.Visual->GreenMask != 0xFF00 || attributes.Visual->BlueMask != 0xFF)
            whyNot = $"the window's pixels are not 8 bits each of red, green and blue (depth {attributes.Depth})";
        else if (XRenderFindVisualFormat(display, attributes.Visual) is var format && format == 0)
            whyNot = "the X display has no picture format for the window";
        else
        {
            var image = XCreateImage(display, attributes.Visual, (uint)attributes.Depth, ZPixmap, 0, pixels->pixels,
                (uint)picture.Width, (uint)picture.Height, 32, pixels->pitch);
            if (image is null || image->BitsPerPixel != 32)
            {
                whyNot = "the X display keeps the window's pixels in a layout other than 32 bits";
                Forget(image);
                return null;
            }
            image->ByteOrder = LeastSignificantFirst;
            var made = Resources.Make(display, window, attributes.Depth, format, picture);
            if (made.Failure == 0)
            {
                whyNot = "";
                return new XScaler(display, made, image, picture);
            }
            Forget(image);
            throw new CannotDrawException($"The X display refused a picture of {picture.Width} x {picture.Height}: {ErrorText(display, made.Failure)}.");
        }
        return null;
    }

    /// <summary>Puts the areas of the picture that changed on the display, or all of it when the window has to be shown anew.</summary>
    public void Show(ReadOnlySpan<Rect> changed, bool whole)
    {
        foreach (var area in changed)
            XPutImage(_display, _pixmap, _graphics, _image, (int)area.X, (int)area.Y, (int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        if (whole)
            Composite(new Rect(0, 0, _picture.Window.Width, _picture.Window.Height));
        else
        {
            foreach (var area in changed)
                Composite(_picture.InWindow(area));
        }
        XFlush(_display);
    }

    public void Dispose()
    {
        XRenderFreePicture(_display, _target);
        XRenderFreePicture(_display, _source);
        XFreeGC(_display, _graphics);
        XFreePixmap(_display, _pixmap);
        Forget(_image);
        XFlush(_display);
    }

    // Each point of the window takes its colour from the point of the picture that the transform sends it to.
    void Composite(Rect window)
    {
        var (x, y) = ((int)window.X, (int)window.Y);
        XRenderComposite(_display, PictOpSrc, _source, 0, _target, x, y, 0, 0, x, y, (uint)window.Width, (uint)window.Height);
    }

    // The pixels are the surface's, not Xlib's to free.
    static void Forget(XImage* image)
    {
        if (image is null)
            return;
        image->Data = 0;
        XFree(image);
    }

    /// <summary>
    /// Makes the window's background a column of these colours (0xRRGGBB), each for so many rows from the top, the last to the
    /// tallest that X draws: what the server shows at once where the window grows, before anything has been drawn there. False
    /// where the server can't, or refuses, which leaves the background as it was.
    /// </summary>
    public static bool TrySetBackground(nint display, nuint window, ReadOnlySpan<(uint Color, int Rows)> column)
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

    static string ErrorText(nint display, byte code)
    {
        var text = stackalloc byte[160];
        XGetErrorText(display, code, text, 160);
        return Marshal.PtrToStringUTF8((nint)text) ?? $"error {code}";
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, ErrorEvent* error)
    {
        // A window that is gone is no refusal of the picture's, and the game is ending by then.
        if (Window.IsAboutWindow(error->ResourceId))
            return 0;
        if (_failure == 0)
            _failure = error->ErrorCode;
        return 0;
    }

    /// <summary>What the server keeps for the picture: its pixels, and the two ends that it scales between.</summary>
    readonly record struct Resources(nuint Pixmap, nuint Graphics, nuint Source, nuint Target, byte Failure)
    {
        /// <summary>Waits for the server's answer, so that a refusal is a failure here.</summary>
        public static Resources Make(nint display, nuint window, int depth, nint format, Picture picture)
        {
            using var refusals = new Refusals(display);
            var pixmap = XCreatePixmap(display, window, (uint)picture.Width, (uint)picture.Height, (uint)depth);
            var graphics = XCreateGC(display, pixmap, 0, 0);
            var padded = new PictureAttributes { Repeat = RepeatPad };
            var source = XRenderCreatePicture(display, pixmap, format, CPRepeat, &padded);
            var target = XRenderCreatePicture(display, window, format, 0, null);
            // From a point of the window to the point of the picture that it shows, in sixteenths of sixteen bits.
            var step = (int)MathF.Round(picture.Scale * Picture.ScaleSteps);
            var transform = new Transform { Xx = step, Yy = step, Zz = Picture.ScaleSteps };
            XRenderSetPictureTransform(display, source, &transform);
            XRenderSetPictureFilter(display, source, "bilinear"u8, null, 0);
            var failure = refusals.First();
            if (failure != 0)
            {
                XRenderFreePicture(display, target);
                XRenderFreePicture(display, source);
                XFreeGC(display, graphics);
                XFreePixmap(display, pixmap);
                XSync(display, false);
            }
            return new Resources(pixmap, graphics, source, target, failure);
        }
    }

    /// <summary>
    /// While it lasts, the server's refusals of the requests made are noted here and never reach Xlib's own handler, which
    /// would end the program.
    /// </summary>
    readonly ref struct Refusals
    {
        readonly nint _display;
        readonly delegate* unmanaged<nint, ErrorEvent*, int> _formerHandler;

        public Refusals(nint display)
        {
            _display = display;
            XSync(display, false);
            _failure = 0;
            _formerHandler = XSetErrorHandler(&Note);
        }

        /// <summary>Waits for the server's answers to what was asked so far: the code of its first refusal, or 0 for none.</summary>
        public byte First()
        {
            XSync(_display, false);
            return _failure;
        }

        public void Dispose() => XSetErrorHandler(_formerHandler);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Visual
    {
        public nint ExtensionData;
        public nuint Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [StructLayout(LayoutKind.Sequential, Size = 136)]
    struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public Visual* Visual;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int Width, Height, Offset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId, Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    [StructLayout(LayoutKind.Sequential, Size = 128)]
    struct PictureAttributes
    {
        public int Repeat;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Transform
    {
        public int Xx, Xy, Xz, Yx, Yy, Yz, Zx, Zy, Zz;
    }

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(X11)]
    private static partial XImage* XCreateImage(nint display, Visual* visual, uint depth, int format, int offset, nint data, uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport(X11)]
    private static partial nuint XCreatePixmap(nint display, nuint drawable, uint width, uint height, uint depth);

    [LibraryImport(X11)]
    private static partial int XFreePixmap(nint display, nuint pixmap);

    [LibraryImport(X11)]
    private static partial nuint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(X11)]
    private static partial int XFreeGC(nint display, nuint graphics);

    [LibraryImport(X11)]
    private static partial int XSetForeground(nint display, nuint graphics, nuint color);

    [LibraryImport(X11)]
    private static partial int XFillRectangle(nint display, nuint drawable, nuint graphics, int x, int y, uint width, uint height);

    [LibraryImport(X11)]
    private static partial int XSetWindowBackgroundPixmap(nint display, nuint window, nuint pixmap);

    [LibraryImport(X11)]
    private static partial int XPutImage(nint display, nuint drawable, nuint graphics, XImage* image, int sourceX, int sourceY, int x, int y, uint width, uint height);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.I4)] bool discard);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(X11)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport(XRender)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool XRenderQueryExtension(nint display, int* eventBase, int* errorBase);

    [LibraryImport(XRender)]
    private static partial nint XRenderFindVisualFormat(nint display, Visual* visual);

    [LibraryImport(XRender)]
    private static partial nuint XRenderCreatePicture(nint display, nuint drawable, nint format, nuint mask, PictureAttributes* attributes);

    [LibraryImport(XRender)]
    private static partial void XRenderFreePicture(nint display, nuint picture);

    [LibraryImport(XRender)]
    private static partial void XRenderSetPictureTransform(nint display, nuint picture, Transform* transform);

    [LibraryImport(XRender)]
    private static partial void XRenderSetPictureFilter(nint display, nuint picture, ReadOnlySpan<byte> filter, int* parameters, int count);

    [LibraryImport(XRender)]
    private static partial void XRenderComposite(nint display, int op, nuint source, nuint mask, nuint target, int sourceX, int sourceY, int maskX, int maskY, int x, int y, uint width, uint height);
}
