/*
 * Lays out the question dialogs, from crest or header down to the buttons. Each method creates the
 * dialog component, and the list it gives to Kit.Dialog stores the live controls in that
 * component's fields while building them. The components attach their handlers to these fields
 * later, in Init, OnCreate or OnStart, so a field left out here would still be null by then.
 */
using Quillbex.Art;

namespace Quillbex.UI;

/// <summary>The dialogs that ask for a yes or a no.</summary>
internal static class QuestionTemplates
{
    const string DontAsk = "Don't ask again";

    /// <summary>
    /// Header and content stay empty until the opener calls Setup, which also sets both captions
    /// and hides the no button when there is no action for it. The header gives up one smallest
    /// target's width on each side, so it stays centered and leaves room for the close button.
    /// </summary>
    public static SceneObject Common() => Kit.Dialog(new DialogCommon(), dialog =>
    [
        Kit.Centered(dialog._header = Kit.Title("").Sized(Kit.DialogContentWidth - 2 * Kit.SmallestTarget, 0)),
        dialog._content = Kit.Body(""),
        Kit.Space(0),
        dialog.btnYes = Kit.MainButton("Yes"),
        dialog.btnNo = Kit.PlainButton("No"),
        dialog.btnClose = Kit.CloseButton(),
    ]);

    public static SceneObject Submit() => Kit.Dialog(new DialogSubmit(), dialog =>
    [
        Kit.Crest(Icons.Check, Tone.Right),
        Kit.Title("Ready to submit?"),
        Kit.Body("Every cell is filled. Hand the board in,\nor take one more look."),
        dialog._toggleDontShowAgain = Kit.CheckBox(DontAsk),
        dialog._btnSubmit = Kit.MainButton("Submit"),
        dialog._btnBack = Kit.PlainButton("Back"),
    ]);

    public static SceneObject Restart() => Kit.Dialog(new DialogRestart(), dialog =>
    [
        Kit.Crest(Icons.Restart),
        Kit.Title("Start again?"),
        Kit.Body("Every tile goes back to the tray."),
        dialog._toggleDontShowAgain = Kit.CheckBox(DontAsk),
        dialog._btnYes = Kit.MainButton("Yes"),
        dialog._btnNo = Kit.PlainButton("No"),
    ]);

    public static SceneObject NewGame() => Kit.Dialog(new DialogNewGameConfirm(), dialog =>
    [
        Kit.Crest(Icons.Play),
        Kit.Title("Start a new game?"),
        Kit.Body("Your game in progress will end,\nand you begin again at stage 1."),
        Kit.Space(0),
        dialog.yesBtn = Kit.MainButton("Yes"),
        dialog.noBtn = Kit.PlainButton("No"),
    ]);
}
