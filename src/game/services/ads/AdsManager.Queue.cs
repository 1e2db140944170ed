namespace Quillbex.Services;

public static partial class AdsManager
{
    static readonly Lock QueueLock = new();
    static readonly List<MainThreadEvent> mainThreadEvents = [];
    static volatile int mainThreadEventsCount;

    public delegate void SimpleCallback();

    /// <summary>From any thread: has the main thread run this in its next frame of the game.</summary>
    public static void CallEventInMainThread(SimpleCallback? callback)
    {
        if (callback is null)
            return;
        lock (QueueLock)
        {
            mainThreadEvents.Add(new MainThreadEvent(callback));
            mainThreadEventsCount = mainThreadEvents.Count;
        }
        Engine.Wake();
    }

    internal static bool HasMainThreadEvents => mainThreadEventsCount > 0;

    /// <summary>Runs what is queued, oldest first, along with whatever is queued meanwhile.</summary>
    public static void RunMainThreadEvents()
    {
        while (mainThreadEventsCount > 0)
        {
            MainThreadEvent[] waiting;
            lock (QueueLock)
            {
                waiting = [.. mainThreadEvents];
                mainThreadEvents.Clear();
                mainThreadEventsCount = 0;
            }
            foreach (var entry in waiting)
                Log.Guard(entry, static queued => queued.Callback());
        }
    }

    readonly record struct MainThreadEvent(SimpleCallback Callback);
}

/// <summary>Drains the facade's queue. It rests while the game has stepped aside, so no result arrives behind an open ad.</summary>
public sealed class AdEventExecutor : Component, IFrameHook, IDueHook
{
    double IDueHook.SecondsUntilDue => AdsManager.HasMainThreadEvents ? 0 : double.PositiveInfinity;

    void IFrameHook.OnFrame() => AdsManager.RunMainThreadEvents();
}
