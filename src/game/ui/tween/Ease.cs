/*
 * Maps each Ease.Type to a function from the share of time passed to the share of the way covered.
 * Functions is indexed by the enum's number: Linear first, then three entries for each family,
 * which Family derives from the ease-in alone. The order of the table must match the enum, or a
 * tween would silently run another curve.
 */
namespace Quillbex.UI;

/// <summary>The eases of the framework's tweens. Its elastic, back and bounce curves are not those of <see cref="Easing"/>.</summary>
public static class Ease
{
    public enum Type
    {
        Linear,
        QuadIn, QuadOut, QuadOutIn,
        CubicIn, CubicOut, CubicInOut,
        QuartIn, QuartOut, QuartInOut,
        QuintIn, QuintOut, QuintInOut,
        SineIn, SineOut, SineInOut,
        CircIn, CircOut, CircInOut,
        ExpoIn, ExpoOut, ExpoInOut,
        ElasticIn, ElasticOut, ElastinInOut,
        BackIn, BackOut, BackInOut,
        BounceIn, BounceOut, BounceInOut,
    }

    static readonly Func<float, float>[] Functions =
    [
        static p => p,
        .. Family(Easing.InQuad), .. Family(Easing.InCubic), .. Family(Easing.InQuart), .. Family(Easing.InQuint),
        .. Family(Easing.InSine), .. Family(Easing.InCirc), .. Family(Easing.InExpo),
        .. Family(static p => MathF.Sin(13 * MathF.PI / 2 * p) * MathF.Pow(2, 10 * (p - 1))),
        .. Family(static p => p * p * p - p * MathF.Sin(p * MathF.PI)),
        .. Family(static p => 1 - Bounce(1 - p)),
    ];

    /// <summary>Linear for a value that is no ease.</summary>
    public static Func<float, float> GetFunction(Type type) => Functions[Enum.IsDefined(type) ? (int)type : 0];

    static Func<float, float>[] Family(Easing easeIn) => Family(p => easeIn.At(p));

    /// <summary>
    /// For an ease-in of p * p, the ease-out at 0.25 is 1 - 0.75 * 0.75 = 0.4375, and the third
    /// function at 0.75 is 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static Func<float, float>[] Family(Func<float, float> easeIn) =>
        [easeIn, p => 1 - easeIn(1 - p), p => p < 0.5f ? easeIn(2 * p) / 2 : 1 - easeIn(2 - 2 * p) / 2];

    /// <summary>
    /// This is the ease-out, which the table mirrors into an ease-in. Neighbouring pieces meet at a
    /// height of 1, and the last also ends there, so the curve has no jumps.
    /// </summary>
    static float Bounce(float p) => p switch
    {
        < 4f / 11 => 7.5625f * p * p,
        < 8f / 11 => 9.075f * p * p - 9.9f * p + 3.4f,
        < 0.9f => 12.066482f * p * p - 19.635458f * p + 8.898061f,
        _ => 10.8f * p * p - 20.52f * p + 10.72f,
    };
}
