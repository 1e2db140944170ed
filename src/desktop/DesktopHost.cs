using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>The real world: a window, a sound device, the system's clock and the user's files.</summary>
internal sealed unsafe class DesktopHost(DataFolder data, bool isDev) : IHost
{
    // Frames keep to a beat, but one that came late is not made up for.
    const double Slack = 0.002;

    // Ample for a display that answers, even a remote one; one that answers nothing holds the game no longer.
    static readonly TimeSpan TeardownDeadline = TimeSpan.FromSeconds(1);

    // How long the main thread has to come to the quit that it was told of, before another thread ends the game in its place:
    // a display that answers nothing holds it wherever it waits for the display, in the middle of showing a frame, say.
    static readonly TimeSpan MainThreadDeadline = TimeSpan.FromSeconds(1);

    static int _isWaking, _isEnding;
    static Action? _takeOver;

    public TimeProvider Time => TimeProvider.System;
    public DataFolder Data => data;
    public bool IsDev => isDev;
    public bool IsRepeatable => false;

    /// <summary>Runs the game until it is told to quit, and returns the exit code: not 0 when progress could not be saved.</summary>
    /// <exception cref="CannotStartException">There is no display, or the data folder can't be had.</exception>
    public static int Play(string dataPath, OpeningScene scene, bool isDev)
    {
        PrintLog(isDev);
        // The store and the display each take a while to open, and neither needs the other.
        var opening = Task.Run(() => new DataFolder(dataPath));
        Window.ConnectToDisplay();
        var speaker = new Speaker();
        Window? window = null;
        int? quitWith = null;
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        try
        {
            using var data = opening.GetAwaiter().GetResult();
            window = new Window();
            quitWith = PlayUntilQuit(data, window, speaker, scene, isDev);
            return quitWith.Value;
        }
        finally
        {
            // After a quit everything is written and the data folder let go by now, whatever comes of the rest, and a display that
            // answers nothing can hold the window's end for ever: the game then ends without it. SDL_Quit lets go of every
            // subsystem, sound too, which the speaker's thread may be tearing down still, held there by a server that does not
            // answer: the game then ends without it, since SDL's sound torn down twice at once takes the game down with it.
            using var deadline = quitWith is { } exitCode ? EndAfter(TeardownDeadline, exitCode) : null;
            // A window that another program destroyed is SDL's no longer to tear down, and SDL_Quit would try.
            var isWindowGone = window?.IsGone == true;
            if (!isWindowGone)
                window?.Dispose();
            if (!speaker.LetGo())
            {
                // The speaker's thread is still inside the sound libraries, and an ordinary end would tear them down under it.
                if (quitWith is { } code)
                    Posix.EndNow(code);
            }
            else if (!isWindowGone)
                SDL_Quit();
        }
    }

