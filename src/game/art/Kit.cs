namespace Quillbex.Art;

/// <summary>The pieces that templates are built from. Sizes are pixels of the screen, which is 1080 wide and 1920 high or more.</summary>
public static partial class Kit
{
    public const float Margin = 60;
    public const float ContentWidth = Screen.DesignWidth - 2 * Margin;
    public const float DialogWidth = 860;

    /// <summary>The strip at the foot of the screen that is left to the banner, which can be pressed.</summary>
    public const float BannerHeight = SmallestTarget;

    public const float ShadeAlpha = 0.76f;

    /// <summary>A layer of interface. A higher order lies on top.</summary>
    public static SceneObject Canvas(string name, int order, params IEnumerable<ISceneItem> children) =>
        Group(name, children).With(new Canvas { Order = order }).Sized(Screen.Width, Screen.Height);

    public static SceneObject Canvas(params IEnumerable<ISceneItem> children) =>
        Canvas("Canvas", Platform.Canvas.DefaultOrder, children);

    /// <summary>An object that only holds others.</summary>
    public static SceneObject Group(string name, params IEnumerable<ISceneItem> children) => new SceneObject(name).Holding(children);

    /// <summary>A group that fills its parent.</summary>
    public static SceneObject Layer(string name, params IEnumerable<ISceneItem> children) => Group(name, children).Stretched();

    public static SceneObject Space(float size) => new SceneObject("Space").Sized(size);

    /// <summary>Things side by side, each at its own size, in an object just large enough for them.</summary>
    public static Stack Cluster(float spacing, params IEnumerable<ISceneItem> children) =>
        Group("Cluster", children).Add(new Stack(Axis.Horizontal) { Spacing = spacing, Hugs = Hug.Both });

    /// <summary>Things side by side that share the row's width equally. It is as high as the highest.</summary>
    public static Stack Row(params IEnumerable<ISceneItem> children) => Group("Row", children).Sized(ContentWidth, 0)
        .Add(new Stack(Axis.Horizontal) { Spacing = 30, SharesEqually = true, Hugs = Hug.Height });

    /// <summary>Things one below the other, each made as wide as the column. It is as high as they are together.</summary>
    public static Stack Column(float width, float spacing, params IEnumerable<ISceneItem> children) =>
        Group("Column", children).Sized(width, 0)
            .Add(new Stack(Axis.Vertical) { Spacing = spacing, StretchesAcross = true, Hugs = Hug.Height });

    /// <summary>Keeps a thing at its own size in the middle of a column's width.</summary>
    public static Stack Centered(ISceneItem item) => Group("Centered", item).Add(new Stack(Axis.Horizontal) { Hugs = Hug.Height });

    public static Image Picture(Sprite sprite) => new(sprite);

    public static Image Icon(Sprite icon, float size, Color? color = null) => new Image(icon, color ?? Palette.Ink).Sized(size);

    public static Image Box(Color color, float radius = 0) => new(Sprites.Box(radius), color);

    public static Image Pill(Color color) => new(Sprites.Pill, color);

    public static Image Card(float width, float height) => Picture(Sprites.Card).Sized(width, height);

    /// <summary>A card that holds a column and takes its height from it. Presses on it go no further.</summary>
    public static Image ColumnCard(float width, params IEnumerable<ISceneItem> children) =>
        Card(width, 0).Named("Card").Holding(children)
        .With(new Stack(Axis.Vertical) { Spacing = 30, Padding = Margin, StretchesAcross = true, Hugs = Hug.Height })
        .With(new HitArea());

    /// <summary>Paper over the whole window, for a screen that covers what lies beneath it.</summary>
    public static Image PaperFill() => Picture(Sprites.Paper).Stretched().With(new Bleed());

    /// <summary>The warm darkness behind a dialog. It takes every press.</summary>
    public static Image Shade(float alpha = ShadeAlpha) =>
        Box((alpha == ShadeAlpha ? Palette.ThinShade : Palette.Shade).WithAlpha(alpha)).Stretched().With(new Bleed())
            .With(new HitArea());

    /// <summary>A viewport for content that is longer than it along the axis.</summary>
    public static ScrollView Scroller(Axis axis, ISceneItem content) =>
        Group("Scroller", content.Pinned(axis == Axis.Vertical ? Anchor.Top : Anchor.Left)).Add(new ScrollView(axis, content.Object));
}
