/*
 * Builds the skip question and stores its two buttons in the dialog, whose OnCreate attaches the
 * handlers to them.
 */
using Quillbex.Art;

namespace Quillbex.Gameplay;

internal static class DialogSkipTutorialTemplate
{
    public static SceneObject Build() => Kit.Dialog(new DialogSkipTutorial(), dialog =>
    [
        Kit.Crest(Icons.School),
        Kit.Title("Skip the tutorial?"),
        Kit.Body("You can play it from the settings\nwhenever you like."),
        Kit.Row(dialog._btnNo = Kit.PlainButton("No"), dialog._btnYes = Kit.MainButton("Yes")),
    ]);
}
