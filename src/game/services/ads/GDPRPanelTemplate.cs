/*
 * Builds the consent window and wires its buttons to a new GDPRPanel. The component is made first,
 * so that the buttons can bind to its methods, and joins the canvas last, once its fields are
 * filled. It sits on the canvas, so hiding the layer leaves its own object active.
 */
using Quillbex.Art;

namespace Quillbex.Services;

internal static class GDPRPanelTemplate
{
    /// <summary>
    /// Above the test module's full screens, which stand at 190 + 110 = 300.
    /// </summary>
    const int Order = 320;

    public static SceneObject Build()
    {
        var panel = new GDPRPanel();
        return Kit.Canvas("GDPRPanel", Order, panel.panelObject = Kit.Layer("Panel",
            Kit.Shade(),
            Kit.ColumnCard(Kit.DialogWidth,
                Kit.Crest(Icons.Shield),
                Kit.Title("Ads and your data"),
                Kit.Body("May the ads in this game be chosen to suit you? You can play either way."),
                Kit.Row(
                    panel._btnPrivacy = Link("Privacy Policy").Doing(panel.OpenPrivacyLinkButton),
                    panel._btnTerms = Link("Terms of Use").Doing(panel.OpenTermsOfUseLinkButton)),
                Kit.MainButton("Yes, I agree").Doing(() => panel.SetGDPRStateButton(true)),
                Kit.PlainButton("No, thanks").Doing(() => panel.SetGDPRStateButton(false)))).Hidden()).With(panel);
    }

    static Button Link(string label) => new Button().Sized(Kit.SmallestTarget).Holding(Kit.Strong(label, 38, Palette.Blue));
}
