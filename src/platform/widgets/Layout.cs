namespace Quillbex.Platform;

/// <summary>A component that sizes its object or places its children.</summary>
public interface ILayout
{
    void Arrange();
}

/// <summary>Runs the layouts, late in any frame in which a size, a text or the tree has changed.</summary>
public static class Layout
{
    // Widths flow down and heights flow up, so passes repeat until nothing moves.
    const int MostPasses = 12;

    static readonly List<Component> Members = [];
    static readonly HashSet<Component> Listed = [];
    static bool _isStale;

    /// <summary>Brings every layout up to date now, for code that can't wait for the end of the frame.</summary>
    public static void Refresh()
    {
        if (!_isStale)
            return;
        Members.RemoveAll(static member => !member.IsLive && Listed.Remove(member));
        for (var pass = 0; _isStale && pass < MostPasses; pass++)
        {
            _isStale = false;
            // Children are enabled after their parents, so this goes from the inside out.
            for (var i = Members.Count - 1; i >= 0; i--)
                Log.Guard((ILayout)Members[i], static layout => layout.Arrange());
        }
        _isStale = false;
    }

    public static void Invalidate()
    {
        _isStale = true;
        Stage.Invalidate();
    }

    /// <summary>Sets a value that layouts go by.</summary>
    public static void Change<T>(ref T slot, T value) => _isStale |= Stage.Change(ref slot, value);

    internal static void Track(Component component)
    {
        if (component is ILayout && component.IsLive && Listed.Add(component))
            Members.Add(component);
    }

    internal static bool TakesPart(SceneObject child) => child.IsActive && !child.IgnoresLayout;

    /// <summary>Puts a child's top left corner this far right of and below its parent's.</summary>
    internal static void Put(SceneObject child, Vector2 offset)
    {
        var (parent, size) = (child.Parent!.Rect, child.Size);
        var corner = new Vector2(parent.X + offset.X, parent.Max.Y - offset.Y - size.Y);
        child.LocalPosition = (corner + child.Pivot * size).WithZ(child.LocalZ);
    }
}

/// <summary>A template's own rule for a place that depends on the screen's shape, kept whenever the layouts are refreshed.</summary>
public sealed class Arranged(Action<SceneObject> arrange) : Component, ILayout
{
    void ILayout.Arrange() => arrange(Object);

    protected override void OnEnable() => Layout.Invalidate();
}
