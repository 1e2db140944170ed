/*
 * Builds the screen that ends the tutorial: rays, a glow and a medal, with a card of text and two
 * buttons below them. Build fills the dialog's _radialSpinner, _btnContinue and _btnRestart, which
 * its OnCreate uses without null checks.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogTutorialCompletedTemplate
{
    const float Shade = 0.95f, MedalY = 400;

    /// <summary>
    /// Rays, glow and medal share MedalY, so they stay concentric when it changes. The card hangs
    /// from its top edge at 100, so a taller card grows downwards, away from the medal.
    /// </summary>
    public static SceneObject Build() =>
        Kit.FreeDialog(new DialogTutorialCompleted(), shade: Shade, frame: dialog => Kit.Layer("Frame",
            dialog._radialSpinner = new Image(Celebration.Rays, Palette.BrightGold).At(0, MedalY),
            new Image(Celebration.Glow, Palette.BrightGold).At(0, MedalY),
            Medal().At(0, MedalY),
            Kit.ColumnCard(Kit.DialogWidth,
                Kit.Title("You're ready!", 72),
                Kit.Body("That's all there is to it.\nTake your time, and have fun."),
                Kit.Space(0),
                dialog._btnContinue = Kit.MainButton("Continue", Icons.Play),
                dialog._btnRestart = Kit.PlainButton("Replay Tutorial", Icons.Restart)).Pivoted(Anchor.Top).At(0, 100)));

    static SceneObject Medal() => Kit.Group("Medal",
        Star(150, -310, -40, 18),
        Star(150, 310, -40, -18),
        Star(70, -230, 170, -10),
        Star(54, 250, 190, 14),
        Kit.Picture(TileArt.Block(Tone.Wood)).Sized(330).Turned(6).Holding(Kit.Icon(Icons.School, 220).At(0, 12)),
        Kit.Picture(TileArt.Block(Tone.Right)).Sized(124).Turned(-10).At(140, -150)
            .Holding(Kit.Icon(Icons.Check, 80, Tone.Right.Ink).At(0, 4)));

    static Image Star(float size, float x, float y, float tilt) => Kit.Picture(Celebration.Star).Sized(size).At(x, y).Turned(tilt);
}
