namespace Quillbex.Gameplay;

/// <summary>Scales and moves its object so that some things below it fill a room in the world, centred.</summary>
/// <param name="largestSide">The most that one of those things may measure, so that a small board isn't blown up.</param>
public sealed class Frame(Rect room, float largestSide) : Component
{
    public Rect Room => room;

    public void Fit(IReadOnlyList<ISceneItem> items)
    {
        if (items.Count == 0)
            return;
        var bounds = items.Select(item => item.Object.WorldRect).Aggregate((all, next) => all.Union(next));
        var growth = Math.Min(
            largestSide / items[0].Object.WorldRect.Width, Math.Min(room.Width / bounds.Width, room.Height / bounds.Height));
        Object.Position = (room.Center - (bounds.Center - Object.Position.XY) * growth).WithZ();
        Object.Scale *= growth;
    }
}
