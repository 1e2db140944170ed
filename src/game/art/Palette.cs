namespace Quillbex.Art;

/// <summary>The colours of something that stands on a lip: its face from top to bottom, the lip, and what is written on it.</summary>
public sealed record Tone(Color Top, Color Bottom, Color Lip, Color Ink)
{
    public Tone(uint top, uint bottom, uint lip, Color ink) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip), ink) { }

    public static Tone Wood { get; } = new(0xFFDD96, 0xF4B95E, 0xC98532, Palette.Ink);
    public static Tone Right { get; } = new(0xC4F0A4, 0x96D876, 0x55A043, Color.Hex(0x0B5F19));
    public static Tone Wrong { get; } = new(0xFFD3CB, 0xFBAA9E, 0xD0574A, Color.Hex(0x9E1B14));
    public static Tone Hint { get; } = new(0xD9EDFF, 0xA9D2F7, 0x5A97CE, Color.Hex(0x14508C));
    public static Tone Main { get; } = new(0x3A9A47, 0x2A8238, 0x1B5E26, Color.White);
    public static Tone Daily { get; } = new(0x3583CC, 0x256CB0, 0x174A7C, Color.White);
    public static Tone Plain { get; } = new(Palette.Card, Palette.Card, Palette.CardLip, Palette.Ink);
}

/// <summary>Wooden tiles on warm paper.</summary>
public static class Palette
{
    public static readonly Color PaperTop = Color.Hex(0xFCF5E6);
    public static readonly Color PaperBottom = Color.Hex(0xF3E2C2);
    public static readonly Color Card = Color.Hex(0xFFFDF8);
    public static readonly Color CardLip = Color.Hex(0xE6D0A8);

    /// <summary>Every second row of a table on a card.</summary>
    public static readonly Color Stripe = Color.Hex(0xF8EDD9);

    public static readonly Color Ink = Color.Hex(0x581908);
    public static readonly Color SoftInk = Color.Hex(0x84593C);
    public static readonly Color Cell = Color.Hex(0xEFDCB6);
    public static readonly Color SolvedCell = Color.Hex(0xD3EBBE);
    public static readonly Color EmptyCellRim = Color.Hex(0xC9A873);
    public static readonly Color Selected = Color.Hex(0xFFF3C9);
    public static readonly Color SelectedRim = Color.Hex(0xE8890C);
    public static readonly Color Tray = Color.Hex(0xE9D3A9);
    public static readonly Color Green = Color.Hex(0x2A8238);
    public static readonly Color Blue = Color.Hex(0x256CB0);
    public static readonly Color Heart = Color.Hex(0xD93A2F);
    public static readonly Color Gold = Color.Hex(0xF2A81D);
    public static readonly Color BrightGold = Color.Hex(0xFFC93C);
    public static readonly Color Faded = Color.Hex(0xD9C5A0);
    public static readonly Color Shade = Color.Hex(0x2A1408);

    /// <summary>The shade turns grey where much paper shows through, so a thin one is mixed warmer.</summary>
    public static readonly Color ThinShade = Color.Hex(0x4A220A);
}

public static class Fonts
{
    /// <summary>For numbers, titles and buttons.</summary>
    public static Typeface Black { get; } = new("font/Nunito-Black.ttf");

    public static Typeface Bold { get; } = new("font/Nunito-Bold.ttf");
}
