namespace Quillbex.Platform;

/// <summary>
/// Grows an object that fills its parent by the window's margins, so that what fills the screen (paper, a shade, a dark
/// backdrop) fills the whole window whatever its shape. The parent is measured in the screen's pixels, as a canvas is.
/// Everything else is cut off at the screen's edges, where pages wait to slide in, but for what keeps to the window's edges.
/// </summary>
public sealed class Bleed : Component, ILayout
{
    Vector2 _added;

    /// <summary>
    /// Grows only into the margins above and below the screen, as what runs down a page does (a list, the shadow at a page's
    /// edge): the margins beside the screen are where pages wait to slide in.
    /// </summary>
    public bool IsUpright { get; init; }

    /// <summary>
    /// Grows only into the margin below the screen, as a list does whose top keeps to something that stays in the screen (a
    /// heading) while its foot keeps to a bar on the window's.
    /// </summary>
    public bool IsBelowOnly { get; init; }

    internal override void Affect(ref Placement placement)
    {
        // A mask that ends at the screen's foot, the list's own among them, ends at the window's: one that ends above it still
        // has its say.
        if (IsBelowOnly && placement.Clip.Y <= Screen.SafeArea.Y + Slack)
            placement.Clip = Rect.Between(new Vector2(placement.Clip.X, Screen.View.Y), placement.Clip.Max);
        else
            ReachMargins(ref placement, IsUpright);
        // What runs down a page may hold more than it shows, as a list does, and shows it only within itself.
        if (IsUpright || IsBelowOnly)
            placement.Clip = placement.Clip.Intersect(placement.ScreenRect);
    }

    // How far a clip may miss the screen's edges and still be the screen's, by the rounding of a canvas's scale.
    const float Slack = 0.5f;

    // Only out of the screen's own bounds: a mask above still has its say.
    internal static void ReachMargins(ref Placement placement, bool isUpright = false)
    {
        var (screen, view, clip) = (Screen.SafeArea, Screen.View, placement.Clip);
        if (Vector2.Distance(clip.Min, screen.Min) < Slack && Vector2.Distance(clip.Max, screen.Max) < Slack)
            placement.Clip = isUpright ? new Rect(screen.X, view.Y, screen.Width, view.Height) : view;
    }

    void ILayout.Arrange()
    {
        var shape = Screen.Shape;
        var room = IsBelowOnly ? new Vector2(0, shape.RoomBelow)
            : new Vector2(IsUpright ? 0 : 2 * shape.RoomBeside, shape.RoomAbove + shape.RoomBelow);
        var growth = room - _added;
        if (growth == Vector2.Zero)
            return;
        _added += growth;
        // Grown evenly on both sides, or down from its top, wherever the pivot is.
        Object.SizeDelta += growth;
        Object.AnchoredPosition += (Object.Pivot - (IsBelowOnly ? Anchor.Top : Anchor.Center)) * growth;
    }

    protected override void OnEnable() => Layout.Invalidate();
}

/// <summary>Lets an object be seen in the window's margins too, as a sheet that rises from the window's foot.</summary>
public sealed class SeenInMargins : Component
{
    internal override void Affect(ref Placement placement) => Bleed.ReachMargins(ref placement);
}

/// <summary>
/// Keeps an object that stands on the top or the foot of the screen on that of the window. A window taller than the tallest
/// screen shows the screen in its middle, and a bar belongs at the edge of what the player sees, not in mid-window. The
/// object's anchor says which edge; it is drawn and pressed there, into the margin, while its layout stays the screen's.
/// </summary>
public sealed class OnWindowEdge : Component
{
    // How far a mask of the screen's height may miss its edges, by the rounding of its place.
    const float Slack = 0.5f;

    internal override void Affect(ref Placement placement)
    {
        var (shape, clip) = (Screen.Shape, placement.Clip);
        var (anchors, screen) = (new Vector2(Object.AnchorMin.Y, Object.AnchorMax.Y), Screen.SafeArea);
        if (anchors == Vector2.One && shape.RoomAbove > 0)
        {
            placement.Matrix *= Matrix3x2.CreateTranslation(0, shape.RoomAbove);
            // A mask that cuts a page's sides still has its say about them.
            if (clip.Max.Y >= screen.Max.Y - Slack)
                placement.Clip = Rect.Between(clip.Min, new Vector2(clip.Max.X, Screen.View.Max.Y));
        }
        else if (anchors == Vector2.Zero && shape.RoomBelow > 0)
        {
            placement.Matrix *= Matrix3x2.CreateTranslation(0, -shape.RoomBelow);
            if (clip.Y <= screen.Y + Slack)
                placement.Clip = Rect.Between(new Vector2(clip.X, Screen.View.Y), clip.Max);
        }
    }

    protected override void OnEnable() => Stage.Invalidate();
}
