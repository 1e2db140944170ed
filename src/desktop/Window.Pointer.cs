using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

// Where the pointer is. SDL keeps a position of its own, which it moves by the motions that it passes on, and it passes on no
// motion of a pointer that comes back into a window that holds it, so that position can stay where the pointer was before it
// left. Nor does it pass on every release: one that comes as the window's new shape leaves the pointer outside it can be lost,
// and the press would be held for ever. So while a button is held, and where it is let go of, the point is the display's own:
// read off the events in which it told of presses and releases, or asked of it.
internal sealed unsafe partial class Window
{
    const string X11 = "libX11.so.6";
    const int ButtonPress = 4, ButtonRelease = 5, GenericEvent = 35, XIButtonPress = 4, XIButtonRelease = 5, LeftButton = 1;
    const uint Button1Mask = 1 << 8;

    // What the display has told of the left button, in order, as SDL read it. SDL reads each event of the display before it
    // passes on what it makes of it, so by the time its queue is empty it has passed on all that it will of these.
    static readonly Queue<(bool IsPress, nuint Window, double X, double Y)> Told = [];
    static (bool IsPress, nuint Time) _lastTold;
    static bool _isHooked;
    static int _inputExtension = -1;

    nint _xDisplay;
    nuint _xWindow;
    bool _isButtonHeld;

    // The last point of the window that the engine was told the pointer is at.
    Vector2 _toldAt = new(float.NaN);

    void FindDisplay()
    {
        var properties = SDL_GetWindowProperties(_window);
        _xDisplay = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        _xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (_xDisplay == 0 || _isHooked)
            return;
        _isHooked = true;
        int opcode, firstEvent, firstError;
        if (XQueryExtension(_xDisplay, "XInputExtension"u8, &opcode, &firstEvent, &firstError) != 0)
            _inputExtension = opcode;
        SDL_SetX11EventHook(&Heard, 0);
    }

    [UnmanagedCallersOnly]
    static byte Heard(nint userData, XEvent* happened)
    {
        // With the input extension, as SDL asks for it where there is one, the display speaks of the pointer in its words, and
        // may tell of a press twice: as the mouse's, and as the pointer's that the mouse moves.
        if (happened->Type == GenericEvent && happened->Cookie.Extension == _inputExtension && happened->Cookie.Data is var data
            && data is not null && data->EventType is XIButtonPress or XIButtonRelease && data->Button == LeftButton
            && _lastTold != (data->EventType == XIButtonPress, data->Time))
        {
            _lastTold = (data->EventType == XIButtonPress, data->Time);
            Told.Enqueue((_lastTold.IsPress, data->Window, data->X, data->Y));
        }
        else if (happened->Type is ButtonPress or ButtonRelease && happened->Button.Button == LeftButton)
            Told.Enqueue((happened->Type == ButtonPress, happened->Button.Window, happened->Button.X, happened->Button.Y));
        return 1;
    }

    // SDL passes a press on. Releases told of before it that SDL kept to itself end the press before.
    void Pressed(Vector2 at, bool isTouch)
    {
        while (!isTouch && Told.TryDequeue(out var told) && !told.IsPress)
            EndLostPress(told);
        _isButtonHeld = true;
        Pointer.QueueDown(OnScreen(_toldAt = at), isTouch);
    }

    // SDL passes a release on, which the display told of first, unless it comes of a touch.
    void Released(Vector2 at, bool isTouch)
    {
        if (!isTouch)
            at = Told.TryDequeue(out var told) && !told.IsPress && told.Window == _xWindow ? FromDisplay(told.X, told.Y)
                : TryAskPointer(out var now, out _) ? now : at;
        _isButtonHeld = false;
        Pointer.QueueUp(OnScreen(_toldAt = at));
    }

    void EndLostPress((bool IsPress, nuint Window, double X, double Y) release)
    {
        if (!_isButtonHeld || release.Window != _xWindow)
            return;
        _isButtonHeld = false;
        Pointer.QueueUp(OnScreen(_toldAt = FromDisplay(release.X, release.Y)));
    }

    /// <summary>
    /// Where the pointer is now, in the window's coordinates, as the display has it, and whether its left button is down there;
    /// false where it can't say.
    /// </summary>
    bool TryAskPointer(out Vector2 at, out bool isLeftDown)
    {
        if (_xDisplay != 0)
        {
            nuint root, child;
            int rootX, rootY, x, y;
            uint buttons;
            var isOnScreen = XQueryPointer(_xDisplay, _xWindow, &root, &child, &rootX, &rootY, &x, &y, &buttons) != 0;
            (at, isLeftDown) = (FromDisplay(x, y), (buttons & Button1Mask) != 0);
            return isOnScreen;
        }
        float globalX, globalY;
        int left, top;
        var held = SDL_GetGlobalMouseState(&globalX, &globalY);
        (at, isLeftDown) = (new Vector2(globalX, globalY), (held & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0);
        if (!SDL_GetWindowPosition(_window, &left, &top))
            return false;
        at -= new Vector2(left, top);
        return true;
    }

    // X speaks in pixels.
    Vector2 FromDisplay(double x, double y) => new Vector2((float)x, (float)y) / SDL_GetWindowPixelDensity(_window);

    void TellPointer(Vector2 at) => Pointer.QueueMove(OnScreen(_toldAt = at));

    // Once SDL has passed on all it will. A release that it kept to itself ends the press; so does a button that the display
    // says is up, though it never told the window of its release. Else a motion that SDL kept back would leave a held tile
    // where the pointer no longer is. The display is asked once.
    void FollowHeldPointer()
    {
        while (Told.TryDequeue(out var told))
        {
            if (!told.IsPress)
                EndLostPress(told);
        }
        if (!_isButtonHeld || !TryAskPointer(out var at, out var isLeftDown))
            return;
        if (!isLeftDown)
        {
            _isButtonHeld = false;
            Pointer.QueueUp(OnScreen(_toldAt = at));
        }
        else if (at != _toldAt)
            TellPointer(at);
    }

    bool IsInside(Vector2 at)
    {
        int width, height;
        return SDL_GetWindowSize(_window, &width, &height) && at.X >= 0 && at.Y >= 0 && at.X < width && at.Y < height;
    }

    [LibraryImport("SDL3")]
    private static partial void SDL_SetX11EventHook(delegate* unmanaged<nint, XEvent*, byte> hook, nint userData);

    [LibraryImport(X11)]
    private static partial int XQueryExtension(nint display, ReadOnlySpan<byte> name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(nint display, nuint window, nuint* root, nuint* child, int* rootX, int* rootY, int* x, int* y, uint* buttons);

    // The start of an X event, as far as a release of a button goes: the core protocol's, or the input extension's.
    [StructLayout(LayoutKind.Explicit)]
    struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(0)] public XButtonEvent Button;
        [FieldOffset(0)] public XGenericEventCookie Cookie;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XButtonEvent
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
    struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension, EventType;
        public uint Cookie;
        public XIDeviceEvent* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIDeviceEvent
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
}
