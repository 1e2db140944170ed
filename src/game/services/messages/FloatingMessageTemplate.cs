/*
 * Builds the message panel and the trouble strip, both hidden, on one canvas and hands their parts
 * to a FloatingMessage. FloatingMessageInitModule instantiates the template and then calls Init,
 * without which nothing is shown.
 */
using Quillbex.Art;

namespace Quillbex.Services;

internal static class FloatingMessageTemplate
{
    const int Order = 400;
    const float TroubleHeight = 48, TroubleTextSize = 30, TroubleMargin = 30;

    public static Template Template { get; } = new("floating_message", Build);

    static FloatingMessage Build()
    {
        // The padding is added to the text's preferred size: a text of 400 by 40 gets a panel of
        // 510 by 104.
        var message = new FloatingMessage { panelPadding = new Vector2(110, 64) };
        message.floatingText = Kit.Body("", color: Palette.Card).Sized(780, 0);
        message.panelImage = Kit.Box(Palette.Ink, Sprites.CardRadius).At(0, -690).Hidden()
            .With(message._panelGroup = new OpacityGroup()).Holding(message.floatingText);
        message._troubleText = Kit.Label("", TroubleTextSize, Palette.Card).FittedTo(0, 0).Stretched(new Insets(TroubleMargin, 0));
        message._trouble = Kit.Box(Palette.Heart).Pinned(Anchor.Top).Across(TroubleHeight).With(new OnWindowEdge()).Hidden()
            .Holding(message._troubleText).Named("Trouble").Object;
        return message.Holding(Kit.Canvas("Canvas", Order, message.panelImage, message._trouble));
    }
}
