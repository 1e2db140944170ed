namespace Quillbex.UI;

/// <summary>One running job of the <see cref="Tween"/> engine.</summary>
public abstract class TweenCase
{
    public const int NoId = -1;

    Func<float, float> easeFunction = Ease.GetFunction(Ease.Type.Linear);
    TweenCallback? onCompleteCallback;

    /// <summary>Its place in its list.</summary>
    public int activeId { get; internal set; } = NoId;

    /// <summary>How many seconds it lasts.</summary>
    public float delay { get; private set; }

    /// <summary>The share of its time that has passed.</summary>
    public float state { get; private set; }

    public bool isActive { get; private set; }
    public bool isPaused { get; private set; }
    public bool isUnscaled { get; private set; }
    public bool isCompleted { get; private set; }
    public bool isKilling { get; private set; }
    public TweenType tweenType { get; private set; }

    /// <summary>The object of what it animates, if anything.</summary>
    public virtual SceneObject? parentObject => null;

    /// <summary>The real seconds until a pass in which it has work.</summary>
    internal double SecondsUntilDue => !isActive || isPaused || (!isUnscaled && Clock.Scale == 0) ? double.PositiveInfinity
        : !IsOnlyWaiting ? 0
        : (1 - state) * delay / (isUnscaled ? 1 : Clock.Scale);

    /// <summary>Whether it changes nothing until its time is up.</summary>
    private protected virtual bool IsOnlyWaiting => false;

    public virtual TweenCase StartTween()
    {
        Tween.ListOf(tweenType).Add(this);
        isActive = true;
        return this;
    }

    /// <summary>False once there is nothing left to animate.</summary>
    public abstract bool Validate();

    public abstract void Invoke(float deltaTime);

    public abstract void DefaultComplete();

    /// <summary>Callbacks run in the order they were added, and not at all for a case that is killed.</summary>
    public TweenCase OnComplete(TweenCallback callback)
    {
        onCompleteCallback += callback;
        return this;
    }

    public TweenCase SetEasing(Ease.Type ease)
    {
        easeFunction = Ease.GetFunction(ease);
        return this;
    }

    public TweenCase SetTime(float time)
    {
        delay = time;
        return this;
    }

    public TweenCase SetUnscaledMode(bool unscaled)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>A case that has started stays on its list.</summary>
    public TweenCase SetType(TweenType type)
    {
        if (activeId == NoId)
            tweenType = type;
        return this;
    }

    public TweenCase Pause()
    {
        isPaused = true;
        return this;
    }

    public TweenCase Resume()
    {
        isPaused = false;
        return this;
    }

    /// <summary>Ends it in the next pass, as if its time were up.</summary>
    public TweenCase Complete()
    {
        (isPaused, state, isCompleted) = (false, 1, true);
        return this;
    }

    public TweenCase Kill()
    {
        Tween.ListOf(tweenType).NoteKill();
        (isActive, isKilling) = (false, true);
        return this;
    }

    public float Interpolate(float p) => easeFunction(p);

    internal TweenCase Begin(float time, bool unscaled, TweenType type) =>
        SetTime(time).SetUnscaledMode(unscaled).SetType(type).StartTween();

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!Validate())
            Kill();
        if (!isActive || isPaused || (!isUnscaled && Clock.Scale == 0))
            return;

        var delta = isUnscaled ? unscaledDelta : scaledDelta;
        state = delay == 0 ? 1 : Math.Clamp(state + delta / delay, 0, 1);
        isCompleted |= state == 1;
        Invoke(delta);
        if (!isCompleted)
            return;
        // A callback that throws must not hold up the list, nor be run again in every pass.
        Log.Guard(this, static self =>
        {
            self.DefaultComplete();
            self.onCompleteCallback?.Invoke();
        });
        Kill();
    }
}
