namespace Quillbex.Art;

/// <summary>Tiles and cells, each drawn on a square of <see cref="Side"/> units.</summary>
public static class TileArt
{
    public const float Side = 100, Radius = Side / 5;

    /// <summary>The height of a tile's lip. What is written on the tile stands half of this above the middle.</summary>
    public const float Lip = 7;

    /// <summary>The font hangs its signs lower than the middle of its digits, by this share of the font size.</summary>
    public const float SignLift = 0.06f;

    static readonly Dictionary<Tone, Sprite> Blocks = [];

    public static Sprite GivenCell { get; } = Square("cell", pen => pen.Box(pen.Bounds, Radius, Palette.Cell));
    public static Sprite SolvedCell { get; } = Square("solved cell", pen => pen.Box(pen.Bounds, Radius, Palette.SolvedCell));

    public static Sprite EmptyCell { get; } = Square("empty cell", pen =>
    {
        pen.Box(pen.Bounds.Grown(-1), Radius, Color.White);
        pen.Rim(pen.Bounds, Radius, 4, Palette.EmptyCellRim);
    });

    public static Sprite SelectedCell { get; } = Square("selected cell", bleed: 26, paint: pen =>
    {
        pen.Shadow(pen.Bounds.Grown(2), Radius, 8, Palette.Gold.WithAlpha(0.6f));
        pen.Box(pen.Bounds, Radius, Palette.Selected);
        pen.Rim(pen.Bounds, Radius, 7, Palette.SelectedRim);
    });

    /// <summary>A glowing frame to lie behind a tile that is selected or held.</summary>
    public static Sprite Halo { get; } = Square("halo", bleed: 30, paint: pen =>
    {
        pen.Shadow(pen.Bounds.Grown(5), Radius + 5, 8, Palette.Gold.WithAlpha(0.6f));
        pen.Box(pen.Bounds.Grown(5), Radius + 5, Palette.SelectedRim);
    });

    public static Sprite CrossBadge { get; } = Badge("cross", Palette.Heart, Icons.Cross);
    public static Sprite BulbBadge { get; } = Badge("bulb", Palette.Blue, Icons.Bulb);

    public static Sprite Block(Tone tone) => Blocks.GetValueOrDefault(tone) ?? (Blocks[tone] = Square("tile", pen =>
    {
        pen.Box(0, Lip, Side, Side - Lip, Radius, tone.Lip);
        pen.Box(0, 0, Side, Side - Lip - Radius, Radius, Color.Lerp(tone.Top, Color.White, 0.45f));
        pen.Box(0, 2.5f, Side, Side - Lip - 2.5f, Radius, Fill.Down(tone.Top, tone.Bottom));
    }));

    /// <summary>How a cell's text is written on a tile. The wide minus keeps the four operators apart at a glance.</summary>
    public static string Glyph(string text) => text switch
    {
        "-" => "−",
        "*" or "x" => "×",
        "/" => "÷",
        _ => text,
    };

    public static bool IsSign(string glyph) => glyph is "+" or "−" or "×" or "÷" or "=";

    /// <summary>The font size of a text on a tile, as a share of the tile's side.</summary>
    public static float ShareOf(string text) => text switch
    {
        _ when IsSign(text) => 0.8f,
        { Length: <= 2 } => 0.56f,
        _ => 1.32f / text.Length,
    };

    static Sprite Square(string name, Action<Pen> paint, float bleed = 0) => new(name, Side, Side, paint) { Bleed = bleed };

    static Sprite Badge(string name, Color color, Sprite icon) => new(name, 38, 38, pen =>
    {
        pen.Oval(pen.Bounds, Color.White);
        pen.Oval(pen.Bounds.Grown(-2.5f), color);
        pen.Sprite(icon, pen.Bounds.Grown(-8));
    });
}
