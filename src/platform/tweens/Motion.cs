namespace Quillbex.Platform;

public enum LoopKind
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A tween. It begins with the next tween update and takes its start value then. Tweens run in order of creation, and one
/// whose owner is destroyed ends without a callback. Each kind of callback is one slot: setting it again replaces it.
/// </summary>
public class Motion
{
    public const int Forever = -1;

    static readonly List<Motion> Playing = [];

    readonly ISceneItem _owner;
    readonly Action? _begin;
    readonly Action<float>? _apply;
    readonly long _bornInFrame = Clock.FrameCount;
    Action? _onStart, _onUpdate, _onLoop, _onComplete, _onKill;
    Easing _easing = Easing.OutQuad;
    Curve? _curve;
    LoopKind _loopKind;
    int _loops = 1, _loop;
    float _delay;
    double _elapsed;
    bool _isUnscaled = UnscaledByDefault, _hasBegun, _isFinished, _isKilled, _isNested, _isPaused;

    internal Motion(ISceneItem owner, float duration, Action? begin, Action<float>? apply)
    {
        (_owner, Duration, _begin, _apply) = (owner, Math.Max(0, duration), begin, apply);
        Playing.Add(this);
    }

    /// <summary>Whether tweens made from now on ignore <see cref="Clock.Scale"/>.</summary>
    public static bool UnscaledByDefault { get; set; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsActive => !_isKilled && !_isFinished && _owner.IsAlive();

    internal float TotalDuration => _delay + Duration * Math.Max(1, _loops);

    private protected bool IsRunningBackwards => _loopKind == LoopKind.Yoyo && _loop % 2 == 1;

    public Motion Eased(Easing easing) => Set(ref _easing, easing);

    /// <summary>A curve, when there is one, takes the place of the ease.</summary>
    public Motion Eased(Curve? curve) => Set(ref _curve, curve);

    public Motion Delayed(float seconds) => Set(ref _delay, seconds);

    public Motion Looped(int times = Forever, LoopKind kind = LoopKind.Restart) => Set(ref _loops, times).Set(ref _loopKind, kind);

    public Motion Unscaled(bool isUnscaled = true) => Set(ref _isUnscaled, isUnscaled);

    /// <summary>Holds the tween where it is until it is told to <see cref="Play"/>.</summary>
    public Motion Paused() => Set(ref _isPaused, true);

    public Motion Play() => Set(ref _isPaused, false);

    public Motion OnStart(Action? callback) => Set(ref _onStart, callback);

    public Motion OnUpdate(Action? callback) => Set(ref _onUpdate, callback);

    /// <summary>At the end of every loop.</summary>
    public Motion OnLoop(Action? callback) => Set(ref _onLoop, callback);

    public Motion OnComplete(Action? callback) => Set(ref _onComplete, callback);

    /// <summary>When the tween is killed, and after it has completed.</summary>
    public Motion OnKill(Action? callback) => Set(ref _onKill, callback);

    /// <summary>Stops the tween where it is or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && _loops != Forever)
            Seek(double.PositiveInfinity);
        if (_isKilled)
            return;
        _isKilled = true;
        KillParts();
        if (_owner.IsAlive())
            Log.Guard(_onKill);
    }

    internal static void KillAllOf(ISceneItem owner, bool complete)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (!Playing[i]._isNested && Playing[i]._owner == owner)
                Playing[i].Kill(complete);
        }
    }

    internal static void AdvanceAll()
    {
        Playing.RemoveAll(static motion => motion._isNested || !motion.IsActive);
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { _isNested: false, _isPaused: false, IsActive: true } motion && !motion._owner.Object.IsFrozen)
                motion.Advance();
        }
    }

    /// <summary>The real seconds until a tween changes what is seen or has a callback due.</summary>
    internal static double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var motion in Playing)
        {
            if (motion is { _isNested: false, _isPaused: false, IsActive: true } && !motion._owner.Object.IsFrozen)
                soonest = Math.Min(soonest, motion.SecondsUntilDueHere());
        }
        return soonest;
    }

    /// <summary>Hands the tween to a sequence, which drives it from now on.</summary>
    internal void Nest() => (_isNested, _loops) = (true, Math.Max(1, _loops));

    /// <summary>Plays on to that many seconds after the tween's beginning, with every callback on the way.</summary>
    internal void Seek(double time)
    {
        time -= _delay;
        if (!IsActive || time < -Clock.Tolerance)
            return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            _begin?.Invoke();
            Log.Guard(_onStart);
        }

        while (IsActive && time + Clock.Tolerance >= (double)Duration * (_loop + 1))
        {
            Show(1);
            var isLast = _loop + 1 == _loops;
            if (isLast)
                Log.Guard(_onUpdate);
            Log.Guard(_onLoop);
            if (isLast && IsActive)
                Finish();
            if (!IsActive)
                return;
            _loop++;
            if (!IsRunningBackwards)
                RewindParts();
            if (Duration == 0 && _loops == Forever)
                return;
        }
        if (!IsActive)
            return;
        Show((float)(time / Duration - _loop));
        Log.Guard(_onUpdate);
    }

    /// <summary>Shows how things stood at an earlier moment, with no callback.</summary>
    internal void Scrub(float time)
    {
        if (!_hasBegun || _isKilled || !_owner.IsAlive())
            return;
        time -= _delay;
        var loops = time <= 0 ? 0 : Duration == 0 ? _loops : Math.Min(time / Duration, _loops);
        var loop = Math.Min((int)loops, _loops - 1);
        Apply(Progress(loop, loops - loop), isBackwards: true);
    }

    internal void Rewind()
    {
        Scrub(0);
        RewindParts();
        (_loop, _isFinished) = (0, false);
    }

    private protected virtual void Apply(float progress, bool isBackwards) => _apply?.Invoke(progress);

    private protected virtual void RewindParts() { }

    private protected virtual void KillParts() { }

    void Advance()
    {
        var delta = _isUnscaled ? Clock.UnscaledDelta : Clock.Delta;
        // A long frame mostly passed before the tween was made, and would make it jump.
        _elapsed += _bornInFrame == Clock.FrameCount ? Math.Min(delta, Clock.NominalFrame) : delta;
        try
        {
            Seek(_elapsed);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    void Show(float share) => Apply(Progress(_loop, share), IsRunningBackwards);

    double SecondsUntilDueHere()
    {
        var isMoving = (_apply is not null || this is Sequence || _onUpdate is not null) && _owner.Object.IsActiveInScene;
        var untilDue = _delay - _elapsed > Clock.Tolerance ? _delay - _elapsed
            : isMoving || (_loops == Forever && Duration == 0) ? 0
            : _delay + (double)Duration * (_loop + 1) - _elapsed;
        untilDue = Math.Max(0, untilDue - Clock.Tolerance);
        return _isUnscaled ? untilDue : Clock.Scale > 0 ? untilDue / Clock.Scale : double.PositiveInfinity;
    }

    float Progress(int loop, float share)
    {
        if (_loopKind == LoopKind.Yoyo && loop % 2 == 1)
            share = 1 - share;
        var eased = _curve?.At(share) ?? _easing.At(share);
        return _loopKind == LoopKind.Incremental && this is not Sequence ? eased + loop : eased;
    }

    void Finish()
    {
        _isFinished = true;
        Log.Guard(_onComplete);
        if (!_isNested)
            Kill();
    }

    Motion Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
