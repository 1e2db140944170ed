/*
 * Turns the share of a tween's time that has passed into the share of its motion, by a named
 * formula or by a curve through keys. Easings.At splits an enum value into family and shape, and
 * only the in formulas are written out: out and in-out are mirrored from them. Curve.At finds the
 * two keys around a time and blends between them. Neither keeps state between calls.
 */
namespace Quillbex.Platform;

/// <summary>The standard eases: linear, then ten families of in, out and in-out.</summary>
public enum Easing
{
    /// <summary>
    /// The order matters: At works out family and shape from the number, so Linear stays at 0 and
    /// each family keeps in, out, in-out.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easings
{
    const float Overshoot = 1.70158f;

    /// <summary>How far a motion has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Easing easing, float t)
    {
        // Keeps the ends exact: InExpo's formula alone would give 2^-10 at 0, not 0.
        if (easing == Easing.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        // OutCubic is 8, so shape is (8 - 1) % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var shape = ((int)easing - 1) % 3;
        var family = easing - shape;
        return shape switch
        {
            0 => In(family, t, isHalf: false),
            1 => 1 - In(family, 1 - t, isHalf: false),
            _ => t < 0.5f ? In(family, 2 * t, isHalf: true) / 2 : 1 - In(family, 2 - 2 * t, isHalf: true) / 2,
        };
    }

    static float In(Easing family, float t, bool isHalf) => family switch
    {
        Easing.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Easing.InQuad => t * t,
        Easing.InCubic => t * t * t,
        Easing.InQuart => t * t * t * t,
        Easing.InQuint => t * t * t * t * t,
        Easing.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Easing.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Easing.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (isHalf ? 0.45f : 0.3f)),
        Easing.InBack => t * t * (t + (t - 1) * (isHalf ? Overshoot * 1.525f : Overshoot)),
        _ => 1 - Bounce(1 - t),
    };

    static float Bounce(float t)
    {
        // The arcs join at height 1, and the last ends there too: at t = 1, 0.125 squared +
        // 0.984375 = 1.
        const float Span = 2.75f;
        var (middle, floor) = (t * Span) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromMiddle = t * Span - middle;
        return fromMiddle * fromMiddle + floor;
    }
}

/// <summary>A hand-made ease: a smooth line through keys, each with its slope, in order of time.</summary>
public sealed class Curve(params (float Time, float Value, float Slope)[] keys)
{
    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        // Here from.Time <= time < to.Time, so span is above zero even when keys share a time.
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }
}
