using System.Runtime.InteropServices;
using SDL;
using static Quillbex.Desktop.X;
using static SDL.SDL3;

namespace Quillbex.Desktop;

// Where the pointer is, and when its button goes down and up. SDL keeps a position of its own, which it moves by the motions
// that it passes on, and it passes on no motion of a pointer that comes back into a window that holds it, so that position can
// stay where the pointer was before it left. Nor does it pass on every release: one that comes as the window's new shape leaves
// the pointer outside it can be lost, and then SDL holds the button down until it hears of another release, and passes on no
// press before that. And of two shapes that the window takes in one go it tells only of the last. So presses, releases and new
// shapes are the display's own, read off the events in which it told of them and taken in in that order, each press and release
// on the layout of the shape before it; SDL's pressing, letting go and reshaping only say how far it has got through them. While
// the button is held, the display is asked where the pointer is.
internal sealed unsafe partial class Window
{
    enum Tell { Press, Release, Reshape }

    /// <summary>A press or release at a point of the window, or a new shape of the window, in pixels.</summary>
    readonly record struct Telling(Tell What, nuint Window, Vector2 At);

    enum CaughtUp { Found, NeverTold, MustWait }

    // What the display has told of the left button and of the windows' sizes, in order, as SDL read it. SDL reads each event of
    // the display before it passes on what it makes of it, so whatever SDL has made of these is in its queue by then, and once
    // its queue is empty it has passed on all that it will.
    static readonly Queue<Telling> Told = [];
    static (bool IsPress, nuint Time) _lastTold;
    static (nuint Window, int Width, int Height) _lastSize;
    static bool _isHooked;
    static int _inputExtension = -1;

    nint _xDisplay;
    nuint _xWindow;
    bool _isButtonHeld;

    // The last point of the window that the engine was told the pointer is at.
    Vector2 _toldAt = new(float.NaN);

