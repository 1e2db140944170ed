/*
 * Draws a burst of paper scraps as a pure function of Age, with no state kept per frame. OnEnable
 * animates Age from 0 to Seconds after the delay, and Draw works out each scrap's place from its
 * fixed Scrap values.
 */
using Quillbex.Art;

namespace Quillbex.UI;

/// <summary>One burst of paper, a while after each activation, from a point <paramref name="rise"/> above the middle.</summary>
internal sealed class Confetti(float delay, float rise) : Graphic
{
    const int Count = 70;
    const float Seconds = 3.2f, FadeSeconds = 0.7f;

    // The air takes the speed of the burst at this rate, and leaves a steady fall.
    const float Drag = 3.2f;

    static readonly Color[] Colors =
        [Palette.BrightGold, Tone.Right.Bottom, Tone.Hint.Bottom, Tone.Wrong.Bottom, Palette.Card, Palette.Gold];
    /// <summary>
    /// Shared by all instances, and the same on each run because the generator's seed is fixed.
    /// </summary>
    static readonly Scrap[] Scraps = Scatter();

    float Age { get; set => Change(ref field, value); }

    /// <summary>
    /// The extent is empty before the burst and after it, so nothing shows during the delay.
    /// </summary>
    protected override Rect Extent(Vector2 size) => Age is > 0 and < Seconds ? base.Extent(size) : default;

    protected override void Draw(in Drawing drawing)
    {
        using var _ = drawing.InOwnSpace();
        // Stays at 1 until 2.5 seconds, then falls to 0 at 3.2; at 2.85 it is 0.5.
        var fade = Math.Min(1, (Seconds - Age) / FadeSeconds);
        var pen = new Pen(drawing.Canvas, drawing.Size, drawing.Tint.WithAlpha(drawing.Tint.A * fade));
        // The share of its reach that a scrap has covered: 0 at the start, about 0.96 after one
        // second.
        var (origin, flown) = (new Vector2(pen.Center.X, pen.Center.Y - rise), 1 - MathF.Exp(-Drag * Age));
        foreach (var scrap in Scraps)
        {
            var flutter = MathF.Sin(scrap.Phase + Age * 7);
            // The fall starts from rest and approaches Fall per second, as the subtracted term
            // levels off at 1 / Drag.
            var place = origin + scrap.Reach * flown + new Vector2(14 * flutter, scrap.Fall * (Age - flown / Drag));
            using var turned = pen.About(place.X, place.Y, scrap.Spin * Age);
            pen.Box(Rect.Around(Vector2.Zero, new Vector2(scrap.Size, scrap.Size * (0.45f + 0.3f * flutter))), 4, scrap.Color);
        }
    }

    protected override void OnEnable()
    {
        // Hides a burst left over from an earlier activation while the delay runs.
        Age = 0;
        this.Animate(0, Seconds, Seconds, age => Age = age).Delayed(delay).Eased(Easing.Linear);
    }

    protected override void OnDisable() => this.KillMotions();

    static Scrap[] Scatter()
    {
        // A generator of its own, since the global one decides the boards.
        var random = new Pcg32(7);
        var scraps = new Scrap[Count];
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Count);
            // Y points down here, so the -0.3 tips the burst upwards.
            var reach = new Vector2(cos * 1.15f, sin * 0.75f - 0.3f) * random.DrawFloat(190, 520);
            var (fall, size, spin) = (random.DrawFloat(170, 340), random.DrawFloat(22, 38), random.DrawFloat(-320, 320));
            scraps[i] = new Scrap(reach, fall, size, spin, Phase: i, Colors[i % Colors.Length]);
        }
        return scraps;
    }

    readonly record struct Scrap(Vector2 Reach, float Fall, float Size, float Spin, float Phase, Color Color);
}
