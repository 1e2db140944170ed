using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillbex.Desktop;

internal sealed unsafe partial class Window
{
    // Long enough for the main thread to find a broken connection for itself, which it does at its next look for input.
    static readonly TimeSpan WaitForMainThread = TimeSpan.FromSeconds(5);

    static Action<string>? _displayGone;
    static int _mainThread, _isEnding;

    /// <summary>Whether another program has destroyed the window, which is then SDL's no longer to tear down.</summary>
    public bool IsGone => X.IsWindowGone;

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
}
