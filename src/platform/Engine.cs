namespace Quillbex.Platform;

/// <summary>The outside world, as far as the game can tell. The window is one host and the workbench another.</summary>
public interface IHost
{
    TimeProvider Time { get; }

    DataFolder Data { get; }

    /// <summary>Whether the log stays on and the developer interface shows.</summary>
    bool IsDev { get; }

    /// <summary>Whether each frame waits for background work, so that a run depends on its inputs alone.</summary>
    bool IsRepeatable { get; }

    void Open(Uri address);

    void Copy(string text);

    /// <summary>From any thread: work has come for the main thread, so a host that is resting should run a frame now.</summary>
    void Wake();
}

/// <summary>The frame loop, turned by a host.</summary>
/// <remarks>
/// A host may quit from another thread, where its own is held outside the game (by a display that answers nothing, say): the
/// quit waits for a frame under way, and nothing of the game runs after it.
/// </remarks>
public static class Engine
{
    static readonly Lock Gate = new();
    static IHost? _host;
    static long _versionBeforeFrame;
    static double _restAllowed;
    static bool _isBusy, _hasQuit;

    /// <summary>Everything else of the frame is over; what is put into the preferences now is written with it.</summary>
    public static event Action? FrameEnded;

    /// <summary>Whether a frame is under way, so that <see cref="FrameEnded"/> is about to come.</summary>
    public static bool IsInFrame { get; private set; }

    public static IHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Whether the host may leave out frames for that many seconds, unless input comes, without anyone noticing.</summary>
    public static bool CanRestFor(float seconds) => SecondsToRest() >= seconds;

    /// <summary>
    /// How long the host may leave out frames, unless input or work from another thread comes first: 0 when the next frame is
    /// needed now, the real seconds until something is due, or infinity when nothing is. The next frame may then be that long.
    /// </summary>
    public static double SecondsToRest()
    {
        if (App.IsMinimised)
            return double.PositiveInfinity;
        // Whatever moved, or went on, may have made something else ready that only a frame can see.
        var isStill = Stage.Version == _versionBeforeFrame && !_isBusy && !Pointer.IsDown && !Pointer.HasQueued
            && !Keyboard.HasQueued && !Background.HasArrived && !Scenes.HasWork;
        return _restAllowed = !isStill ? 0 : Math.Min(
            Math.Min(Motion.SecondsUntilDue(), Routine.SecondsUntilDue()),
            Math.Min(Lifecycle.Due.Least(static hook => hook.SecondsUntilDue), Host.Data.Preferences.SecondsUntilRetry(Clock.UnscaledTime)));
    }

    /// <summary>From any thread: has a resting host run a frame now.</summary>
    public static void Wake() => _host?.Wake();

    public static void Start(IHost host)
    {
        _host = host;
        GlobalRandom.Seed((int)host.Time.GetUtcNow().ToUnixTimeMilliseconds());
        Log.Failed += static line => Sdk.Crashes.Report(line);
        Settings.Load(host.Data.Path);
    }

    /// <summary>Runs one frame that stands for that many real seconds. A minimised game has no frames.</summary>
    public static void Step(float seconds)
    {
        using var gate = Gate.EnterScope();
        if (App.IsMinimised || _hasQuit)
            return;
        _versionBeforeFrame = Stage.Version;
        IsInFrame = true;
        Clock.Advance(seconds, _restAllowed);
        _restAllowed = 0;
        _isBusy = Background.Deliver();
        Lifecycle.StartNewcomers();
        // Input that came after the screen took a new shape is read against what is drawn at that shape.
        Layout.Refresh();
        _isBusy |= Keyboard.Dispatch();
        _isBusy |= Pointer.Dispatch();
        while (Clock.TakeFixedStep())
        {
            Lifecycle.FixedStep.CallAll();
            BoxCollider.ReportContacts();
        }
        Lifecycle.Frame.CallAll();
        _isBusy |= Routine.ResumeAll(atEndOfFrame: false);
        Motion.AdvanceAll();
        Lifecycle.StartNewcomers();
        Lifecycle.LateFrame.CallAll();
        Layout.Refresh();
        _isBusy |= Routine.ResumeAll(atEndOfFrame: true);
        EndFrame();
    }

    public static void SetFocus(bool hasFocus)
    {
        using var gate = Gate.EnterScope();
        if (_hasQuit)
            return;
        if (!hasFocus)
            Pointer.Cancel();
        App.SetWindowState(hasFocus, App.IsMinimised);
        Commit();
    }

    public static void SetMinimised(bool isMinimised)
    {
        using var gate = Gate.EnterScope();
        if (_hasQuit)
            return;
        if (isMinimised)
            Pointer.Cancel();
        App.SetWindowState(App.WindowHasFocus, isMinimised);
        Commit();
    }

    /// <summary>
    /// Tells everyone, and writes what they left. Returns what could not be saved, after one more try, or null when it all was.
    /// </summary>
    public static string? Quit()
    {
        using var gate = Gate.EnterScope();
        _hasQuit = true;
        Lifecycle.TellEveryone(static component => component.OnQuit());
        Commit();
        Host.Data.Preferences.FlushBeforeQuit();
        Host.Data.FlushJournals();
        return Host.Data.Preferences.Unsaved;
    }

    static void EndFrame()
    {
        Lifecycle.CarryOutDestructions();
        Scenes.CarryOutRequests();
        // What came to life late in the frame starts now, so that it is never drawn half set up.
        Lifecycle.StartNewcomers();
        Layout.Refresh();
        IsInFrame = false;
        Commit();
    }

    static void Commit()
    {
        Log.Guard(FrameEnded);
        Host.Data.Preferences.FlushIfDue(Clock.UnscaledTime);
        if (Host.IsRepeatable)
            Host.Data.FlushJournals();
    }
}
