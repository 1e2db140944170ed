namespace Quillbex.Art;

public static partial class Kit
{
    // The gap between two cells, as a share of their side.
    const float CellGap = 0.07f;

    /// <summary>
    /// A piece of a board, written a row to a line with spaces between the cells: <c>7</c> is given, <c>[7]</c> a tile,
    /// <c>_</c> an empty cell and <c>.</c> nothing. Beside right tiles the given cells are green too.
    /// </summary>
    public static SceneObject Diagram(string rows, float side, Tone? tiles = null)
    {
        var cells = rows.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        return Group("Diagram", cells.SelectMany(row => row).Select(Piece))
            .With(new Grid(cells[0].Length, new Vector2(side), new Vector2(MathF.Round(side * CellGap))));

        ISceneItem Piece(string cell) => cell switch
        {
            "." => Space(side),
            "_" => Cell("", side),
            ['[', .. var text, ']'] => Tile(text, side, tiles),
            _ => Cell(cell, side, isSolved: tiles == Tone.Right),
        };
    }

    /// <summary>An icon on a tilted tile: the picture at the head of a question.</summary>
    public static Stack Crest(Sprite icon, Tone? tone = null)
    {
        tone ??= Tone.Wood;
        return Centered(Picture(TileArt.Block(tone)).Sized(170).Turned(5).Holding(Icon(icon, 100, tone.Ink).At(0, 6)));
    }
}