    static int PlayUntilQuit(DataFolder data, Window window, Speaker speaker, OpeningScene scene, bool isDev)
    {
        Engine.Start(new DesktopHost(data, isDev));
        int? quitWith = null;
        // On whichever thread the end comes to first, with the main thread held outside the game.
        void EndHere(int exitCode)
        {
            if (Engine.Quit() is { } unsaved)
                exitCode = GameOptions.Fail(unsaved, GameOptions.Unsaved);
            data.Dispose();
            Environment.Exit(exitCode);
        }
        Window.EndWhenDisplayGoes(display =>
        {
            // After a quit only the end can come upon the break, and everything is written and the folder let go by then.
            if (quitWith is { } exitCodeAtQuit)
                Environment.Exit(exitCodeAtQuit);
            if (!TryBeginEnd())
                Thread.Sleep(Timeout.Infinite);
            EndHere(GameOptions.Fail($"The display {display} went away, so the game has ended.", GameOptions.DisplayGone));
        });
        _takeOver = () =>
        {
            if (!TryBeginEnd())
                return;
            Log.Warning("[Desktop]: The main thread has not come to the quit, held by the display, so the game ends without it.");
            EndHere(0);
        };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            Log.Exception((Exception)crash.ExceptionObject);
            data.FlushJournals();
        };
        Boot.Install();
        Boot.Launch(scene);
        Limits.Started();
        RunFrames(window, speaker);
        if (!TryBeginEnd())
            Thread.Sleep(Timeout.Infinite);
        var unsaved = Engine.Quit();
        quitWith = unsaved is null ? 0 : GameOptions.Fail(unsaved, GameOptions.Unsaved);
        return quitWith.Value;
    }

    // One end for the game, whichever thread comes to it first; the others wait for it.
    static bool TryBeginEnd() => Interlocked.Exchange(ref _isEnding, 1) == 0;

    // Ends the game with that code, unless what follows has ended it by then.
    static Timer EndAfter(TimeSpan deadline, int exitCode) => new(_ =>
    {
        Log.Warning("[Desktop]: The display does not answer as the window is let go, so the game ends without it.");
        // The main thread is still inside the display's library.
        Posix.EndNow(exitCode);
    }, null, deadline, Timeout.InfiniteTimeSpan);

    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"[Desktop]: {address} could not be opened: {SDL_GetError()}");
    }

    public void Copy(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Error($"[Desktop]: The clipboard could not be filled: {SDL_GetError()}");
    }

    // One event is enough to end a wait, however much work comes at once.
    public void Wake()
    {
        if (Interlocked.Exchange(ref _isWaking, 1) == 1)
            return;
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    static void RunFrames(Window window, Speaker speaker)
    {
        var clock = Stopwatch.StartNew();
        double last = 0, due = 0;
        while (window.PumpEvents())
        {
            // Before the frame takes what has come, so that whatever comes after it sends another wake-up.
            Volatile.Write(ref _isWaking, 0);
            Frame(window, speaker, clock, ref last);

            due = Math.Max(due, last - Slack) + 1.0 / App.TargetFrameRate;
            var wakeAt = window.IsHolding ? due : last + Math.Min(Engine.SecondsToRest(), speaker.SecondsUntilDue);
            if (wakeAt > due)
            {
                // The engine takes input and work in a frame, after the time asleep, but a focus change or a quit at once:
                // a frame first brings the clock and the records to where they would be had the game never slept.
                if (SleepUntil(wakeAt, clock) && IsWindowEventWaiting())
                    Frame(window, speaker, clock, ref last);
                continue;
            }
            if (due - clock.Elapsed.TotalSeconds is > 0 and var early)
                SDL_DelayNS((ulong)(early * 1e9));
        }
    }

    static void Frame(Window window, Speaker speaker, Stopwatch clock, ref double last)
    {
        var now = clock.Elapsed.TotalSeconds;
        Engine.Step(last == 0 ? 0 : (float)(now - last));
        last = now;
        window.Present();
        speaker.Tend();
    }

    /// <summary>Waits for an event until then, or for ever. True when an event came first.</summary>
    static bool SleepUntil(double wakeAt, Stopwatch clock)
    {
        if (double.IsPositiveInfinity(wakeAt))
            return SDL_WaitEvent(null);
        var milliseconds = Math.Ceiling((wakeAt - clock.Elapsed.TotalSeconds) * 1000);
        return milliseconds > 0 && SDL_WaitEventTimeout(null, (int)Math.Min(milliseconds, int.MaxValue));
    }

    static bool IsWindowEventWaiting() => SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT)
        || SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_WINDOW_FIRST, (uint)SDL_EventType.SDL_EVENT_WINDOW_LAST);

    // The main thread hears of the signal through the display, or from the signal itself as it waits for the display; where it
    // hears of it from neither, or can't come to it, another thread ends the game in its place.
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
        Task.Delay(MainThreadDeadline).ContinueWith(_ => _takeOver?.Invoke(), TaskScheduler.Default);
    });

    static void PrintLog(bool isDev)
    {
        Log.Failed += line => Console.Error.WriteLine(line.StackTrace == "" ? line.Text : line.StackTrace);
        if (!isDev)
            return;
        Log.Written += line =>
        {
            if (line.Level < LogLevel.Error)
                Console.Error.WriteLine(line.Text);
        };
    }
}
