namespace Quillbex.Platform;

public enum Axis { Horizontal, Vertical }

/// <summary>Lays its active children out in a row or a column.</summary>
public sealed class Stack(Axis axis) : Component, ILayout
{
    public float Spacing { get; set => Layout.Change(ref field, value); }
    public Insets Padding { get; set => Layout.Change(ref field, value); }

    /// <summary>Where the children stand together when there is room to spare.</summary>
    public Align Along { get; set => Layout.Change(ref field, value); } = Align.Center;

    public Align Across { get; set => Layout.Change(ref field, value); } = Align.Center;

    /// <summary>Makes each child as wide as the column, or as high as the row.</summary>
    public bool StretchesAcross { get; set => Layout.Change(ref field, value); }

    /// <summary>Divides the length among the children in equal parts.</summary>
    public bool SharesEqually { get; set => Layout.Change(ref field, value); }

    public Hug Hugs { get; set => Layout.Change(ref field, value); }

    void ILayout.Arrange()
    {
        var (count, content) = Measure();
        if ((Hugs & Hug.Width) != 0)
            Object.Width = Swap(content).X + Padding.Total.X;
        if ((Hugs & Hug.Height) != 0)
            Object.Height = Swap(content).Y + Padding.Total.Y;

        var room = Swap(Object.Size - Padding.Total);
        var along = SharesEqually ? 0 : (room.X - content.X) * (int)Along / 2;
        foreach (var child in Object.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;
            var size = Swap(child.Size);
            size = new Vector2(SharesEqually ? (room.X + Spacing) / count - Spacing : size.X, StretchesAcross ? room.Y : size.Y);
            child.Size = Swap(size);
            Layout.Put(child, new Vector2(Padding.Left, Padding.Top) + Swap(new Vector2(along, (room.Y - size.Y) * (int)Across / 2)));
            along += size.X + Spacing;
        }
    }

    (int Count, Vector2 Content) Measure()
    {
        var (count, content) = (0, Vector2.Zero);
        foreach (var child in Object.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;
            var size = Swap(child.Size);
            content = new Vector2(content.X + size.X + (count++ > 0 ? Spacing : 0), Math.Max(content.Y, size.Y));
        }
        return (count, content);
    }

    // Between (x, y) and (along, across), either way.
    Vector2 Swap(Vector2 size) => axis == Axis.Horizontal ? size : new Vector2(size.Y, size.X);
}

/// <summary>Lays its active children out in cells of one size, row by row, and takes the size of the whole.</summary>
public sealed class Grid(int columns, Vector2 cellSize, Vector2 spacing = default) : Component, ILayout
{
    void ILayout.Arrange()
    {
        var (pitch, count) = (cellSize + spacing, 0);
        foreach (var child in Object.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;
            child.Size = cellSize;
            Layout.Put(child, new Vector2(count % columns, count / columns) * pitch);
            count++;
        }
        Object.Size = Vector2.Max(Vector2.Zero, new Vector2(columns, (count + columns - 1) / columns) * pitch - spacing);
    }
}
