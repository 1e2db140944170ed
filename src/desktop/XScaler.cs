using SDL;
using static Quillbex.Desktop.X;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>
/// Shows a picture smaller than its window by having the X server scale it up as it puts it there. The game then holds the
/// picture's pixels and never an image of the whole window, and the server scales only what is in sight.
/// </summary>
internal sealed unsafe class XScaler : IDisposable
{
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
}
