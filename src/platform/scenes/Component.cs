namespace Quillbex.Platform;

/// <summary>A component that wants a call every frame.</summary>
public interface IFrameHook
{
    void OnFrame();
}

/// <summary>A component that wants a call every frame after routines and tweens have moved.</summary>
public interface ILateFrameHook
{
    void OnLateFrame();
}

/// <summary>
/// A component whose hooks have work that waits on the clock rather than on anything seen, such as a second to show. A still
/// game sleeps until the soonest of these, so a hook that counts time without one is caught up by a long frame instead.
/// </summary>
public interface IDueHook
{
    /// <summary>The real seconds until a frame in which this has work: 0 for the next one, infinity for none.</summary>
    double SecondsUntilDue { get; }
}

/// <summary>A component that wants a call every <see cref="Clock.FixedStep"/> of game time.</summary>
public interface IFixedStepHook
{
    void OnFixedStep();
}

/// <summary>A piece of behaviour on a scene object. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Component : ISceneItem
{
    SceneObject? _object;
    bool _isCreated, _isStarted, _isDestroyed;

    /// <summary>The object this is on. A component that has none yet gets one, named after its class.</summary>
    public SceneObject Object => _object ?? new SceneObject(GetType().Name).Add(this).Object;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    bool IMortal.IsDestroyed => _isDestroyed;

    internal bool IsDueEveryFrame => IsLive && _isStarted && !Object.IsFrozen;

    /// <summary>Runs a routine up to its first wait. It goes on until it ends, is stopped, or this object is deactivated.</summary>
    public Routine Run(IEnumerable<Wait> routine) => Routine.Start(this, routine);

    public void StopRoutines() => Routine.StopAllOf(this);

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.AtFrameEnd(DestroyNow);

    /// <summary>The object is active for the first time; the template has filled the fields.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first frame, after everything that came to life along with this has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Changes how this object and those below it appear.</summary>
    internal virtual void Affect(ref Placement placement) { }

    internal void AttachTo(SceneObject owner)
    {
        if (_object is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{_object.Name}'.");
        _object = owner;
    }

    internal void Refresh()
    {
        if (_object is null)
            return;
        if (!_isCreated && !_isDestroyed && _object.IsActiveInScene)
        {
            _isCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }
        if (!_object.IsActiveInScene && _isCreated)
            StopRoutines();

        var isLive = Enabled && !_isDestroyed && _object.IsActiveInScene;
        if (isLive == IsLive)
            return;
        IsLive = isLive;
        Layout.Invalidate();
        Lifecycle.Track(this, needsStart: !_isStarted);
        Log.Guard(this, isLive ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (_isStarted || !IsLive)
            return;
        _isStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void DestroyNow()
    {
        if (_isDestroyed)
            return;
        Enabled = false;
        _object?.Detach(this);
        if (_isCreated)
            Log.Guard(this, static self => self.OnDestroy());
        _isDestroyed = true;
        StopRoutines();
    }
}
