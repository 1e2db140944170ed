using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillbex.Desktop;

internal sealed unsafe partial class Window
{
    // Long enough for the main thread to find a broken connection for itself, which it does at its next look for input.
    static readonly TimeSpan WaitForMainThread = TimeSpan.FromSeconds(5);

    static Action<string>? _displayGone;
    static int _mainThread, _isEnding, _isGone;
    static nuint _ownWindow;
    static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _formerErrorHandler;

    /// <summary>Whether another program has destroyed the window, which is then SDL's no longer to tear down.</summary>
    public bool IsGone => Volatile.Read(ref _isGone) != 0;

    /// <summary>
    /// Has the game ended by <paramref name="end"/>, which is handed the display's name and must not return, when the display
    /// goes away under it: a session that ends, a remote display that drops.
    /// </summary>
    /// <remarks>
    /// Xlib calls exit() as soon as its handler for a broken connection returns. Newer ones let a program put something else in
    /// the place of that exit(), but SDL would then go on calling Xlib on the broken connection, which nothing promises to survive,
    /// and older ones have no such thing. So the handler never returns, and the game ends inside it. The main thread calls Xlib only through SDL, and but for a
    /// copy to the clipboard only between frames, so nothing of the game is half done there; the end needs nothing of the display's.
    /// Another thread can come upon the break first, since SDL wakes the main thread through a connection of its own: that one
    /// leaves the end to the main thread, which is bound to find its own connection broken at once, and takes it over only if the
    /// main thread is stuck.
    /// </remarks>
    public static void EndWhenDisplayGoes(Action<string> end)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        (_displayGone, _mainThread) = (end, Environment.CurrentManagedThreadId);
        X.XSetIOErrorHandler(&DisplayGone);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int DisplayGone(nint display)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
            Thread.Sleep(WaitForMainThread);
        // Another thread is ending the game already.
        if (Interlocked.Exchange(ref _isEnding, 1) == 1)
            Thread.Sleep(Timeout.Infinite);
        _displayGone!(Marshal.PtrToStringUTF8(X.XDisplayString(display)) ?? "");
        return 0;
    }

    /// <summary>
    /// Has the game end through its quit, as at a close, once the display refuses a request about the window: another program
    /// has destroyed it. The requests that SDL and the game go on making of it until then are refused too, and say nothing.
    /// </summary>
    /// <remarks>
    /// Xlib has one handler for the refusals of every display, which ends the program unless someone puts another in its place.
    /// SDL puts one there before this, which hands each refusal on to Xlib's, and puts one of its own there for a moment around
    /// a few of its requests; each of them puts back what it found, as the X scaler's refusals do. The handler may make no
    /// request of the display, and may look for no event, since Xlib calls it in the middle of one: it only tells SDL to quit.
    /// </remarks>
    void EndWhenWindowGoes()
    {
        if (_xDisplay == 0 || _ownWindow != 0)
            return;
        _ownWindow = _xWindow;
        _formerErrorHandler = X.XSetErrorHandler(&Refused);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refused(nint display, ErrorEvent* error)
    {
        if (!IsAboutWindow(error->ResourceId))
            return _formerErrorHandler is null ? 0 : _formerErrorHandler(display, error);
        return 0;
    }

    /// <summary>
    /// Whether a refusal concerns the window, which then has been destroyed, as has anything of it that the request named; the
    /// first such one has SDL quit.
    /// </summary>
    internal static bool IsAboutWindow(nuint resource)
    {
        if ((resource != _ownWindow || _ownWindow == 0) && Volatile.Read(ref _isGone) == 0)
            return false;
        if (Interlocked.Exchange(ref _isGone, 1) == 0)
        {
            var quit = new SDL.SDL_Event { type = (uint)SDL.SDL_EventType.SDL_EVENT_QUIT };
            SDL_PushEvent(&quit);
        }
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId, Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    static class X
    {
        const string Library = "libX11.so.6";

        [DllImport(Library)]
        public static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

        [DllImport(Library)]
        public static extern nint XDisplayString(nint display);

        [DllImport(Library)]
        public static extern delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);
    }
}
