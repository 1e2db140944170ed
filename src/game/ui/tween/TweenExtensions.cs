/*
 * Pairs a target with the TweenCase subclass that changes one of its values, and returns what
 * Begin gives back, so the call itself starts the case.
 */
namespace Quillbex.UI;

/// <summary>The ways to start a value case of the <see cref="Tween"/> engine.</summary>
public static class TweenExtensions
{
    public static TweenCase DOLocalMoveY(
        this ISceneItem target, float resultValue, float time, bool unscaledTime = false, TweenType tweenType = TweenType.Frame) =>
        new TweenCaseLocalPositionY(target.Object, resultValue).Begin(time, unscaledTime, tweenType);

    /// <summary>
    /// The one number fills all three axes, so 0.5 aims at the scale (0.5, 0.5, 0.5).
    /// </summary>
    public static TweenCase DOScale(
        this ISceneItem target, float resultValue, float time, bool unscaledTime = false, TweenType tweenType = TweenType.Frame) =>
        new TweenCaseScale(target.Object, new Vector3(resultValue)).Begin(time, unscaledTime, tweenType);

    public static TweenCase DOFade(
        this IFadable target, float resultValue, float time, bool unscaledTime = false, TweenType tweenType = TweenType.Frame) =>
        new TweenCaseImageFade(target, resultValue).Begin(time, unscaledTime, tweenType);
}

public static class CoreExtensions
{
    /// <summary>
    /// Takes effect at once, without a tween; Y and Z keep their values.
    /// </summary>
    public static void SetScaleX(this ISceneItem target, float x) =>
        target.Object.LocalScale = target.Object.LocalScale with { X = x };
}
