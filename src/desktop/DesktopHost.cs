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

    static int _isWaking;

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
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        try
        {
            using var data = opening.GetAwaiter().GetResult();
            window = new Window();
            return PlayUntilQuit(data, window, speaker, scene, isDev);
        }
        finally
        {
            // After a quit everything is written and the data folder let go by now, whatever comes of the rest. SDL_Quit lets go
            // of every subsystem, sound too, which the speaker's thread may be tearing down still, held there by a server that does
            // not answer: the game then ends without it, since SDL's sound torn down twice at once takes the game down with it.
            window?.Dispose();
            if (speaker.LetGo())
                SDL_Quit();
        }
    }

    static int PlayUntilQuit(DataFolder data, Window window, Speaker speaker, OpeningScene scene, bool isDev)
    {
        Engine.Start(new DesktopHost(data, isDev));
        int? quitWith = null;
        Window.EndWhenDisplayGoes(display =>
        {
            // After a quit only the end can come upon the break, and everything is written and the folder let go by then.
            if (quitWith is { } exitCodeAtQuit)
                Environment.Exit(exitCodeAtQuit);
            var exitCode = GameOptions.Fail($"The display {display} went away, so the game has ended.", GameOptions.DisplayGone);
            if (Engine.Quit() is { } unsaved)
                exitCode = GameOptions.Fail(unsaved, GameOptions.Unsaved);
            data.Dispose();
            Environment.Exit(exitCode);
        });
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            Log.Exception((Exception)crash.ExceptionObject);
            data.FlushJournals();
        };
        Boot.Install();
        Boot.Launch(scene);
        Limits.Started();
        RunFrames(window, speaker);
        var unsaved = Engine.Quit();
        quitWith = unsaved is null ? 0 : GameOptions.Fail(unsaved, GameOptions.Unsaved);
        return quitWith.Value;
    }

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

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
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
