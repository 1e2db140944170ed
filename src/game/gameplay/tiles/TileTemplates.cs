/*
 * Builds the cells of the grid, the tray tiles and the sprites for digits and operators. Cell and
 * TrayTile each make a tile with its sprites or colours, then list the parts of its face, storing
 * them in the tile's fields on the way. Assemble adds size, collider and event trigger, and scales
 * the face to the tile's side.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>
/// How cells and tray tiles look. Each is a square in the world that holds a face drawn in the units of <see cref="TileArt"/>.
/// </summary>
internal static class TileTemplates
{
    public const float CellSide = 1.22f, TileSide = 1.36f;

    /// <summary>Face units to one unit of a tile's text, so that a number of the usual size fills 46% of its tile.</summary>
    public const float TextUnit = 4.65f;

    // With large numbers on, a text takes the largest size up to this at which it fits its width.
    const float LargeFontSize = 56, TextWidth = 84;

    /// <summary>
    /// One step of the grid in face units. Assemble scales a cell's face by CellSide /
    /// TileArt.Side, so a length in the world is divided by that here to come out right on the
    /// board.
    /// </summary>
    const float Pitch = TileArt.Side * ControllerGameBoard.CellPitch / CellSide;
    const int LineOrder = 2;

    /// <summary>
    /// Number, operator, number, equals sign and result take five cells; one more operator and
    /// number make seven. EnableHighlightLine takes the long line when multiMath is true.
    /// </summary>
    static readonly Sprite ShortLine = Line(5), LongLine = Line(7);

    public static SpriteRef Digits { get; } = Glyphs([.. Enumerable.Range(0, 10).Select(digit => digit.ToString())]);
    public static SpriteRef Operators { get; } = Glyphs(["+", "-", "*", "/", "="]);

    public static TileOnBoard Cell()
    {
        var cell = new TileOnBoard
        {
            _colorNormalAnswer = TileArt.GivenCell,
            _colorRightAnswer = TileArt.SolvedCell,
            _imgMath2 = ShortLine,
            _imgMath3 = LongLine,
            _listHighlightLine = [HiddenLine(), HiddenLine()],
        };
        return Assemble(cell, CellSide,
        [
            cell._bgBlock = Kit.Picture(TileArt.GivenCell),
            cell._woodBlock = Kit.Picture(TileArt.Block(Tone.Wood)).Hidden(),
            cell._highlightCanFill = Kit.Picture(TileArt.EmptyCell).Hidden().Object,
            cell._highlight = Kit.Picture(TileArt.SelectedCell).With(new SortingGroup { Order = 1 }).Hidden(),
            Value(cell),
            .. cell._listHighlightLine,
        ]);
    }

    public static TileFill TrayTile()
    {
        var tile = new TileFill
        {
            _colorRightAnswer = Tone.Right.Ink,
            _colorWrongAnswer = Tone.Wrong.Ink,
            _colorNormal = Tone.Hint.Ink,
            _imgHint = TileArt.Block(Tone.Hint),
            _imgNormal = TileArt.Block(Tone.Wood),
        };
        // The wrong block holds its cross, so ShowLook switches both at once; the bulb is switched
        // by itself.
        return Assemble(tile, TileSide,
        [
            tile._highlight = Kit.Picture(TileArt.Halo).Hidden(),
            tile._woodBlock = Kit.Picture(tile._imgNormal),
            tile._highlightCorrect = Kit.Picture(TileArt.Block(Tone.Right)).Hidden().Object,
            tile._highlightWrong = Kit.Picture(TileArt.Block(Tone.Wrong)).Holding(Badge(TileArt.CrossBadge)).Hidden().Object,
            tile._hintBadge = Badge(TileArt.BulbBadge).Hidden().Object,
            Value(tile).At(0, TileArt.Lip / 2),
        ]).With(tile._sortingGroup = new SortingGroup()).With(tile._seenInMargins = new SeenInMargins { Enabled = false });
    }

    static T Assemble<T>(T tile, float side, IEnumerable<ISceneItem> face) where T : Tile =>
        tile.Sized(side).With(new BoxCollider()).With(new ColliderEventTrigger())
            .Holding(Kit.Group("Face", face).Scaled(side / TileArt.Side));

    static SceneObject Value(Tile tile) => Kit.Group("Value",
        tile._txtValue =
            new Text(Fonts.Black) { Color = Palette.Ink, MaxSize = LargeFontSize, ReadsTags = false }.Sized(TextWidth, 100),
        tile._holder1Digit = Kit.Group("OneDigit", tile._number1Digit = new Image()).Hidden(),
        tile._holder2Digit = Kit.Group("TwoDigits", tile._number2Digit = [new Image(), new Image()]).Hidden()).Scaled(TextUnit);

    // Over the neighbours, whose corners it overlaps.
    static Image Badge(Sprite badge) => Kit.Picture(badge).At(43, 43).With(new SortingGroup { Order = 1 });

    /// <summary>
    /// Transparent at first, because EnableHighlightLine fades it in from there. A cell has two, so
    /// that a second equation beginning in it can flash while the first line is still active.
    /// </summary>
    static Image HiddenLine() =>
        new Image { Alpha = 0 }.With(new SortingGroup { Order = LineOrder - BoardTemplate.CellOrder }).Hidden();

    /// <summary>
    /// The height must stay one step: EnableHighlightLine puts the pivot at half the height over
    /// the width, 1/10 for five cells and 1/14 for seven. That is the centre of the first cell,
    /// about which the line turns.
    /// </summary>
    static Sprite Line(int cells) => new($"line of {cells}", cells * Pitch, Pitch, pen =>
    {
        pen.Box(pen.Bounds, 24, Palette.BrightGold.WithAlpha(0.4f));
        pen.Rim(pen.Bounds.Grown(5), 29, 9, Palette.Gold);
    })
    { Bleed = 6 };

    static SpriteRef Glyphs(string[] texts) => new([.. texts.Select(text => new Sprite(text, TileArt.Side, TileArt.Side, pen =>
        pen.Text(TileArt.Glyph(text), pen.Center.X, pen.Center.Y, Fonts.Black, TileArt.Side * TileArt.ShareOf(TileArt.Glyph(text)),
            Color.White)))]);
}
