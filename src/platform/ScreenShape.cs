namespace Quillbex.Platform;

/// <summary>
/// What the screen's shape means to the rules that lay it out: how it stands to the design screen that <see cref="Screen"/>
/// holds with the range of shapes, and how far the window reaches beyond it. Every rule that goes by the shape asks this, so
/// that they all agree.
/// </summary>
public readonly record struct ScreenShape(Vector2 Size, Rect View)
{
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Width over height.</summary>
    public float Ratio => Width / Height;

    /// <summary>Narrower than 9:16, as a tall phone is: the screen has grown in height.</summary>
    public bool IsTallerThanDesign => Ratio < Screen.DesignRatio;

    /// <summary>The ratio as a share of the design's: 1 at 9:16, less on a taller screen and more on a wider one.</summary>
    public float ShareOfDesignRatio => Ratio / Screen.DesignRatio;

    /// <summary>The height that a taller screen has beyond the design's; none on any other.</summary>
    public float ExtraHeight => Math.Max(0, Height - Screen.DesignHeight);

    /// <summary>How far the window reaches above the screen's top, and below its foot: only past the tallest shape.</summary>
    public float RoomAbove => View.Max.Y - Height;

    /// <inheritdoc cref="RoomAbove"/>
    public float RoomBelow => -View.Y;

    /// <summary>How far the window reaches beside the screen on either side: only past the widest shape.</summary>
    public float RoomBeside => -View.X;
}
