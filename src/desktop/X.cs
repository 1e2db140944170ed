/*
 * Binds libX11 and libXrender directly and lays out the native structures that pass through those
 * calls, keeping no state in managed code. XScaler builds its image, pixmap and pictures with
 * them, while the private imports serve the error handling. A library loads only when something in
 * it is first called, so its absence surfaces there, where XScaler.For catches it. Drawing and
 * creating requests merely queue; XFlush sends them, and XSync also waits until any refusal has
 * reached the handler.
 */
using System.Runtime.InteropServices;

namespace Quillbex.Desktop;

/// <summary>What the game asks of the X libraries itself, beside SDL: the calls, their structures and their numbers.</summary>
internal static unsafe partial class X
{
    const string Library = "libX11.so.6", RenderLibrary = "libXrender.so.1";

    // Kinds of event.
    public const int ButtonPress = 4, ButtonRelease = 5, ConfigureNotify = 22, GenericEvent = 35;

    // The input extension's kinds of event.
    public const int XIButtonPress = 4, XIButtonRelease = 5;

    public const int LeftButton = 1;
    /// <summary>
    /// Tested against the button state that XQueryPointer fills in. A button event's State holds
    /// what was down just before it, so the left button's own press lacks this bit and its release
    /// has it.
    /// </summary>
    public const uint Button1Mask = 1 << 8;

    public const int ZPixmap = 2, LeastSignificantFirst = 0;

    // The rendering extension's compositing of a source over nothing, and its repeat of a picture's edge beyond it.
    public const int PictOpSrc = 1, RepeatPad = 3;
    public const nuint CPRepeat = 1;

    /// <summary>The most that X takes for a side of a window or a pixmap, as a coordinate of sixteen bits.</summary>
    public const int TallestDrawable = short.MaxValue;

    [LibraryImport(Library)]
    public static partial delegate* unmanaged[Cdecl]<nint, int> XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>
    /// Replaces the handler for the whole process, not for one display, and returns the one before,
    /// which Refused needs for handing errors on.
    /// </summary>
    [LibraryImport(Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    /// <summary>
    /// Returned as a bare pointer because the string stays Xlib's; marshalling it to a string would
    /// also free it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint XDisplayString(nint display);

    /// <summary>
    /// Only the span's address crosses over, without its length, so the name must end in a zero
    /// byte, as a u8 literal does.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XQueryExtension(nint display, ReadOnlySpan<byte> name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(Library)]
    public static partial int XQueryPointer(nint display, nuint window, nuint* root, nuint* child, int* rootX, int* rootY, int* x, int* y, uint* buttons);

    /// <summary>How many events Xlib has read from the display and holds, unread by anyone, with <see cref="QueuedAlready"/>.</summary>
    [LibraryImport(Library)]
    public static partial int XEventsQueued(nint display, int mode);

    public const int QueuedAlready = 0;

    [LibraryImport(Library)]
    public static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    /// <summary>
    /// Asks nothing of the server and copies no pixels: the image keeps the data pointer, so that
    /// memory must outlive it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial XImage* XCreateImage(nint display, Visual* visual, uint depth, int format, int offset, nint data, uint width, uint height, int pad, int bytesPerLine);

    /// <summary>
    /// The identifier is chosen on this side before the server has answered, so a nonzero result
    /// proves nothing; XScaler learns of a refusal through Refusals.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nuint XCreatePixmap(nint display, nuint drawable, uint width, uint height, uint depth);

    [LibraryImport(Library)]
    public static partial int XFreePixmap(nint display, nuint pixmap);

    [LibraryImport(Library)]
    public static partial nuint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Library)]
    public static partial int XFreeGC(nint display, nuint graphics);

    [LibraryImport(Library)]
    public static partial int XSetForeground(nint display, nuint graphics, nuint color);

    [LibraryImport(Library)]
    public static partial int XFillRectangle(nint display, nuint drawable, nuint graphics, int x, int y, uint width, uint height);

    [LibraryImport(Library)]
    public static partial int XSetWindowBackgroundPixmap(nint display, nuint window, nuint pixmap);

