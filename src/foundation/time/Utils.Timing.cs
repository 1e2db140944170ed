namespace Quillbex.Foundation;

// These tweens outlive scene loads, since the loading screens and the scene loader are timed with them.
public static partial class Utils
{
    /// <summary>Reports a value that eases from 0 to 1.</summary>
    public static Motion UpdateValue(float duration, Action<float>? onUpdate) => onUpdate is null
        ? Timer(duration)
        : Scenes.Persistent.Animate(0, 1, duration, onUpdate);

    /// <summary>With no time to wait the action runs at once, and there is no tween.</summary>
    public static Motion? DelayCall(float time, Action? doAction)
    {
        if (time > 0)
            return Timer(time).OnComplete(doAction);
        doAction?.Invoke();
        return null;
    }

    /// <summary>Asks <paramref name="doAction"/> after each interval until it says true.</summary>
    public static Motion? IntervalUpdate(float interval, Func<bool> doAction, bool excuteRightAway = false) =>
        excuteRightAway && doAction() ? null : Poll(interval, doAction, null);

    /// <summary>
    /// The same, but it gives up at the first interval after the time-out. The callback learns whether it had passed.
    /// </summary>
    public static Motion IntervalUpdate(float interval, float timeOut, Func<bool> doAction, Action<bool>? timeOutCallback)
    {
        var hasTimedOut = false;
        Timer(timeOut).OnComplete(() => hasTimedOut = true);
        return Poll(interval, () => doAction() || hasTimedOut, () => timeOutCallback?.Invoke(hasTimedOut));
    }

    static Motion Timer(float seconds) => Scenes.Persistent.After(seconds, null).Unscaled(Motion.UnscaledByDefault);

    static Motion Poll(float interval, Func<bool> isOver, Action? onOver)
    {
        var loop = Timer(interval).Looped();
        return loop.OnLoop(() =>
        {
            if (!isOver())
                return;
            loop.Kill();
            onOver?.Invoke();
        });
    }
}
