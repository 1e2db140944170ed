/*
 * Builds the rating dialog's object tree and assigns the fields of DialogRateUs on the way, both
 * buttons among them, which must exist before its Init subscribes to their clicks.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogRateUsTemplate
{
    public static SceneObject Build() => Kit.Dialog(new DialogRateUs(), dialog =>
    [
        Kit.Centered(dialog._gameIcon = Kit.Picture(dialog._iconSprite = Kit.Emblem).Sized(300)),
        Kit.Title($"Enjoying {App.Name}?"),
        Kit.Centered(Kit.Cluster(14, Enumerable.Range(0, 5).Select(_ => Kit.Picture(Celebration.Star).Sized(100)))),
        Kit.Body("A rating helps other puzzlers find it."),
        dialog._btnRateUs = Kit.MainButton("Rate Us"),
        dialog._btnNo = Kit.PlainButton("Not Now"),
    ]);
}
