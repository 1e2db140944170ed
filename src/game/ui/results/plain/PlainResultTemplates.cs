/*
 * Lays out the results that have no staged sequence. Win and GameOver are fixed cards whose
 * buttons get their clicks in the dialog's Init. WithBoard only supplies the rows and buttons for
 * all modes, and DialogGameover_ShowBoard chooses among them each time it is shown.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class PlainResultTemplates
{
    const float LightShade = 0.35f;

    public static SceneObject Win() => Kit.Dialog(new DialogWin(), dialog =>
    [
        Kit.Crest(Icons.Star, Tone.Right),
        Kit.Title("You did it!"),
        Kit.Body("Every equation holds."),
        dialog._btnContinue = Kit.MainButton("Continue"),
    ]);

    public static SceneObject GameOver() => Kit.Dialog(new DialogGameOver(), dialog =>
    [
        Kit.Crest(Icons.HeartBreak, Tone.Wrong),
        Kit.Title("Game over"),
        Kit.Body("Shall we have another go?"),
        Kit.Row(dialog._btnBackToHome = Kit.PlainButton("Home", Icons.Home), dialog._btnRetry = Kit.MainButton("Retry")),
    ]);

    /// <summary>
    /// All five buttons sit in one row, and its object becomes optionsBtnContain. Show hides the
    /// children of that object, so a button placed elsewhere would not be reset between modes. The
    /// card is pinned to the bottom, 30 above the banner's height, which leaves the board in view.
    /// </summary>
    public static SceneObject WithBoard() => Kit.FreeDialog(new DialogGameover_ShowBoard(), shade: LightShade, frame: dialog =>
        Kit.ColumnCard(Kit.ContentWidth,
            dialog.titleTxt = Kit.Title("Game over"),
            ResultTemplates.Table(dialog.inGameInformationDisplay),
            dialog.optionsBtnContain = Kit.Row(
                dialog.surrenderBtn = Kit.PlainButton("Give Up"),
                dialog.mainMenuBtn = Kit.PlainButton("Home", Icons.Home),
                dialog.replayBtn = Kit.WoodButton("Replay"),
                dialog.nextLevelBtn = Kit.MainButton("Play On"),
                dialog.ContinueDailyChallengeBtn = Kit.MainButton("Continue")).Object)
            .Pinned(Anchor.Bottom, 0, Kit.BannerHeight + 30));
}