    // Where the screen that the engine was last told of lies on the glass: the window's corner, in the display's pixels, and
    // the window's shape.
    (Vector2 Corner, Viewport Shape) _onGlass;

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
            Told.Enqueue(new(_lastTold.IsPress ? Tell.Press : Tell.Release, data->Window, new Vector2((float)data->X, (float)data->Y)));
        }
        else if (happened->Type is ButtonPress or ButtonRelease && happened->Button.Button == LeftButton)
        {
            Told.Enqueue(new(happened->Type == ButtonPress ? Tell.Press : Tell.Release, happened->Button.Window,
                new Vector2(happened->Button.X, happened->Button.Y)));
        }
        else if (happened->Type == ConfigureNotify && happened->Configure is var configure
            && _lastSize != (configure.Window, configure.Width, configure.Height))
        {
            _lastSize = (configure.Window, configure.Width, configure.Height);
            Told.Enqueue(new(Tell.Reshape, configure.Window, new Vector2(configure.Width, configure.Height)));
        }
        return 1;
    }

    // SDL passes a press on: what the display told of before it comes first, and its point is the display's. False while a new
    // shape before it waits for the next frame, and the press with it.
    bool Pressed(Vector2 at, bool isTouch)
    {
        Telling press = default;
        var caughtUp = isTouch ? CaughtUp.NeverTold : CatchUp(Tell.Press, out press);
        if (caughtUp == CaughtUp.MustWait)
            return false;
        if (caughtUp == CaughtUp.Found)
            TakeIn(press);
        else
            Press(at, isTouch);
        return true;
    }

    // SDL passes a release on, which the display told of first, unless it comes of a touch.
    bool Released(Vector2 at, bool isTouch)
    {
        if (isTouch)
        {
            Release(at);
            return true;
        }
        var caughtUp = CatchUp(Tell.Release, out var release);
        if (caughtUp == CaughtUp.Found)
            TakeIn(release);
        else if (caughtUp == CaughtUp.MustWait)
            return false;
        else if (_isButtonHeld)
            Release(TryAskPointer(out var now, out _) ? now : at);
        return true;
    }

    // SDL passes a change of shape on: it, and what the display told of before it, are taken in. False while the shape waits for
    // the next frame; true in the second if the display told of no shape, as where there is no display to listen to.
    bool Reshaped(out bool isNeverTold)
    {
        var caughtUp = CatchUp(Tell.Reshape, out _);
        isNeverTold = caughtUp == CaughtUp.NeverTold;
        return caughtUp != CaughtUp.MustWait;
    }

    // Takes in what the display told of, in order, up to the first of that kind, which SDL has just passed on, and says what that
    // was; a shape is taken in itself. Or takes in nothing, if SDL passed on what the display never told of. A new shape waits
    // for the frame that hands on the input before it, and what comes after it waits too.
    CaughtUp CatchUp(Tell what, out Telling passed)
    {
        passed = default;
        if (!HasTold(what))
            return CaughtUp.NeverTold;
        while (true)
        {
            var next = Told.Peek();
            if (next.What != what || what == Tell.Reshape)
            {
                if (!TryTakeIn(next))
                    return CaughtUp.MustWait;
            }
            Told.Dequeue();
            if (next.What == what)
            {
                passed = next;
                return CaughtUp.Found;
            }
        }
    }

    static bool IsShapeTold => HasTold(Tell.Reshape);

    // Whether what the display told of after the first that waits is another shape of this window.
    bool IsFollowedByShape()
    {
        var index = 0;
        foreach (var told in Told)
        {
            if (index++ == 1)
                return told.What == Tell.Reshape && told.Window == _xWindow;
        }
        return false;
    }

    static bool HasTold(Tell what)
    {
        foreach (var told in Told)
        {
            if (told.What == what)
                return true;
        }
        return false;
    }

    // Whatever the display told of, taken in: false for a new shape that has to wait for the next frame. A shape that another
    // follows at once has nothing to be judged on it, and is passed over.
    bool TryTakeIn(Telling told)
    {
        if (told.What != Tell.Reshape)
            TakeIn(told);
        else if (told.Window == _xWindow && new Viewport((int)told.At.X, (int)told.At.Y) is var shape && shape != _viewport
            && !IsFollowedByShape())
        {
            // Input queued before it is meant for the screen as it was. The surface of the old size is no longer shown, so that
            // frame draws on a new one.
            DropRenderer();
            if (Pointer.HasQueued)
                return false;
            Fit(shape.Width, shape.Height);
        }
        return true;
    }

    // A press or release of this window, at the point where the display says it came.
    void TakeIn(Telling told)
    {
        if (told.Window != _xWindow || told.What == Tell.Reshape)
            return;
        if (told.What == Tell.Press)
            Press(FromDisplay(told.At), isTouch: false);
        else if (told.What == Tell.Release && _isButtonHeld)
            Release(FromDisplay(told.At));
    }

    void Press(Vector2 at, bool isTouch)
    {
        // A release that nobody told of.
        if (_isButtonHeld)
            Release(at);
        _isButtonHeld = true;
        Pointer.QueueDown(OnScreen(_toldAt = at), isTouch);
    }

    void Release(Vector2 at)
    {
        _isButtonHeld = false;
        Pointer.QueueUp(OnScreen(_toldAt = at));
    }

    /// <summary>
    /// Where the pointer is now, in the window's coordinates, as the display has it, and whether its left button is down there;
    /// false where it can't say.
    /// </summary>
    bool TryAskPointer(out Vector2 at, out bool isLeftDown)
    {
        if (_xDisplay != 0)
        {
            var isOnScreen = QueryPointer(out var inWindow, out _, out var buttons);
            (at, isLeftDown) = (FromDisplay(inWindow), (buttons & Button1Mask) != 0);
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

    // The display's answer of where the pointer is, in the window's pixels and in the display's, and which of its buttons are
    // down; false where the pointer is on another screen.
    bool QueryPointer(out Vector2 inWindow, out Vector2 onDisplay, out uint buttons)
    {
        nuint root, child;
        int rootX, rootY, x, y;
        uint held;
        var isOnScreen = XQueryPointer(_xDisplay, _xWindow, &root, &child, &rootX, &rootY, &x, &y, &held) != 0;
        (inWindow, onDisplay, buttons) = (new Vector2(x, y), new Vector2(rootX, rootY), held);
        return isOnScreen;
    }

    // The window has moved on the glass or taken another shape. The engine is told how the points that it keeps, the press's
    // above all, lie on the new screen, before any input that came after the change: a press is measured from where it was
    // made on the glass, so a pointer that never moves never drags, whatever the window does under it.
    void Reframe()
    {
        if (!TryFindCorner(out var corner))
            return;
        var (was, now) = (_onGlass, (corner, _viewport));
        _onGlass = now;
        if (was.Shape != default && was != now && Matrix3x2.Invert(OnGlass(now), out var fromGlass))
            Pointer.QueueReshape(OnGlass(was) * fromGlass);
    }

    static Matrix3x2 OnGlass((Vector2 Corner, Viewport Shape) frame) => frame.Shape.FromScreen * Matrix3x2.CreateTranslation(frame.Corner);

    bool TryFindCorner(out Vector2 corner)
    {
        if (_xDisplay != 0)
        {
            var isOnScreen = QueryPointer(out var inWindow, out var onRoot, out _);
            corner = onRoot - inWindow;
            return isOnScreen;
        }
        int left, top;
        var isKnown = SDL_GetWindowPosition(_window, &left, &top);
        corner = new Vector2(left, top) * SDL_GetWindowPixelDensity(_window);
        return isKnown;
    }

    // X speaks in pixels.
    Vector2 FromDisplay(Vector2 at) => at / SDL_GetWindowPixelDensity(_window);

    void TellPointer(Vector2 at) => Pointer.QueueMove(OnScreen(_toldAt = at));

    // Once SDL has passed on all it will: the presses, releases and shapes that it kept to itself are taken in, and a button that
    // the display says is up ends the press, though it never told the window of its release. Else a motion that SDL kept back
    // would leave a held tile where the pointer no longer is. The display is asked once.
    //
    // Its answer is of this moment, and of the window as it lies now, which may be ahead of what the engine has been told: the
    // window may have moved or taken another shape since, and the release may be on its way. The display sends every event
    // before the answer to a question asked after it, and Xlib keeps those it read on the way; so if any wait, the answer is
    // not taken, and false says that SDL has more to read.
    bool FollowHeldPointer()
    {
        while (Told.TryPeek(out var told))
        {
            if (!TryTakeIn(told))
                return true;
            Told.Dequeue();
        }
        if (!_isButtonHeld || !TryAskPointer(out var at, out var isLeftDown))
            return true;
        if (IsDisplayAhead)
            return false;
        if (!isLeftDown)
            Release(at);
        else if (at != _toldAt)
            TellPointer(at);
        return true;
    }

    // Whether the display has told of more than SDL has read.
    bool IsDisplayAhead => _xDisplay != 0 && XEventsQueued(_xDisplay, QueuedAlready) > 0;

    bool IsInside(Vector2 at)
    {
        int width, height;
        return SDL_GetWindowSize(_window, &width, &height) && at.X >= 0 && at.Y >= 0 && at.X < width && at.Y < height;
    }

    [LibraryImport("SDL3")]
    private static partial void SDL_SetX11EventHook(delegate* unmanaged<nint, XEvent*, byte> hook, nint userData);
}
