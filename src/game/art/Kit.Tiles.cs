namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>The picture of a tile, as on the board. A wrong one wears its cross and a hint its bulb.</summary>
    public static Image Tile(string text, float side, Tone? tone = null)
    {
        tone ??= Tone.Wood;
        var unit = side / TileArt.Side;
        var tile = Picture(TileArt.Block(tone)).Sized(side).Holding(Written(text, side, tone.Ink).At(0, unit * TileArt.Lip / 2));
        var badge = tone == Tone.Wrong ? TileArt.CrossBadge : tone == Tone.Hint ? TileArt.BulbBadge : null;
        return badge is null ? tile : tile.Holding(Picture(badge).Scaled(unit).At(Anchor.TopRight, -7 * unit, -7 * unit));
    }

    /// <summary>The picture of a cell: a given one, or with no text an empty one.</summary>
    public static Image Cell(string text, float side, bool isSolved = false) => text == ""
        ? Picture(TileArt.EmptyCell).Sized(side)
        : Picture(isSolved ? TileArt.SolvedCell : TileArt.GivenCell).Sized(side).Holding(Written(text, side, Palette.Ink));

    /// <summary>Five tiles in a cross over the game's name, 480 by 560 before it is scaled.</summary>
    public static SceneObject Logo() =>
        Group("Logo", Picture(Emblem).Sized(400).At(0, 80), Strong(App.Name, 112).At(0, -190)).Sized(480, 560);

    /// <summary>The logo's five tiles alone; also the window's icon.</summary>
    public static Sprite Emblem { get; } = new("Emblem", 330, 330, pen =>
    {
        (string Text, Tone Tone, int X, int Y, float Tilt)[] tiles =
        [
            ("4", Tone.Wood, 0, -1, 3), ("7", Tone.Wood, -1, 0, -3), ("×", Tone.Hint, 0, 0, 0), ("6", Tone.Wood, 1, 0, 3),
            ("2", Tone.Right, 0, 1, -3),
        ];
        foreach (var (text, tone, x, y, tilt) in tiles)
        {
            using var _ = pen.About(pen.Center.X + x * 110, pen.Center.Y + y * 110, tilt);
            pen.Sprite(TileArt.Block(tone), Rect.Around(Vector2.Zero, new Vector2(TileArt.Side)));
            pen.Text(text, 0, text == "×" ? -TileArt.Lip - 1 : -TileArt.Lip / 2, Fonts.Black, TileArt.Side * TileArt.ShareOf(text),
                tone.Ink);
        }
    })
    { IsCostly = true };

    static SceneObject Written(string text, float side, Color color)
    {
        var glyph = TileArt.Glyph(text);
        var size = side * TileArt.ShareOf(glyph);
        return Group("Value", Strong(glyph, size, color).At(0, TileArt.IsSign(glyph) ? size * TileArt.SignLift : 0));
    }
}
