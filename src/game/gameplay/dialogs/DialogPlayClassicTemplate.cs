/*
 * Builds the Classic entry dialog and, while creating its widgets, stores them in the dialog's
 * fields, which its handlers need.
 */
using Quillbex.Art;

namespace Quillbex.Gameplay;

/// <summary>
/// Both New Game buttons are built here; DialogPlayClassic.OnEnable decides which is seen and fills
/// the empty texts.
/// </summary>
internal static class DialogPlayClassicTemplate
{
    public static SceneObject Build() => Kit.Dialog(new DialogPlayClassic(), dialog =>
    [
        Kit.Title("Classic"),
        Kit.Centered(Kit.Picture(Sprites.Face(Tone.Hint, Sprites.ButtonRadius)).Sized(Kit.DialogContentWidth, 170)
            .Holding(dialog._txtCurrentStage = Kit.Strong("", 84, Tone.Hint.Ink))),
        Kit.Row(
            Figure("Score", Icons.Star, out dialog._txtCurrentScoreValue),
            Figure("Best Score", Icons.Trophy, out dialog._txtBestScoreValue)),
        dialog._btnContinueClassic = Kit.MainButton("Continue", Icons.Play),
        dialog._btnNewClassic = Kit.WoodButton("New Game"),
        dialog._btnOnlyNewGame = Kit.MainButton("New Game", Icons.Play),
        dialog.exitButton = Kit.CloseButton(),
    ]);

    /// <summary>
    /// Returns the box for the layout and hands out its value text separately, so the caller can
    /// keep that in a dialog field.
    /// </summary>
    static Image Figure(string name, Sprite icon, out Text value) =>
        Kit.Box(Palette.Stripe, Sprites.ButtonRadius).Sized(0, 190).Holding(
        Kit.Cluster(12, Kit.Icon(icon, 40, Palette.Gold), Kit.Label(name)).At(0, 44),
        value = Kit.Strong("", 64).FittedTo(310, 90).At(0, -32));
}
