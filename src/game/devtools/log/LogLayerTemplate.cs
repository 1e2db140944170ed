/*
 * Builds the log console's objects and ties them to one LogLayer: an opener button, and a hidden
 * shade holding the card with the column toggles, the list and the copy button. The LogLayer is
 * made first, because the handlers and toggles refer to it, and its remaining fields are assigned
 * while the tree is being built. It joins the layer last, when those fields are set.
 */
using Quillbex.Art;
using Quillbex.Foundation;
using Quillbex.UI;

namespace Quillbex.DevTools;

internal static class LogLayerTemplate
{
    const float PanelWidth = 1020, PanelHeight = 1760, Padding = 36;

    public static SceneObject Build()
    {
        // Row is handed over as a factory for the list to make its rows with, not called here.
        var log = new LogLayer { _goTxtLog = new("LogRow", Row) };
        var close = Kit.CloseButton();
        close.Clicked += log.OnCloseLogClick;
        return Kit.Layer(nameof(LogLayer),
            Opener(log),
            log._logUI = Kit.Shade().Hidden().Holding(Kit.Card(PanelWidth, PanelHeight).Holding(
                Kit.Strong("Log", 64).Pinned(Anchor.TopLeft, Kit.Margin, -50),
                close,
                Kit.Row(
                    Column("Id", log._showId, log.OnToggleId),
                    Column("Time", log._showTime, log.OnToggleTime),
                    Column("Frame", log._showFrame, log.OnToggleFrame),
                    Column("Stack", log._showStack, log.OnToggleStack)).Pinned(Anchor.Top, 0, -160),
                Kit.Box(Palette.Stripe, 24).Stretched(new Insets(Padding, 320, Padding, 200)).Holding(
                    log._goScrollView = Kit.Scroller(Axis.Vertical, Kit.Group("Rows").Sized(PanelWidth - 4 * Padding, 0))
                        .Stretched(new Insets(0, 12)).Object),
                log.btn_copy = Kit.WoodButton("Copy").Sized(420, 124).Pinned(Anchor.Bottom, 0, Padding))).Object).With(log);
    }

    /// <summary>The button that opens the console. It can be dragged out of the way.</summary>
    static Button Opener(LogLayer log)
    {
        var opener =
            Kit.Dressed(new Button(), Tone.Hint, "Log", null, 32).Sized(110, Kit.SmallestTarget).At(Anchor.BottomRight, -60, 46);
        var grip = opener.Object.Add<CustomInput>();
        opener.Clicked += log.OnLogClick;
        grip.BeginDrag += log.OnBeginDrag;
        // The pointer is held within the screen before it is turned into a world position, so the
        // button's position cannot leave the screen: an x of -20 counts as 0.
        grip.Drag += () => opener.Object.Position =
            Camera.Main.ScreenToWorld(Vector2.Clamp(Pointer.Position, Vector2.Zero, Screen.Size));
        grip.EndDrag += log.OnEndDrag;
        return opener;
    }

    /// <summary>
    /// The toggle starts from the LogLayer's own field, so switch and rows agree from the outset.
    /// </summary>
    static Stack Column(string name, bool isShown, Action<bool> onChange) =>
        Kit.Column(0, 8, Kit.Centered(Kit.Label(name, 34)),
            Kit.Centered(ToggleSlideTemplate.Build(isShown, onChange).Named($"toggle{name}")));

    static Text Row()
    {
        // The width is fixed at 1020 - 4 * 36 = 876, the same as the group of rows, and long text
        // wraps within it. The height starts at 0 because LogRowViewObj sets it with each text.
        var text = new Text(Fonts.Bold) { FontSize = 30, Color = Palette.Ink, Wraps = true, Align = Align.Start };
        return text.Sized(PanelWidth - 4 * Padding, 0).With(new LogRowViewObj(text));
    }
}
