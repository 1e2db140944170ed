/*
 * Supplies the jobs that the tween engine runs: plain waits, waits counted in passes, and blends
 * of one value of a scene item. TweenCase.Step drives them, calling Validate, then Invoke, and at
 * the end DefaultComplete ahead of the added callbacks. A blend reads its start value on
 * construction, so it should be made when the move is to begin.
 */
namespace Quillbex.UI;

/// <summary>Only lets time pass.</summary>
internal class TweenCaseDefault : TweenCase
{
    /// <summary>
    /// Lets SecondsUntilDue report the time left instead of 0, so a plain wait doesn't ask for
    /// every frame.
    /// </summary>
    private protected override bool IsOnlyWaiting => true;

    public override bool Validate() => true;

    public override void Invoke(float deltaTime) { }

    public override void DefaultComplete() { }
}

/// <summary>Lets a number of its list's passes go by.</summary>
internal sealed class TweenCaseNextFrame(TweenCallback callback, int framesOffset) : TweenCaseDefault
{
    long resultFrame;

    /// <summary>
    /// Has to be looked at in every pass, since it is begun with a time of float.MaxValue and ends
    /// by count instead.
    /// </summary>
    private protected override bool IsOnlyWaiting => false;

    public override TweenCase StartTween()
    {
        // Needs tweenType to be settled, as each list keeps its own count. At a count of 10 and an
        // offset of 1, the case ends once the count reaches 11.
        resultFrame = Tween.ListOf(tweenType).FramesCount + framesOffset;
        return base.StartTween();
    }

    public override void Invoke(float deltaTime)
    {
        // Step checks for completion right after Invoke, so the callback still runs in this pass.
        if (Tween.ListOf(tweenType).FramesCount >= resultFrame)
            Complete();
    }

    public override void DefaultComplete() => callback();
}

/// <summary>Takes one value of an item from what it was when the case was made to a result.</summary>
internal abstract class TweenCaseFunction<TItem, TValue>(TItem tweenObject, TValue startValue, TValue resultValue) : TweenCase
    where TItem : ISceneItem
{
    public override SceneObject parentObject => tweenObject.Object;

    /// <summary>
    /// Once the object is gone, Step kills the case, and its completion callbacks don't run.
    /// </summary>
    public override bool Validate() => parentObject.IsAlive();

    public override void Invoke(float deltaTime) => Set(tweenObject, Blend(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => Set(tweenObject, resultValue);

    protected abstract TValue Blend(TValue from, TValue to, float share);

    protected abstract void Set(TItem item, TValue value);
}

internal sealed class TweenCaseLocalPositionY(SceneObject target, float y)
    : TweenCaseFunction<SceneObject, float>(target, target.LocalPosition.Y, y)
{
    /// <summary>
    /// The blend isn't clamped, so eases that leave the range overshoot: BackIn at 0.5 gives
    /// -0.375, which from 0 to 100 is -37.5.
    /// </summary>
    protected override float Blend(float from, float to, float share) => float.Lerp(from, to, share);

    /// <summary>
    /// Rereads the position on each call, so changes made to X and Z meanwhile are kept.
    /// </summary>
    protected override void Set(SceneObject item, float value) => item.LocalPosition = item.LocalPosition with { Y = value };
}

internal sealed class TweenCaseScale(SceneObject target, Vector3 scale)
    : TweenCaseFunction<SceneObject, Vector3>(target, target.LocalScale, scale)
{
    protected override Vector3 Blend(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);

    protected override void Set(SceneObject item, Vector3 value) => item.LocalScale = value;
}

/// <summary>Fades an image, or a whole group.</summary>
internal sealed class TweenCaseImageFade(IFadable target, float alpha)
    : TweenCaseFunction<IFadable, float>(target, target.Alpha, alpha)
{
    protected override float Blend(float from, float to, float share) => float.Lerp(from, to, share);

    protected override void Set(IFadable item, float value) => item.Alpha = value;
}
