/*
 * Builds the introduction to Training from an example, three points and the start button, which it
 * stores in the dialog's _btnConfirm for OnCreate to subscribe to.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogTutorialTrainingTemplate
{
    const float Badge = 112, Gap = 32;

    public static SceneObject Build() => Kit.Dialog(new DialogTutorialTraining(), dialog =>
    [
        Kit.Title("Welcome to Training"),
        Kit.Centered(Kit.Diagram("9 - _ = 4", 116)),
        Kit.Space(0),
        Point(Icons.Timer, Tone.Hint, "Beat the clock", "It starts when you do."),
        Point(Icons.Heart, Tone.Wrong, "No hearts to lose", "Move tiles as often as you like."),
        Point(Icons.Check, Tone.Right, "Submit when it's full", "Only then is the board checked."),
        Kit.Space(0),
        dialog._btnConfirm = Kit.MainButton("Start", Icons.Play),
    ]);

    /// <summary>
    /// The text column gets what the badge and the gap leave, DialogContentWidth - 112 - 32, so the
    /// row fills the content width exactly.
    /// </summary>
    static Stack Point(Sprite icon, Tone tone, string heading, string text) => Kit.Centered(Kit.Cluster(Gap,
        Kit.Pill(tone.Top).Sized(Badge).Holding(Kit.Icon(icon, 64, tone.Ink)),
        Kit.Column(Kit.DialogContentWidth - Badge - Gap, 0,
            Kit.Title(heading, 44).Aligned(Align.Start), Kit.Body(text, 38).Aligned(Align.Start))));
}
