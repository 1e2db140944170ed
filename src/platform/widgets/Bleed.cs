namespace Quillbex.Platform;

/// <summary>
/// Grows an object that fills its parent by the window's margins, so that what fills the screen (paper, a shade, a dark
/// backdrop) fills the whole window whatever its shape. The parent is measured in the screen's pixels, as a canvas is.
/// Everything else is cut off at the screen's edges, where pages wait to slide in.
/// </summary>
public sealed class Bleed : Component, ILayout
{
    Vector2 _added;

    // Only out of the screen's own bounds: a mask above still has its say.
    internal override void Affect(ref Placement placement)
    {
        if (placement.Clip == Screen.SafeArea)
            placement.Clip = Screen.View;
    }

    void ILayout.Arrange()
    {
        var growth = Screen.View.Size - Screen.Size - _added;
        if (growth == Vector2.Zero)
            return;
        _added += growth;
        // Grown evenly on both sides, wherever the pivot is.
        Object.SizeDelta += growth;
        Object.AnchoredPosition += (Object.Pivot - Anchor.Center) * growth;
    }

    protected override void OnEnable() => Layout.Invalidate();
}

/// <summary>Keeps its object a square no smaller than its own side or its parent's width, for what turns over a wide band.</summary>
public sealed class Covers(float side) : Component, ILayout
{
    void ILayout.Arrange()
    {
        if (Object.Parent is { } parent)
            Object.Size = new Vector2(Math.Max(side, parent.Width));
    }
}
