/*
 * Spreads work over frames by stepping iterators that yield a wait each time they pause. Start
 * runs a routine at once up to its first wait; from then on ResumeAll goes over the shared list of
 * routines, with true for those that wait for the end of the frame and with false for the others.
 * The waits count down by Clock's deltas, so Clock must have advanced to the frame first.
 * SecondsUntilDue reads the same waits to tell how long nothing will fall due.
 */
namespace Quillbex.Platform;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    /// <summary>
    /// Frame must stay first, as the default value of Wait stands for it.
    /// </summary>
    internal enum Kind { Frame, EndOfFrame, Seconds, RealSeconds, Condition, Steps }

    Wait(Kind what, float duration = 0, object? subject = null) => (What, Duration, Subject) = (what, duration, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal Kind What { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    /// <summary>Runs these steps as part of the waiting routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kind.Steps, subject: steps);

    /// <summary>
    /// Goes on too when that routine was stopped, failed or never started, since only IsRunning is
    /// asked.
    /// </summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Motion motion) => Until(() => !motion.IsActive);

    public static Wait For(Task task)
    {
        // A condition gives SecondsUntilDue no time to report, so the task's end has to wake the
        // engine itself.
        task.ContinueWith(static _ => Engine.Wake(), TaskScheduler.Default);
        return Until(() => task.IsCompleted);
    }
}

/// <summary>A piece of work spread over frames. It belongs to a component and ends when that one's object is deactivated.</summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];
    static long _resumptions;

    readonly Component _owner;
    /// <summary>
    /// The innermost steps are on top; those below go on once it is popped.
    /// </summary>
    readonly Stack<IEnumerator<Wait>> _steps = [];
    Wait _wait;
    double _remaining;
    long _waitingSince;

    Routine(Component owner) => _owner = owner;

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Only marks the routine, so it can be called while the list is being walked; the next
    /// ResumeAll drops it.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner);
        if (!owner.IsAlive() || !owner.Object.IsActiveInScene)
        {
            Log.Error($"A routine can't start on '{owner.Object.Name}', which is not active.");
            return routine;
        }
        routine.IsRunning = true;
        routine._steps.Push(steps.GetEnumerator());
        Running.Add(routine);
        routine.Attempt(static self => self.GoOn());
        return routine;
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine._owner == owner)
                routine.Stop();
        }
    }

    /// <summary>False when no routine went on.</summary>
    internal static bool ResumeAll(bool atEndOfFrame)
    {
        var before = _resumptions;
        Running.RemoveAll(static routine => !routine.IsRunning);
        // The count is taken beforehand, so a routine started by another in this loop is left for
        // a later call.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            // A frozen owner's routine isn't asked at all, so its countdown stands still.
            if (routine.IsRunning && !routine._owner.Object.IsFrozen && atEndOfFrame == (routine._wait.What == Wait.Kind.EndOfFrame))
                routine.Attempt(static self => self.GoOnIfDue());
        }
        return _resumptions != before;
    }

    /// <summary>The real seconds until a routine goes on, as far as the time tells.</summary>
    internal static double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in Running)
        {
            if (routine.IsRunning && !routine._owner.Object.IsFrozen)
                soonest = Math.Min(soonest, routine.SecondsUntilGoingOn());
        }
        return soonest;
    }

    void Attempt(Action<Routine> work)
    {
        try
        {
            work(this);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    void GoOnIfDue()
    {
        // A wait begun in this frame must not be charged with this frame's delta.
        if (_waitingSince == Clock.FrameCount && _wait.What != Wait.Kind.EndOfFrame)
            return;
        // With a delta of 0.02, a wait of 0.05 s leaves 0.03, 0.01, then -0.01, and ends in the
        // third frame; the overshoot is dropped.
        var isDue = _wait.What switch
        {
            Wait.Kind.Seconds => (_remaining -= Clock.Delta) <= Clock.Tolerance,
            Wait.Kind.RealSeconds => (_remaining -= Clock.UnscaledDelta) <= Clock.Tolerance,
            Wait.Kind.Condition => ((Func<bool>)_wait.Subject!)(),
            _ => true,
        };
        if (!isDue)
            return;
        _resumptions++;
        GoOn();
    }

    /// <summary>
    /// In real seconds: 3 s of game time left at a scale of 2 are about 1.5.
    /// </summary>
    double SecondsUntilGoingOn() => _wait.What switch
    {
        Wait.Kind.Seconds => Clock.Scale > 0 ? Math.Max(0, _remaining - Clock.Tolerance) / Clock.Scale : double.PositiveInfinity,
        Wait.Kind.RealSeconds => Math.Max(0, _remaining - Clock.Tolerance),
        // A condition comes true in a frame, which the engine follows with another, or by work from another thread, which wakes it.
        Wait.Kind.Condition => double.PositiveInfinity,
        _ => 0,
    };

    void GoOn()
    {
        // Nested steps begin, and their parent goes on after them, without a frame between; only a
        // wait of another kind leaves the loop early.
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
            }
            else if (steps.Current.What == Wait.Kind.Steps)
            {
                _steps.Push(((IEnumerable<Wait>)steps.Current.Subject!).GetEnumerator());
            }
            else
            {
                (_wait, _remaining, _waitingSince) = (steps.Current, steps.Current.Duration, Clock.FrameCount);
                return;
            }
        }
        Stop();
    }
}
