using Quillbex.Art;
using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>The marks on a day of the calendar.</summary>
internal static class DayArt
{
    const int Points = 5;
    const float OuterRadius = 49, InnerRadius = 28, Rounding = 14, Lip = 4;

    static readonly SKPath Outline = Pen.Shape($"M{string.Join('L', Enumerable.Range(0, 2 * Points).Select(Corner))}Z");

    public static Sprite GoldStar { get; } = Star("gold star", Color.Hex(0xFFD04D), Color.Hex(0xE39A14));
    public static Sprite GreyStar { get; } = Star("grey star", Color.Hex(0xDDD2BE), Color.Hex(0xBBAB8E));

    /// <summary>What a selected star lies on.</summary>
    public static Sprite Ring { get; } = new("ring", 128, 128, pen =>
    {
        pen.Oval(pen.Bounds, Tone.Right.Lip);
        pen.Oval(pen.Bounds.Grown(-5), Fill.Down(Tone.Right.Top, Tone.Right.Bottom));
    });

    // The star touches the top and the foot of its picture, so that the first tile and the last both show in the fill.
    static Sprite Star(string name, Color face, Color lip) => new(name, 108, 107, pen =>
    {
        foreach (var (drop, color) in new[] { (Lip, lip), (0, face) })
        {
            using var _ = pen.About(pen.Center.X, OuterRadius + Rounding / 2 + drop);
            pen.Path(Outline, color);
            pen.Stroke(Outline, Rounding, color);
        }
    });

    static string Corner(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.PI * index / Points);
        var radius = index % 2 == 0 ? OuterRadius : InnerRadius;
        return FormattableString.Invariant($"{radius * sin:0.00} {-radius * cos:0.00}");
    }
}
