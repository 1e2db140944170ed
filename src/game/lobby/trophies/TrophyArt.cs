/*
 * Draws the trophy cups and their shelves as vector sprites and keeps them in static tables for
 * the lobby. Cup lays down the shared outline, and WonCup and UnwonCup differ in the tones they
 * pass to it. Slab draws the raised bars that serve as rim, foot and shelf. The tables are filled
 * by static initializers, which run in the order they are written, so Months has to stay above Won
 * and Unwon.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>The twelve cups, each in its month's colour and with its month's emblem, and the shelf they stand on.</summary>
internal static class TrophyArt
{
    /// <summary>
    /// The paths below are in this 360 by 320 space, with y growing downwards, and are centred on x
    /// = 180. The bowl, for one, runs from 72 to 288. Changing the size means redrawing them.
    /// </summary>
    const float Width = 360, Height = 320, Middle = Width / 2;
    const string Bowl = "M72 22H288V96C288 170 240 216 180 216C120 216 72 170 72 96Z";
    const string Handles = "M80 58H40Q20 58 20 80C20 130 52 156 100 162M280 58H320Q340 58 340 80C340 130 308 156 260 162";
    const string Stem = "M158 206H202C198 236 204 254 226 268H134C156 254 162 236 158 206Z";
    const string Gleam = "M95 58V96C95 118 100 136 109 151";

    /// <summary>
    /// January first: position 0 here becomes index 1 in Won and Unwon, which put a null in front
    /// so that a month's number can be the index.
    /// </summary>
    static readonly (Color Color, Sprite Emblem)[] Months =
    [
        (Color.Hex(0x4FB0E6), Icons.Load("snowflake")),
        (Color.Hex(0xEC5F8C), Icons.Heart),
        (Color.Hex(0x56B24A), Icons.Load("clover")),
        (Color.Hex(0x6F7BE3), Icons.Load("umbrella")),
        (Color.Hex(0xCB62CC), Icons.Load("flower-tulip")),
        (Color.Hex(0xF5AE1B), Icons.Load("sun")),
        (Color.Hex(0x2770C2), Icons.Load("sailboat")),
        (Color.Hex(0x1FAFA2), Icons.Load("fish-simple")),
        (Color.Hex(0xB06F35), Icons.Load("acorn")),
        (Color.Hex(0x7D4BB8), Icons.Load("ghost")),
        (Color.Hex(0xEE7623), Icons.Load("leaf")),
        (Color.Hex(0xD6362F), Icons.Load("tree-evergreen")),
    ];

    /// <summary>By the month's number, from 1.</summary>
    public static SpriteRef Won { get; } = new([null, .. Months.Select(month => WonCup(month.Color, month.Emblem))]);

    /// <inheritdoc cref="Won"/>
    public static SpriteRef Unwon { get; } = new([null, .. Months.Select(month => UnwonCup(month.Emblem))]);

    public static Sprite WonShelf { get; } = Shelf("shelf", Tone.Wood);
    public static Sprite BareShelf { get; } =
        Shelf("bare shelf", new Tone(Palette.Tray, Palette.Tray, Palette.EmptyCellRim, Palette.Ink));

    /// <summary>
    /// The array made here has no leading null, unlike the sprite tables, so January is at index 0.
    /// GetData subtracts one from the month to match.
    /// </summary>
    public static TrophyCollectionData Collection(int year) => new()
    {
        year = year,
        MonthData = [.. Enumerable.Range(1, Months.Length).Select(month => new TrophyData(Won[month]!, Unwon[month]!))],
    };

    static Sprite WonCup(Color color, Sprite emblem) => Cup($"{emblem.Name} trophy", emblem,
        new Tone(Color.Lerp(color, Color.White, 0.25f), color, Color.Lerp(color, Palette.Shade, 0.26f), Palette.Card),
        trim: new Tone(0xFFE48A, 0xFFC93C, 0xD9921A, Palette.Ink));

    static Sprite UnwonCup(Sprite emblem)
    {
        // One tone serves for both body and trim, so an unwon cup has no colour of its month and
        // is told apart by its emblem alone.
        var plaster = new Tone(0xE3D2B1, 0xD9C5A0, 0xC7AF84, Palette.PaperTop);
        return Cup($"unwon {emblem.Name} trophy", emblem, plaster, plaster);
    }

    // Every cup has the same outline, so that an unwon one covers a won one exactly.
    static Sprite Cup(string name, Sprite emblem, Tone body, Tone trim) => new(name, Width, Height, pen =>
    {
        // Parts are painted from back to front. The handles come first so that the bowl hides
        // their inner ends, and a darker copy shifted down goes under the handles and the bowl as
        // their thickness.
        using (pen.About(0, 5))
            pen.Stroke(Handles, 22, trim.Lip);
        pen.Stroke(Handles, 22, Fill.Down(trim.Top, trim.Bottom));
        pen.Path(Stem, Fill.Down(trim.Lip, trim.Bottom));
        using (pen.About(0, 8))
            pen.Path(Bowl, body.Lip);
        pen.Path(Bowl, Fill.Down(body.Top, body.Bottom));
        pen.Stroke(Gleam, 11, Color.White.WithAlpha(0.35f));
        Slab(pen, new Rect(58, 2, Width - 2 * 58, 36), 16, trim);
        Slab(pen, new Rect(122, 260, Width - 2 * 122, 28), 10, trim);
        Slab(pen, new Rect(98, 280, Width - 2 * 98, 40), 12, body);

        // The badge is 120 square around (180, 114), so it spans y from 54 to 174, within the
        // bowl's 22 to 216.
        var badge = Rect.Around(new Vector2(Middle, 114), new Vector2(120));
        pen.Sprite(emblem, badge.Moved(0, 5), body.Lip);
        pen.Sprite(emblem, badge, body.Ink);
    });

    static Sprite Shelf(string name, Tone tone) => new(name, 440, 42, pen => Slab(pen, pen.Bounds, 17, tone));

    static void Slab(Pen pen, Rect box, float radius, Tone tone)
    {
        // Both boxes are this much shorter than the slab, and the lower one is moved down by it.
        // On the 42 high shelf each is 35 high, which leaves a 7 high edge showing below the face.
        const float Lip = 7;
        pen.Box(box with { Y = box.Y + Lip, Height = box.Height - Lip }, radius, tone.Lip);
        pen.Box(box with { Height = box.Height - Lip }, radius, Fill.Down(tone.Top, tone.Bottom));
    }
}
