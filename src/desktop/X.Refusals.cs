using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

// What the X server refuses. Xlib has one handler for the refusals of every display, which ends the program unless someone puts
// another in its place. SDL puts one there as it starts, which hands each refusal on to Xlib's, and puts one of its own there
// for a moment around a few of its requests, putting back what it found. The game puts this one there once, over SDL's, and
// hands on to SDL's whatever is not its to answer. Xlib calls the handler in the middle of a call, so it may make no request of
// the display and look for no event: it notes what it was told.
internal static unsafe partial class X
{
    static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _formerHandler;
    static bool _isHandling, _isNoting;
    static byte _failure;

    // The codes of a refusal of an identifier that names no window, or nothing to draw on.
    const byte BadWindow = 3, BadDrawable = 9;

    // The game's window, and whether another program has destroyed it.
    static nuint _window;
    static int _isWindowGone;

    /// <summary>Whether another program has destroyed the window, which is then SDL's no longer to tear down.</summary>
    public static bool IsWindowGone => Volatile.Read(ref _isWindowGone) != 0;

    /// <summary>
    /// Has the game end through its quit, as at a close, once the display refuses a request about this window: another program
    /// has destroyed it. The requests that SDL and the game go on making of it until then are refused too, and say nothing.
    /// </summary>
    public static void EndWhenGone(nuint window)
    {
        _window = window;
        Handle();
    }

    public static string ErrorText(nint display, byte code)
    {
        var text = stackalloc byte[160];
        XGetErrorText(display, code, text, 160);
        return Marshal.PtrToStringUTF8((nint)text) ?? $"error {code}";
    }

    static void Handle()
    {
        if (_isHandling)
            return;
        _isHandling = true;
        _formerHandler = XSetErrorHandler(&Refused);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refused(nint display, ErrorEvent* error)
    {
        if (IsAboutGoneWindow(error))
            return 0;
        if (!_isNoting)
            return _formerHandler is null ? 0 : _formerHandler(display, error);
        if (_failure == 0)
            _failure = error->ErrorCode;
        return 0;
    }

    // The window is gone once the server says that its identifier names no window; a refusal that merely names it, such as one of
    // memory for a pixmap as large as it, is the request's. Whatever is refused after that comes of its going. The first such
    // refusal has SDL quit.
    static bool IsAboutGoneWindow(ErrorEvent* error)
    {
        if (!IsWindowGone && (_window == 0 || error->ResourceId != _window || error->ErrorCode is not (BadWindow or BadDrawable)))
            return false;
        if (Interlocked.Exchange(ref _isWindowGone, 1) == 0)
        {
            var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL_PushEvent(&quit);
        }
        return true;
    }

    /// <summary>
    /// While it lasts, the server's refusals of the requests made are noted here and never reach Xlib's own handler, which
    /// would end the program.
    /// </summary>
    public readonly ref struct Refusals
    {
        readonly nint _display;

        public Refusals(nint display)
        {
            _display = display;
            Handle();
            // What was asked before is not for this scope to answer.
            XSync(display, false);
            (_failure, _isNoting) = (0, true);
        }

        /// <summary>Waits for the server's answers to what was asked so far: the code of its first refusal, or 0 for none.</summary>
        public byte First()
        {
            XSync(_display, false);
            return _failure;
        }

        public void Dispose() => _isNoting = false;
    }
}
