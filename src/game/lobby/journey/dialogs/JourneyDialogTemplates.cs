/*
 * Builds the scene objects for the journey's dialogs. Each dialog method hands a new dialog to the
 * Kit and, while listing the frame's children, assigns them to the dialog's fields, which hold
 * nothing before the frame is built. Texts and pictures that start empty are filled later through
 * the dialogs' ManualSetup.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>The journey's three pop-ups.</summary>
internal static class JourneyDialogTemplates
{
    static readonly Sprite NewBadge = Words("New Badge!", 104, Palette.BrightGold);
    static readonly Sprite TapToCollect = Words("Tap to collect", 52, Palette.Card);

    public static SceneObject Unlock() => Kit.Dialog(new DialogUnlockJourney(), dialog =>
    [
        dialog.journeyTitleText = Kit.Title(""),
        dialog.journeyPicture = Postcard(),
        dialog.journeyBodyText = Kit.Body(""),
        Kit.Centered(Kit.Box(Palette.Stripe, 32).Sized(440, 124).Holding(
            Kit.Cluster(22, Kit.Icon(Icons.Timer, 64, Palette.SoftInk), dialog.timeRemain = Kit.Strong("", 36, Palette.SoftInk)))),
        dialog.playButton = Kit.MainButton("Play"),
        dialog.exitButton = Kit.CloseButton(),
    ]);

    public static SceneObject Completed() => Kit.Dialog(new DialogJourneyCompleted(), dialog =>
    [
        dialog._journeyTitleText = Kit.Title(""),
        dialog._journeyPicture = Postcard(),
        Kit.Body("Journey complete!\nYou rode all the way to the last stop."),
        dialog._continueButton = Kit.MainButton("Continue"),
        dialog._closeButton = Kit.CloseButton(),
    ]);

    public static SceneObject CollectBadge() => Kit.FreeDialog(new DialogCollectBadge(), shade: 0.92f, frame: dialog =>
    {
        var title = dialog._multiImageText = new MultiImageTitle();
        title.loseTitle = [Kit.Picture(NewBadge).At(0, -120), Kit.Picture(TapToCollect).At(0, -260)];
        // The rays sit at RestY, where the badge settles, and fade with the title because they
        // share its OpacityGroup, which the dialog looks up. The tap area is stretched over the
        // layer, so a tap need not hit the badge.
        return Kit.Layer("Frame",
            title.With(new OpacityGroup()).Holding(new Image(Celebration.Rays, Palette.BrightGold).At(0, DialogCollectBadge.RestY))
                .Holding(title.loseTitle),
            dialog._badgeToCollect = new Image().Sized(420),
            dialog._tapArea = new Button().Stretched());
    });

    static Image Postcard() => new Image().Sized(Landscape.PostcardWidth, Landscape.PostcardHeight);

    /// <summary>
    /// The sprite is 1.5 times as high as the letters' size: 104 gives 800 by 156.
    /// </summary>
    static Sprite Words(string text, float size, Color color) =>
        new(text, 800, size * 1.5f, pen => pen.Text(text, pen.Center.X, pen.Center.Y, Fonts.Black, size, color));
}
