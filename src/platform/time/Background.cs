using System.Collections.Concurrent;

namespace Quillbex.Platform;

/// <summary>The way onto other threads and back. Whatever comes back is run at the start of a frame.</summary>
public static class Background
{
    static readonly List<(Task Work, Action Then)> Jobs = [];
    static readonly ConcurrentQueue<Action> Posted = [];
    static Task _lastInTurn = Task.CompletedTask;

    /// <summary>
    /// Starts work on another thread. Its task, however it ended, is handed to <paramref name="then"/> on the main thread.
    /// </summary>
    public static Task<T> Run<T>(Func<Task<T>> work, Action<Task<T>> then)
    {
        var task = Task.Run(work);
        Jobs.Add((WakingWhenDone(task), () => then(task)));
        return task;
    }

    /// <summary>Runs work on another thread; an exception in it is logged.</summary>
    public static void Run(Action work)
    {
        var task = Task.Run(work);
        Jobs.Add((WakingWhenDone(task), task.GetAwaiter().GetResult));
    }

    /// <summary>
    /// Runs a short piece of work on another thread, after all that was handed in here before it. A repeatable run waits for
    /// it, so that the rest of the frame can't race with it.
    /// </summary>
    public static void RunInTurn(Action work)
    {
        _lastInTurn = _lastInTurn.ContinueWith(_ => work(), TaskScheduler.Default);
        Jobs.Add((WakingWhenDone(_lastInTurn), _lastInTurn.GetAwaiter().GetResult));
        if (Engine.Host.IsRepeatable)
            Task.WaitAny(_lastInTurn);
    }

    /// <summary>
    /// From any thread: runs work on another thread, where nothing waits for it. An exception in it is logged on the main thread,
    /// and ends nothing else.
    /// </summary>
    public static void Queue(Action work) => ThreadPool.QueueUserWorkItem(static work =>
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Post(() => Log.Exception(exception));
        }
    }, work, preferLocal: false);

    /// <summary>From any thread: has the main thread run this.</summary>
    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        Engine.Wake();
    }

    /// <summary>Whether something waits to be delivered at the start of the next frame.</summary>
    internal static bool HasArrived => !Posted.IsEmpty || Jobs.Exists(static job => job.Work.IsCompleted);

    /// <summary>Hands over what has come back. False when nothing had.</summary>
    internal static bool Deliver()
    {
        var hadAny = !Posted.IsEmpty;
        for (int i = 0, count = Jobs.Count; i < count; i++)
        {
            var (work, then) = Jobs[i];
            if (Engine.Host.IsRepeatable)
                Task.WaitAny(work);
            if (!work.IsCompleted)
                continue;
            Jobs.RemoveAt(i--);
            count--;
            hadAny = true;
            Log.Guard(then);
        }
        while (Posted.TryDequeue(out var action))
            Log.Guard(action);
        return hadAny;
    }

    // The task that the main thread watches ends only after the host has been told, so none can end unseen by a resting host.
    static Task WakingWhenDone(Task work) =>
        work.ContinueWith(static _ => Engine.Wake(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
