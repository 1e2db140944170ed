/*
 * Builds the achievements dialog and the template from which it makes its year pages. Build wires
 * the controls into the dialog's fields, while Page runs for a new page and fills the two lists of
 * its TrophyView, the tiles and the rows that hold them. The view later shows or hides both by
 * index, so their order here is the order on the screen.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

internal static class DialogAchievementTemplate
{
    const float YearY = -232, ArrowX = 200, PagesTop = 326;
    /// <summary>
    /// Three tiles and the two gaps between them take up the content width exactly.
    /// </summary>
    const float Gap = 30, TileWidth = (Kit.ContentWidth - 2 * Gap) / TrophyView.TrophiesInRow, TileHeight = 358, NameY = 94;

    public static SceneObject Build() => Kit.FreeDialog(
        new DialogAchievement { speed = 0.45f, trophyViewTemplate = new Template("trophy_view", Page) },
        dialog => Kit.Layer("Page",
            Kit.PaperFill(),
            Kit.PageTitle("Trophies"),
            dialog.exitButton = Kit.LeftCornerButton(Icons.Back),
            dialog.previousYearButton = Kit.RoundButton(Icons.CaretLeft).At(Anchor.Top, -ArrowX, YearY - 3),
            dialog.yearText = Kit.Strong("", 66).At(Anchor.Top, 0, YearY),
            dialog.nextYearButton = Kit.RoundButton(Icons.CaretRight).At(Anchor.Top, ArrowX, YearY - 3),
            dialog.trophyViewParent = Kit.Group("Years").At(Anchor.Top, 0, -PagesTop)),
        shade: 0);

    static SceneObject Page()
    {
        var view = new TrophyView();
        view.trophies.AddRange(Enumerable.Range(0, Calendar.MonthsInYear).Select(_ => Tile()));
        // Rows are cut from the tile list in order, so tiles 0 to 2 form the first row and tiles 3
        // to 5 the second. TrophyView's row count relies on this.
        view.quarterHolder.AddRange(view.trophies.Chunk(TrophyView.TrophiesInRow).Select(row =>
            Kit.Group("Quarter", row).Sized(0, TileHeight).With(new Stack(Axis.Horizontal) { Spacing = Gap, Along = Align.Start })));
        return Kit.Column(Kit.ContentWidth, Gap + 4, view.quarterHolder).Pivoted(Anchor.Top).With(view).Object;
    }

    static Trophy Tile()
    {
        var tile = new Trophy { trophySprite = TrophyArt.Won, trophyDisableSprite = TrophyArt.Unwon };
        return Kit.Card(TileWidth, TileHeight).Holding(
            tile.trophy = Kit.Picture(TrophyArt.Unwon[1]!).Sized(216, 192).Pinned(Anchor.Top, 0, -28),
            tile.monthTextShadow = Kit.Strong("", 42, Palette.Stripe).At(Anchor.Bottom, 0, NameY - 3),
            tile.monthText = Kit.Strong("", 42).At(Anchor.Bottom, 0, NameY),
            tile.dayWin = Kit.Label("", 38).At(Anchor.Bottom, 0, 44)).Object.Add(tile);
    }
}
