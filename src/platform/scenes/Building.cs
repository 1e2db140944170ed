namespace Quillbex.Platform;

/// <summary>Places on a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>The words templates are written in. Each changes the item's object and returns the item.</summary>
public static class Building
{
    extension<T>(T item) where T : ISceneItem
    {
        public T Named(string name)
        {
            item.Object.Rename(name);
            return item;
        }

        /// <summary>Adds children.</summary>
        public T Holding(params IEnumerable<ISceneItem> children)
        {
            item.Object.Adopt(children);
            return item;
        }

        /// <summary>Adds a component to the same object.</summary>
        public T With(Component component)
        {
            item.Object.Add(component);
            return item;
        }

        public T Under(ISceneItem? parent)
        {
            item.Object.SetParent(parent);
            return item;
        }

        public T Hidden()
        {
            item.Object.IsActive = false;
            return item;
        }

        public T Sized(float width, float height)
        {
            item.Object.Size = new Vector2(width, height);
            return item;
        }

        public T Sized(float side) => item.Sized(side, side);

        public T Scaled(float scale)
        {
            item.Object.Scale = scale;
            return item;
        }

        public T Turned(float degrees)
        {
            item.Object.LocalRotation = degrees;
            return item;
        }

        /// <summary>Puts the pivot this far from the anchor, which is the parent's centre unless changed. Up is positive.</summary>
        public T At(float x, float y)
        {
            item.Object.AnchoredPosition = new Vector2(x, y);
            return item;
        }

        /// <summary>Puts the pivot, which is the item's centre unless changed, this far from a place on the parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            item.Object.AnchorMin = item.Object.AnchorMax = anchor;
            return item.At(x, y);
        }

        /// <summary>Puts a side or corner of the item this far from the same side or corner of the parent.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => item.Pivoted(anchor).At(anchor, x, y);

        public T Pivoted(Vector2 pivot)
        {
            item.Object.Pivot = pivot;
            return item;
        }

        /// <summary>Fills the parent but for the insets, whatever layout the parent has.</summary>
        public T Stretched(Insets insets = default)
        {
            var self = item.Object;
            (self.AnchorMin, self.AnchorMax, self.IgnoresLayout) = (Vector2.Zero, Vector2.One, true);
            self.SizeDelta = -insets.Total;
            self.AnchoredPosition = new Vector2(insets.Left, insets.Bottom) - insets.Total * self.Pivot;
            return item;
        }

        /// <summary>Spans the parent's width but for an inset at either side, at its own height.</summary>
        public T Across(float height, float inset = 0)
        {
            var self = item.Object;
            (self.AnchorMin, self.AnchorMax) = (new Vector2(0, self.AnchorMin.Y), new Vector2(1, self.AnchorMax.Y));
            self.SizeDelta = new Vector2(-2 * inset, height);
            return item;
        }

        /// <summary>Spans the parent's height, at its own width.</summary>
        public T Upright(float width)
        {
            var self = item.Object;
            (self.AnchorMin, self.AnchorMax) = (new Vector2(self.AnchorMin.X, 0), new Vector2(self.AnchorMax.X, 1));
            self.SizeDelta = new Vector2(width, 0);
            return item;
        }

        /// <summary>Keeps its own place in a row, column or grid.</summary>
        public T Floating()
        {
            item.Object.IgnoresLayout = true;
            return item;
        }
    }
}
