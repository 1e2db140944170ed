namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>The top of a page, where its title and corner buttons stand.</summary>
    public const float HeaderHeight = 180;

    /// <summary>The foot of a lobby page, which the tab bar covers.</summary>
    public const float FooterHeight = 180;

    const float CornerInset = 92;

    /// <summary>The title of a page, in the bar at the top of the window.</summary>
    public static Text PageTitle(string text) => Heading(text).With(new OnWindowEdge());

    /// <summary>The title at the head of a card or a sheet.</summary>
    public static Text Heading(string text) => Strong(text, 62).At(Anchor.Top, 0, -CornerInset);

    public static Button LeftCornerButton(Sprite icon) =>
        RoundButton(icon).At(Anchor.TopLeft, CornerInset, -CornerInset - 3).With(new OnWindowEdge());

    public static Button RightCornerButton(Sprite icon) =>
        RoundButton(icon).At(Anchor.TopRight, -CornerInset, -CornerInset - 3).With(new OnWindowEdge());

    /// <summary>A groove that the choices of a segmented switch share equally.</summary>
    public static Image Segments(params IEnumerable<ISceneItem> choices) =>
        Pill(Palette.Cell).Sized(ContentWidth, 100).Holding(choices)
        .With(new Stack(Axis.Horizontal) { SharesEqually = true, StretchesAcross = true });

    /// <summary>The look of a segment while it is the chosen one.</summary>
    public static Image ChosenSegment(string label, float fontSize = 40) =>
        Pill(Palette.Ink).Stretched(new Insets(8, 8)).Holding(Strong(label, fontSize, Palette.Card));

    public static Text PlainSegment(string label, float fontSize = 40) => Strong(label, fontSize, Palette.SoftInk);
}