    [LibraryImport(Library)]
    public static partial int XPutImage(nint display, nuint drawable, nuint graphics, XImage* image, int sourceX, int sourceY, int x, int y, uint width, uint height);

    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    /// <summary>
    /// Passing true for discard would throw away every queued event, SDL's input included.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XSync(nint display, [MarshalAs(UnmanagedType.I4)] bool discard);

    [LibraryImport(RenderLibrary)]
    [return: MarshalAs(UnmanagedType.I4)]
    public static partial bool XRenderQueryExtension(nint display, int* eventBase, int* errorBase);

    [LibraryImport(RenderLibrary)]
    public static partial nint XRenderFindVisualFormat(nint display, Visual* visual);

    [LibraryImport(RenderLibrary)]
    public static partial nuint XRenderCreatePicture(nint display, nuint drawable, nint format, nuint mask, PictureAttributes* attributes);

    [LibraryImport(RenderLibrary)]
    public static partial void XRenderFreePicture(nint display, nuint picture);

    [LibraryImport(RenderLibrary)]
    public static partial void XRenderSetPictureTransform(nint display, nuint picture, Transform* transform);

    [LibraryImport(RenderLibrary)]
    public static partial void XRenderSetPictureFilter(nint display, nuint picture, ReadOnlySpan<byte> filter, int* parameters, int count);

    /// <summary>
    /// The source position is counted before the source's transform applies, which is why XScaler
    /// passes the same window coordinates for source and target.
    /// </summary>
    [LibraryImport(RenderLibrary)]
    public static partial void XRenderComposite(nint display, int op, nuint source, nuint mask, nuint target, int sourceX, int sourceY, int maskX, int maskY, int x, int y, uint width, uint height);

    // The start of an X event, as far as a press or release of a button or a new size goes: the core protocol's, or the input extension's.
    [StructLayout(LayoutKind.Explicit)]
    public struct XEvent
    {
        /// <summary>
        /// All four views overlap, so read Type first to learn which applies. This is shorter than
        /// Xlib's own event, so use it through a pointer to one, never as a buffer for Xlib to
        /// fill.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(0)] public XButtonEvent Button;
        [FieldOffset(0)] public XGenericEventCookie Cookie;
        [FieldOffset(0)] public XConfigureEvent Configure;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XConfigureEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event, Window;
        public int X, Y, Width, Height;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XButtonEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window, Root, Subwindow, Time;
        public int X, Y, RootX, RootY;
        public uint State, Button;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        /// <summary>
        /// EventType means something only once Extension matches the opcode from XQueryExtension,
        /// since extensions number their events independently.
        /// </summary>
        public int Extension, EventType;
        public uint Cookie;
        /// <summary>
        /// Valid only between XGetEventData and XFreeEventData.
        /// </summary>
        public XIDeviceEvent* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIDeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension, EventType;
        public nuint Time;
        public int Device, Source, Button;
        public nuint Root, Window, Child;
        public double RootX, RootY, X, Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        public int Type;
        public nint Display;
        /// <summary>
        /// Here the resource precedes the serial, unlike in the events above; swapping them would
        /// break the comparison with the game's window.
        /// </summary>
        public nuint ResourceId, Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Visual
    {
        public nint ExtensionData;
        public nuint Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    /// <summary>
    /// Xlib fills in its full structure, 136 bytes on 64-bit, so a Size cut down to the named
    /// fields would let it write past the caller's local.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 136)]
    public struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public Visual* Visual;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XImage
    {
        public int Width, Height, Offset, Format;
        public nint Data;
        /// <summary>
        /// Depth counts the bits that carry colour and BitsPerPixel those stored: a depth of 24
        /// commonly takes 32, the only layout XScaler accepts.
        /// </summary>
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [StructLayout(LayoutKind.Sequential, Size = 128)]
    public struct PictureAttributes
    {
        public int Repeat;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Transform
    {
        /// <summary>
        /// A matrix by rows, in fixed point where 65536 is 1. The result is divided by the Z row:
        /// with Xx at 32768 and Zz at 65536, window column 300 reads picture column 150. Leaving Zz
        /// at 0 would leave nothing to divide by.
        /// </summary>
        public int Xx, Xy, Xz, Yx, Yy, Yz, Zx, Zy, Zz;
    }
}
