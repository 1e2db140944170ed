namespace Quillbex.UI;

/// <summary>When in the frame a case is advanced.</summary>
public enum TweenType { Frame, FixedStep, LateFrame }

public delegate void TweenCallback();

/// <summary>The framework's own small tween engine. Unlike a <see cref="Motion"/>, a delayed call here outlives its scene.</summary>
public sealed class Tween : Component, IFrameHook, IFixedStepHook, ILateFrameHook, IDueHook
{
    static readonly TweenList[] Lists = [new("update"), new("fixed"), new("late")];

    static Tween? instance;

    public static bool systemLogs { get; private set; }

    static Tween Host => instance.IfAlive() ?? throw new InvalidOperationException("The tween engine has not been created.");

    public static void Init(int frameCapacity, int fixedStepCapacity, int lateFrameCapacity, bool enableSystemLogs)
    {
        ListOf(TweenType.Frame).Reserve(frameCapacity);
        ListOf(TweenType.FixedStep).Reserve(fixedStepCapacity);
        ListOf(TweenType.LateFrame).Reserve(lateFrameCapacity);
        systemLogs = enableSystemLogs;
    }

    /// <summary>With no delay the callback runs at once, and there is no case.</summary>
    public static TweenCase? DelayedCall(
        float delay, TweenCallback callback, bool unscaledTime = false, TweenType tweenType = TweenType.Frame)
    {
        if (delay > 0)
            return new TweenCaseDefault().OnComplete(callback).Begin(delay, unscaledTime, tweenType);
        callback();
        return null;
    }

    public static TweenCase? NextFrame(
        TweenCallback callback, int framesOffset = 1, bool unscaledTime = false, TweenType updateMethod = TweenType.Frame) =>
        Enum.IsDefined(updateMethod)
            ? new TweenCaseNextFrame(callback, framesOffset).Begin(float.MaxValue, unscaledTime, updateMethod)
            : null;

    /// <summary>Runs a routine that outlives scene loads.</summary>
    public static Routine InvokeRoutine(IEnumerable<Wait> routine) => Host.Run(routine);

    public static void StopCustomRoutine(Routine routine) => routine.Stop();

    internal static TweenList ListOf(TweenType type) => Lists[(int)type];

    // Fixed steps are not counted through a rest, so a case on their list wants every frame.
    double IDueHook.SecondsUntilDue => instance != this ? double.PositiveInfinity
        : ListOf(TweenType.FixedStep).IsEmpty ? Math.Min(ListOf(TweenType.Frame).SecondsUntilDue(), ListOf(TweenType.LateFrame).SecondsUntilDue())
        : 0;

    void IFrameHook.OnFrame() => Pass(TweenType.Frame, Clock.Delta, Clock.UnscaledDelta);

    // Fixed steps are counted in game time, so each stands for more real time the slower that runs.
    void IFixedStepHook.OnFixedStep() => Pass(TweenType.FixedStep, Clock.FixedStep, Clock.FixedStep / Clock.Scale);

    void ILateFrameHook.OnLateFrame() => Pass(TweenType.LateFrame, Clock.Delta, Clock.UnscaledDelta);

    protected override void OnCreate()
    {
        if (instance.IsAlive())
            return;
        instance = this;
        Object.KeepAcrossScenes();
    }

    void Pass(TweenType type, float delta, float unscaledDelta)
    {
        if (instance == this)
            ListOf(type).Pass(delta, unscaledDelta);
    }
}
