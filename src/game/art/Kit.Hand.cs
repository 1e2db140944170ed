/*
 * Draws a hand with a cuff in layers from one outline, and gives it out as an image to point with.
 */
namespace Quillbex.Art;

public static partial class Kit
{
    const string HandOutline = """
        M62,26 a16,16 0 0 1 32,0 V78 a14,14 0 0 1 28,2 V86 a13,13 0 0 1 26,3 V97 a12,12 0 0 1 24,3 V134
        C172,156 162,168 156,180 H84 C70,166 50,146 32,118 a15,15 0 0 1 23,-18 L62,110 Z
        """;

    static readonly Sprite HandSprite = new("Hand", 220, 220, pen =>
    {
        // The fingertip, (78, 10) in the outline, lands near (38, 34) of 220, which Hand's pivot
        // matches at 0.18 across and 0.83 up; change them together.
        using (pen.About(64, 84, degrees: -24))
        using (pen.About(-82, -66))
        {
            using (pen.About(2, 8))
                pen.Stroke(HandOutline, 10, Palette.Shade.WithAlpha(0.16f));
            // The fill drawn next hides the inner half of this stroke, leaving 6 outside.
            pen.Stroke(HandOutline, 12, Palette.Ink);
            pen.Path(HandOutline, Fill.Down(Color.White, Palette.PaperBottom));
            pen.Stroke("M94,76 V102 M122,84 V106 M148,95 V111 M62,108 V122", 5, Palette.Ink);
            pen.Box(72, 170, 96, 36, 14, Palette.Ink);
            pen.Box(78, 176, 84, 24, 9, Fill.Down(Tone.Daily.Top, Tone.Daily.Bottom));
        }
    })
    { Bleed = 12 };

    /// <summary>A pointing hand whose pivot is its fingertip.</summary>
    public static Image Hand(float size) => Picture(HandSprite).Sized(size).Pivoted(new Vector2(0.18f, 0.83f));
}
