namespace Quillbex.Gameplay;

/// <summary>Scales and moves its object so that some things below it fill a room in the world, centred.</summary>
/// <param name="largestSide">The most that one of those things may measure, so that a small board isn't blown up.</param>
public sealed class Frame(Rect room, float largestSide) : Component
{
    // What was fitted, in the object's own space, so that a new room can be filled without measuring things that have since moved.
    Rect _content;
    float _thingWidth;

    /// <summary>Where the things go. A new room takes them along at once.</summary>
    public Rect Room
    {
        get => room;
        set
        {
            room = value;
            Place();
        }
    }

    public float LargestSide
    {
        get => largestSide;
        set
        {
            largestSide = value;
            Place();
        }
    }

    public void Fit(IReadOnlyList<ISceneItem> items)
    {
        if (items.Count == 0)
            return;
        // The room follows the screen, and may not have been laid out yet in this frame.
        Layout.Refresh();
        var bounds = items.Select(item => item.Object.WorldRect).Aggregate((all, next) => all.Union(next));
        var (origin, scale) = (Object.Position.XY, Object.WorldScale.X);
        _content = new Rect((bounds.Min - origin) / scale, bounds.Size / scale);
        _thingWidth = items[0].Object.WorldRect.Width / scale;
        Place();
    }

    void Place()
    {
        if (_thingWidth <= 0 || _content.Width <= 0 || _content.Height <= 0 || room.Width <= 0 || room.Height <= 0)
            return;
        var scale = Math.Min(largestSide / _thingWidth, Math.Min(room.Width / _content.Width, room.Height / _content.Height));
        Object.WorldScale = new Vector3(scale);
        Object.Position = (room.Center - _content.Center * scale).WithZ(Object.Position.Z);
    }
}
