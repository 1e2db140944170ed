/*
 * Builds the rules card: a title, three panels that each teach one rule by example, and the
 * confirm button. Build creates the dialog first, and the lambda stores the button in the dialog's
 * _btnConfirm, which its OnCreate subscribes to. The three panels go through Panel, Heading and
 * Body, so a change to spacing or type size belongs there.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogHowToPlaySummaryTemplate
{
    const float CardWidth = 980, PanelPadding = 30, HeadingSize = 44, BodySize = 36;

    /// <summary>
    /// Four equations share the corners: 6 + 4 = 10 and 12 / 4 = 3 across, 6 * 2 = 12 and 10 - 7 =
    /// 3 down. A changed corner must keep both of its equations true, as the whole grid is drawn in
    /// the right tone.
    /// </summary>
    const string Crossword = """
        [6] + 4   = 10
        *   . .   . -
        2   . .   . [7]
        =   . .   . =
        12  / [4] = 3
        """;

    /// <summary>
    /// The path is formatted invariantly because a culture with decimal commas would write numbers
    /// that a path reads differently.
    /// </summary>
    static readonly Sprite Brace = Sprite.Sliced("Brace", bleed: 4, paint: pen => pen.Stroke(
        FormattableString.Invariant($"M0 {pen.Height}Q0 0 16 0H{pen.Width - 16}Q{pen.Width} 0 {pen.Width} {pen.Height}"),
        6, Color.White));

    public static SceneObject Build() => Kit.FreeDialog(new DialogHowToPlaySummary(), dialog => Kit.ColumnCard(CardWidth,
        Kit.Title("How to play", 72),
        AcrossAndDown(),
        OrderOfOperations(),
        RightAndWrong(),
        dialog._btnConfirm = Kit.MainButton("Got it")).At(0, Kit.BannerHeight / 2));

    static Image AcrossAndDown() => Panel(Kit.Centered(Kit.Cluster(36,
        Kit.Diagram(Crossword, 72, Tone.Right),
        Kit.Column(384, 14,
            Heading("Make every equation true").Aligned(Align.Start),
            Body("They read across and down, and share the cells where they meet.").Aligned(Align.Start)))));

    static Image OrderOfOperations() => Panel(
        Heading("× and ÷ come before + and −"),
        Kit.Group("Order",
            Kit.Diagram("2 + [3] [*] [4] = 14", 96).Pinned(Anchor.Bottom),
            Kit.Icon(Brace, 0, Palette.Blue).Sized(290, 16).Pinned(Anchor.Bottom, 0, 108),
            Kit.Pill(Palette.Blue).Sized(224, 50).At(Anchor.Bottom, 0, 132)
                .Holding(Kit.Strong("Do this first", 32, Color.White))).Sized(0, 158),
        Body("That leaves 2 + 12, which makes 14.\nOtherwise, work from left to right."));

    /// <summary>
    /// 8 / 2 is exactly 4, while 9 / 2 leaves 1, so rounding 4.5 down to 4 does not count.
    /// </summary>
    static Image RightAndWrong() => Panel(
        Heading("Green is right, red is wrong"),
        Kit.Centered(Kit.Cluster(52, Kit.Diagram("[8] / 2 = 4", 70, Tone.Right), Kit.Diagram("[9] / 2 = 4", 70, Tone.Wrong))),
        Body("A division must leave no remainder."),
        Kit.Centered(Kit.Cluster(12, Kit.Icon(Icons.Heart, 44, Palette.Heart), Kit.Label("A wrong tile costs a heart.", BodySize))));

    static Image Panel(params IEnumerable<ISceneItem> content) => Kit.Box(Palette.Stripe, 32).Holding(content)
        .With(new Stack(Axis.Vertical) { Spacing = 16, Padding = PanelPadding, StretchesAcross = true, Hugs = Hug.Height });

    static Text Heading(string text) => Kit.Title(text, HeadingSize);

    static Text Body(string text) => Kit.Body(text, BodySize);
}
