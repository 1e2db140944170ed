/*
 * Draws the badges, their empty slot and halo, and the ribbons as vector sprites. The round ones
 * are all built on Rosette, layered from back to front, so the order of the drawing calls decides
 * what shows.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The journey's prizes: rosettes and ribbons.</summary>
internal static class BadgeArt
{
    const float Side = 200, Middle = Side / 2, RibbonWidth = 620, RibbonHeight = 150;
    const int Scallops = 12;

    /// <summary>Where a badge is still to be won. It lies flat, with a rim all round, since it can't be pressed.</summary>
    public static Sprite Slot { get; } = new("Slot", Side, Side, pen =>
    {
        // The grown rosette goes first; the normal one then covers all but a rim 4 wide.
        Rosette(pen, Middle, Palette.EmptyCellRim, grown: 4);
        Rosette(pen, Middle, Palette.Cell);
        pen.Circle(Middle, Middle, 66, Palette.Card);
    });

    /// <summary>Lies behind the slot of the level to play.</summary>
    public static Sprite Halo { get; } = new("Halo", Side, Side, pen => Rosette(pen, Middle, Tone.Right.Bottom));

    public static Sprite Badge(Sprite emblem, Color color) => new(emblem.Name, Side, Side, pen =>
    {
        // The lip is 6 lower than the gold face, so it shows beneath as the badge's thickness.
        Rosette(pen, Middle + 4, Tone.Wood.Lip);
        Rosette(pen, Middle - 2, Palette.BrightGold);
        pen.Circle(Middle, Middle - 2, 73, Palette.Selected);
        pen.Circle(Middle, Middle - 2, 66, Fill.Down(Color.Lerp(color, Color.White, 0.2f), color));
        pen.Sprite(emblem, Rect.Around(new Vector2(Middle, Middle - 2), new Vector2(90)));
    });

    public static Sprite Ribbon(Color color) => new("Ribbon", RibbonWidth, RibbonHeight, pen =>
    {
        // Tails first, then the darker folds, then the band over both.
        pen.Path("M0 40H110V150H0L36 95Z M620 40H510V150H620L584 95Z", Color.Lerp(color, Palette.Shade, 0.25f));
        pen.Path("M64 116H110V150Z M556 116H510V150Z", Color.Lerp(color, Palette.Shade, 0.55f));
        pen.Box(64, 0, 492, 120, 12, color);
        pen.Rim(new Rect(74, 10, 472, 100), 8, 3, Palette.BrightGold);
    });

    /// <summary>
    /// The same size as Ribbon, so that the words fit when laid over it; y 60 is half the band's
    /// height.
    /// </summary>
    public static Sprite RibbonWords(string words) => new(words, RibbonWidth, RibbonHeight,
        pen => pen.Text(words, pen.Center.X, 60, Fonts.Black, 52, Color.White));

    /// <summary>
    /// The scallops reach 72 + 23 = 95 from the centre. Grown by 4, or lowered by 4, that is 99,
    /// just within the sprite's 100.
    /// </summary>
    static void Rosette(Pen pen, float y, Color color, float grown = 0)
    {
        pen.Circle(Middle, y, 80 + grown, color);
        for (var scallop = 0; scallop < Scallops; scallop++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * scallop / Scallops);
            pen.Circle(Middle + 72 * cos, y + 72 * sin, 23 + grown, color);
        }
    }
}
