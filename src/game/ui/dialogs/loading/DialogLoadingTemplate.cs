/*
 * Builds the loading dialog, with its shade and card in one overlay so that a single opacity group
 * fades both.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogLoadingTemplate
{
    const float CardWidth = 680, Tile = 104, Pitch = 116;

    public static SceneObject Build()
    {
        var dialog = new DialogLoading();
        var overlay = Kit.Layer("Overlay", Kit.Shade(), Kit.ColumnCard(CardWidth,
            Kit.Space(0),
            dialog.loadingIcon = new HoppingTiles().Sized(Tile).Holding(
                Kit.Tile("1", Tile).At(-Pitch, 0), Kit.Tile("+", Tile, Tone.Right), Kit.Tile("2", Tile).At(Pitch, 0)),
            dialog.loadingText = Kit.Body("", 44, Palette.Ink)));
        // Starts at 0 so that the first showing fades in from nothing.
        dialog.loadingFrame = overlay.Add(new OpacityGroup { Alpha = 0 });
        return Kit.FreeDialog(dialog, _ => overlay, shade: 0);
    }
}
