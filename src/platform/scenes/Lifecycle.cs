/*
 * Keeps the queues and rosters that decide which component gets which hook. Component.Refresh
 * calls Track whenever a component's liveness flips, which adds it to or takes it out of each
 * roster whose interface it implements, and queues it for its start if that is still to come.
 * CallAll then passes over a roster, skipping members that are frozen or not yet started.
 */
namespace Quillbex.Platform;

/// <summary>Who is due which hook.</summary>
internal static class Lifecycle
{
    public static readonly Roster<IFrameHook> Frame = new(static hook => hook.OnFrame());
    public static readonly Roster<ILateFrameHook> LateFrame = new(static hook => hook.OnLateFrame());
    public static readonly Roster<IFixedStepHook> FixedStep = new(static hook => hook.OnFixedStep());
    public static readonly Roster<IDueHook> Due = new(static _ => { });

    static readonly Queue<Component> Unstarted = [];
    static readonly Queue<Action> Destructions = [];

    public static void Track(Component component, bool needsStart)
    {
        // A component switched off and on before its start is queued twice; Component.Start
        // ignores the second turn.
        if (component.IsLive && needsStart)
            Unstarted.Enqueue(component);
        Frame.Track(component);
        LateFrame.Track(component);
        FixedStep.Track(component);
        Due.Track(component);
        Layout.Track(component);
    }

    public static void AtFrameEnd(Action destruction) => Destructions.Enqueue(destruction);

    public static void StartNewcomers()
    {
        // Runs until the queue is empty, so whatever comes to life during an OnStart is started in
        // this same pass.
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void CarryOutDestructions()
    {
        while (Destructions.TryDequeue(out var destroy))
            destroy();
    }

    public static void TellEveryone(Action<Component> hook)
    {
        // The list is a copy, since a hook may change the tree; liveness is checked at each turn
        // because an earlier hook may have ended it.
        foreach (var component in Scenes.FindAll<Component>().ToList())
        {
            if (component.IsLive)
                Log.Guard(component, hook);
        }
    }

    /// <summary>The live components with one hook, in the order they were enabled. They may come and go during a pass.</summary>
    internal sealed class Roster<THook>(Action<THook> call) where THook : class
    {
        readonly List<Component?> _members = [];

        public void Track(Component component)
        {
            if (component is not THook)
                return;
            // Relies on being called once per change of liveness: a second call while live would
            // add a duplicate, and one for an absent member would index at -1 and throw. Leaving a
            // null instead of removing keeps the indices of a running CallAll in place.
            if (component.IsLive)
                _members.Add(component);
            else
                _members[_members.IndexOf(component)] = null;
        }

        public void CallAll()
        {
            _members.RemoveAll(static member => member is null);
            // The count is taken once, so with three members, one enabled during the pass lands at
            // index 3 and waits for the next pass.
            for (int i = 0, count = _members.Count; i < count; i++)
            {
                if (_members[i] is { IsDueEveryFrame: true } and THook hook)
                    Log.Guard(hook, call);
            }
        }

        /// <summary>The least that the measure gives of a member that is due its hooks, or infinity.</summary>
        public double Least(Func<THook, double> measure)
        {
            var least = double.PositiveInfinity;
            // The measure must not enable or disable members of this roster, as changing the list
            // would break the enumeration.
            foreach (var member in _members)
            {
                if (member is { IsDueEveryFrame: true } and THook hook)
                    least = Math.Min(least, measure(hook));
            }
            return least;
        }
    }
}
