/*
 * Builds the two views of a scripted tutorial: the sliding advice guide and the completion dialog.
 * Each method creates the component, fills its internal fields while laying out the widgets, and
 * returns it unseen. The caller still has to call Setup and Show.
 */
using Quillbex.Art;

namespace Quillbex.Gameplay;

/// <summary>What the host of a scripted tutorial shows.</summary>
public static class GuideTemplates
{
    /// <summary>
    /// The star and the rays behind it share StarY, which keeps them concentric.
    /// </summary>
    const float PanelHeight = 240, StarY = 420;

    /// <summary>Fills its parent, and is unseen until it is set up and shown.</summary>
    public static InGameGuide Guide()
    {
        var guide = new InGameGuide();
        guide._canvasGroup = guide.Object.Add(new OpacityGroup { Alpha = 0, Interactable = false });
        // Made before the panels because the first one holds it; InGameGuide.Setup later moves it
        // to whichever panel is in use.
        guide._icon = Kit.Icon(Icons.Bulb, 120, Palette.Blue).Pinned(Anchor.Left, 44);
        return guide.Stretched().Holding(
            guide._base1st = Panel(Kit.MainButton("Got it").Sized(220, 120).Pinned(Anchor.Right, -36)).Holding(guide._icon),
            guide._base2nd = Panel(Kit.CloseButton().Pinned(Anchor.Right, -44)));
    }

    /// <summary>Hidden, and ready to be put on a canvas and shown.</summary>
    public static DialogCompleteTutorial Completed()
    {
        var dialog = new DialogCompleteTutorial();
        Kit.FreeDialog(dialog, shade: 0.94f, frame: _ => Kit.Layer("Frame",
            dialog.shineEffect = Kit.Icon(Celebration.Rays, 1200, Palette.BrightGold).At(0, StarY).Object.Add<OpacityGroup>(),
            Kit.Picture(Celebration.Star).At(0, StarY),
            Kit.ColumnCard(Kit.DialogWidth,
                Kit.Title("Tutorial complete!"),
                Kit.Body("Play on, or go through it once more."),
                dialog.continueButton = Kit.MainButton("Continue", Icons.Play),
                dialog.restartButton = Kit.PlainButton("Restart", Icons.Restart)).Pivoted(Anchor.Top).At(0, 160))).Hidden();
        // Has to follow the layout above, since Init attaches handlers to the buttons and clears
        // the shine assigned there.
        dialog.Init();
        return dialog;
    }

    /// <summary>
    /// InGameGuide.Setup finds the text and button by the names "txt" and "closeBtn", so they must
    /// match there. The text's right inset grows with the button: a width of 220 gives 284.
    /// </summary>
    static SceneObject Panel(Button close) => Kit.Picture(Sprites.Face(Tone.Hint, Sprites.CardRadius))
        .Sized(Kit.ContentWidth, PanelHeight).At(Anchor.Bottom, 0, InGameGuide.OUTSIDE_Y).With(new HitArea()).Holding(
            Kit.Body("", 40, Tone.Hint.Ink).Aligned(Align.Start).FittedTo(0, 0).Named("txt")
                .Stretched(new Insets(200, 24, close.Object.Width + 64, 24)),
            close.Named("closeBtn")).Object;
}
