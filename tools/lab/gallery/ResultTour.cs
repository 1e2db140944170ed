/*
 * Plays boards in the different modes to their wins and losses and pictures the results, along
 * with the settings and the dialogs that lead into a game. Dialogs that play reaches by itself are
 * pictured as they appear, and others are called up through Glimpse. PictureAfter joins a wait to
 * a picture, since results build up over time and the seconds choose the stage shown.
 */
using Quillbex.Art;
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class ResultTour
{
    [Tour]
    static void ClassicWon(Player player)
    {
        player.LaunchInto(GameMode.Classic);
        player.Win();
        // The waits below count from the dialog's appearance, not from the win. They add up to
        // 0.8, 1.6 and 2.6 seconds, one for each stage of its build-up.
        player.WaitUntil(() => DialogManager.Instance.IsShowingDialog(DialogType.ClassicStageCompleted));
        player.PictureAfter(0.8, "result-classic-1-stars");
        player.PictureAfter(0.8, "result-classic-2-title");
        player.PictureAfter(1, "result-classic-3-figures");
        player.Wait(3);
        Glimpse(player, DialogType.RateUs, "dialog-rate-us");
        // The stage dialog is still open under the glimpses, so it goes before other results are
        // shown.
        DialogManager.Instance.HideDialog(DialogType.ClassicStageCompleted);
        Glimpse(player, DialogType.Win, "result-plain-win");
        Glimpse(player, DialogType.GameOverWithBoard, "result-with-board-won");
    }

    [Tour]
    static void ClassicLost(Player player)
    {
        player.LaunchInto(GameMode.Classic);
        player.LoseAllHearts();
        player.PictureAfter(1, "dialog-out-of-hearts-classic");
        player.Press("Give Up");
        player.PictureAfter(2.6, "result-classic-failed");
        player.ToNextBoard(() => player.Press("New Game"));
        // One tile short of a win, so the lost results that follow show a nearly full board.
        player.Solve(leaving: 1);
        Glimpse(player, DialogType.GameOver, "result-plain-game-over");
        Glimpse(player, DialogType.GameOverWithBoard, "result-with-board-lost");
        DialogManager.Instance.ShowDialog(DialogType.ClassicStageLose);
        player.PictureAfter(2.6, "result-classic-so-close");
    }

    [Tour]
    static void Daily(Player player)
    {
        player.LaunchInto(GameMode.Daily);
        player.LoseAllHearts();
        player.PictureAfter(1, "dialog-out-of-hearts-daily");
        player.Press("Retry");
        player.Wait(1);
        player.Win();
        player.PictureAfter(3, "result-daily");
    }

    [Tour]
    static void Training(Player player)
    {
        player.LaunchInto(GameMode.Training);
        player.SubmitWrongly();
        player.PictureAfter(4, "dialog-training-failed");
        player.Press("Retry");
        player.Wait(1);
        player.Win();
        // Waits for the button itself, because it is pressed right after the picture.
        player.WaitUntil(() => player.CanPress("New Game"));
        player.Picture("result-training");
        player.Press("New Game");
        player.PictureAfter(2, "dialog-difficulty-after-win");
    }

    [Tour]
    static void Settings(Player player)
    {
        player.LaunchInto(GameMode.Daily);
        player.Press("btnSetting");
        player.PictureAfter(0.5, "dialog-settings");
        // Presses each row once, which flips it from its default. The board picture after closing
        // shows what the switches did.
        foreach (var row in (string[])["Sound", "Auto Submit", "Large Numbers", "Timer"])
            player.Press(row);
        player.PictureAfter(0.5, "dialog-settings-switched");
        player.Press("_btnClose");
        player.PictureAfter(0.1, "board-small-numbers-no-timer");
        player.Press("btnSetting");
        // The press leads to another board, and ToNextBoard takes it as an action so that it can
        // wait for the change.
        player.ToNextBoard(() => player.Press("Tutorial"));
        Glimpse(player, DialogType.SkipTutorial, "dialog-skip-tutorial");
    }

    [Tour(RemoteConfig = Player.TrainingFirst)]
    static void WaysIn(Player player)
    {
        player.LaunchToLobby();
        player.Press("_btnSetting");
        player.PictureAfter(0.5, "dialog-settings-lobby");
        player.Press("_btnClose");
        Glimpse(player, DialogType.TrainingDifficulty, "dialog-difficulty");
        Glimpse(player, DialogType.PlayClassic, "dialog-play-classic-new");
        // The same dialog is pictured twice: above with no classic game begun, and at the end with
        // one under way, which this win and the next stage provide.
        player.ToNextBoard(GameController.Instance.PlayContinueClassic);
        player.Win();
        player.ToNextBoard(() => player.Press("Next Stage"));
        player.Press("_btnBack");
        player.PictureAfter(2, "dialog-play-classic-continue");
    }

    [Tour]
    static void ScriptedTutorial(Player player)
    {
        player.LaunchInto(GameMode.Classic);
        var (guide, completed) = (GuideTemplates.Guide(), GuideTemplates.Completed());
        // The guide and the completed notice are built from their templates and put on a canvas of
        // their own in the active scene, so the tutorial need not be played.
        Kit.Canvas("Guide", 200, guide, completed).Under(Scenes.Active);
        foreach (var isFirstUse in (bool[])[true, false])
        {
            guide.Setup("Stuck? A hint puts one tile in its place.", Icons.Bulb, null, isFirstUse);
            guide.Show();
            player.PictureAfter(0.5, isFirstUse ? "guide-first-use" : "guide");
        }
        guide.Close();
        completed.Show(true);
        player.PictureAfter(1.5, "guide-complete");
    }

    static void PictureAfter(this Player player, double seconds, string name)
    {
        player.Wait(seconds);
        player.Picture(name);
    }

    /// <summary>
    /// Shows a dialog for one picture and takes it away again. The dialog must come back from
    /// ShowDialog, as it is hidden through that reference, and the last wait gives it time to go
    /// before the next one opens.
    /// </summary>
    static void Glimpse(Player player, DialogType type, string name)
    {
        var dialog = DialogManager.Instance.ShowDialog(type)!;
        player.PictureAfter(0.5, name);
        dialog.Hide(true);
        player.Wait(0.5);
    }
}
