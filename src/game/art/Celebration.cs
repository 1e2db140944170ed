using SkiaSharp;

namespace Quillbex.Art;

/// <summary>What good news is dressed in: turning rays, a glow, and emblems that stand on a lip.</summary>
public static class Celebration
{
    const float TurnSeconds = 5;
    const float RayLength = 760, RayAlpha = 0.36f, GlowRadius = 300;
    const int RayCount = 12, RayRings = 24;

    // Rays that fade ring by ring are plain shapes, and far cheaper to turn than a gradient.
    static readonly SKPath[] Rings = [.. Enumerable.Range(0, RayRings).Select(Ring)];

    /// <summary>White, for the image to colour.</summary>
    public static Sprite Rays { get; } = new("Rays", 2 * RayLength, 2 * RayLength, pen =>
    {
        for (var ring = 0; ring < RayRings; ring++)
            pen.Path(Rings[ring], Color.White.WithAlpha(RayAlpha * MathF.Pow(1 - (ring + 0.5f) / RayRings, 1.4f)));
    });

    /// <inheritdoc cref="Rays"/>
    public static Sprite Glow { get; } = new("Glow", 2 * GlowRadius, 2 * GlowRadius,
        pen => pen.Oval(pen.Bounds, Fill.Radial(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0))))
    { IsCostly = true };

    public static Sprite Star { get; } = Emblem(Icons.Star, Palette.BrightGold, Tone.Wood.Lip);

    /// <summary>
    /// An icon with the thickness of a tile. With <paramref name="holes"/>, the holes of a thing that is solid (a calendar's
    /// page, not a cup's handles) are filled, so that what turns behind the emblem doesn't show through them.
    /// </summary>
    public static Sprite Emblem(Sprite icon, Color face, Color lip, Color? holes = null)
    {
        var solid = holes is null ? null : Icons.Solid(icon);
        return new(icon.Name, 320, 334, pen =>
        {
            var box = pen.Bounds with { Height = pen.Width };
            (Rect At, Color Color)[] layers =
                [(box.Moved(0, pen.Height - pen.Width), lip), (box, Color.Lerp(face, Color.White, 0.55f)), (box.Moved(0, 4), face)];
            // All under the lip, so that a hole still shows the emblem's thickness at its top.
            if (solid is not null)
                foreach (var (at, _) in layers)
                    pen.Sprite(solid, at, holes);
            foreach (var (at, color) in layers)
                pen.Sprite(icon, at, color);
        });
    }

    /// <summary>Turns the item slowly, for ever.</summary>
    public static Motion Spin(this ISceneItem item) =>
        item.RotateBy(360, TurnSeconds).Eased(Easing.Linear).Looped(kind: LoopKind.Incremental);

    static SKPath Ring(int ring)
    {
        var (inner, outer) = (RayLength * ring / RayRings, RayLength * (ring + 1) / RayRings);
        return Pen.Shape(string.Concat(Enumerable.Range(0, RayCount).Select(ray =>
            $"M{At(inner, ray)}L{At(outer, ray)}L{At(outer, ray + 0.45f)}L{At(inner, ray + 0.45f)}Z")));

        static string At(float radius, float ray)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * ray / RayCount);
            return FormattableString.Invariant($"{RayLength + radius * cos:0.00} {RayLength + radius * sin:0.00}");
        }
    }
}
