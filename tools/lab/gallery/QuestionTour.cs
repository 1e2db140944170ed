/*
 * Opens the question and notice dialogs one after another in a scene made for them and pictures
 * each. Visit does the work for one dialog: show, act on it if asked, wait, picture, and take it
 * off again.
 */
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class QuestionTour
{
    [Tour]
    static void Dialogs(Player player)
    {
        player.OpenDialogScene();
        var dialogs = DialogManager.Instance;
        // Visit only shows a dialog, so the common one gets its texts here beforehand.
        dialogs.GetDialog<DialogCommon>(DialogType.Common).Setup("Leave the board?", "Your game will be here when you come back.", null, () => { });

        Visit(DialogType.HowToPlaySummary, "summary");
        Visit(DialogType.TutorialCompleted, "tutorial-completed");
        Visit(DialogType.TutorialTraining, "tutorial-training");
        Visit(DialogType.Restart, "restart");
        Visit(DialogType.Restart, "restart-ticked", () => player.Press("_toggleDontShowAgain"));
        Visit(DialogType.Submit, "submit");
        Visit(DialogType.NewGameConfirm, "new-game");
        Visit(DialogType.Common, "common");
        Visit(DialogType.Loading, "loading");
        Visit(DialogType.Loading, "loading-message", () =>
            dialogs.GetDialog<DialogLoading>(DialogType.Loading).ShowWithDuration("No video is ready just now. Try again in a moment.", 1));

        // The act runs once the dialog is on show and before the wait, so its effect is in the
        // picture. The Pop at the end keeps one dialog from lying under the next.
        void Visit(DialogType type, string name, Action? act = null)
        {
            dialogs.ShowDialog(type);
            act?.Invoke();
            player.Wait(0.4);
            player.Picture($"dialog-{name}");
            dialogs.Pop();
        }
    }
}
