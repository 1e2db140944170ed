/*
 * Lays out the three offers to take up a lost game again. Classic and Daily share the heart
 * picture and text from OutOfHearts, while Training shows an equation that does not hold. Each
 * builder stores its buttons in the dialog's fields as it lists them, and the dialogs need those
 * fields filled before OnCreate subscribes to the clicks.
 */
using Quillbex.Art;
using Quillbex.Gameplay;

namespace Quillbex.UI;

internal static class SecondChanceTemplates
{
    static readonly Sprite Heart = Celebration.Emblem(Icons.Heart, Palette.Heart, Tone.Wrong.Ink);

    public static SceneObject Classic() => Kit.Dialog(new DialogOutOfLivesClassic(), dialog =>
    [
        .. OutOfHearts(out dialog.livesReviveCountTxt),
        dialog.continueBtn = VideoButton(),
        dialog.giveUpBtn = Kit.PlainButton("Give Up"),
    ]);

    public static SceneObject Daily() => Kit.Dialog(new DialogOutOfLivesDailyChallenge(), dialog =>
    [
        .. OutOfHearts(out dialog.livesReviveCountTxt),
        dialog.continueBtn = VideoButton(),
        dialog.RetryBtn = RetryButton(),
    ]);

    public static SceneObject Training() => Kit.Dialog(new DialogGameEnded(), dialog =>
    [
        Kit.Title("Not quite right"),
        Kit.Centered(Kit.Diagram("3 + [5] = 7", 120, Tone.Wrong)),
        Kit.Body("Some equations don't hold.\nTake a short break and put them right.", 38),
        dialog._btnContinue = VideoButton(),
        dialog._btnRetry = RetryButton(),
    ]);

    /// <summary>
    /// The text on the heart is made empty and handed out straight into the dialog's field. The
    /// daily dialog writes its +1 there in OnCreate.
    /// </summary>
    static ISceneItem[] OutOfHearts(out Text count) =>
    [
        Kit.Title("Out of hearts"),
        Kit.Centered(Kit.Picture(Heart).Sized(280, 270).Holding(count = Kit.Strong("", 100, Color.White).At(0, 12))),
        Kit.Body("Take a short break and play on."),
    ];

    static Button VideoButton() => Kit.MainButton("Continue", Icons.Video);

    static Button RetryButton() => Kit.PlainButton("Retry", Icons.Restart);
}
