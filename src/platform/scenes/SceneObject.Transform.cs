namespace Quillbex.Platform;

// Every object is a rectangle anchored in its parent's, with y pointing up. In the world the rectangles are simply
// centred, so the anchored position and the local position are the same.
public sealed partial class SceneObject
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Where the lower left corner is tied to the parent's rectangle, from (0, 0) to (1, 1).</summary>
    public Vector2 AnchorMin { get; set => Layout.Change(ref field, value); } = Middle;

    /// <summary>Where the upper right corner is tied; the object stretches with its parent where the anchors differ.</summary>
    public Vector2 AnchorMax { get; set => Layout.Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle that is positioned, turned about and scaled about.</summary>
    public Vector2 Pivot { get; set => Layout.Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Layout.Change(ref field, value); }

    /// <summary>Whether a row, column or grid around this object leaves it where it is.</summary>
    public bool IgnoresLayout { get; set => Layout.Change(ref field, value); }

    public Vector2 AnchoredPosition { get; set => Stage.Change(ref field, value); }

    public Vector3 LocalScale { get; set => Stage.Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set => Stage.Change(ref field, value); }

    /// <summary>Carried along for those who store it; drawing order comes from the tree and from sorting groups.</summary>
    public float LocalZ { get; set; }

    /// <summary>The local scale as one number.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, LocalZ);
        set => (AnchoredPosition, LocalZ) = (value.XY - AnchorPoint, value.Z);
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, WorldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.FromWorld(value.XY), value.Z - Parent.WorldZ);
    }

    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X != 0 && above.Y != 0)
                LocalScale = value / (above.Z == 0 ? above with { Z = 1 } : above);
        }
    }

    public float WorldRotation
    {
        get => LocalRotation + (Parent?.WorldRotation ?? 0);
        set => LocalRotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.XY);
            if (LocalRotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            matrix.Translation = AnchorPoint + AnchoredPosition;
            return matrix;
        }
    }

    float WorldZ => LocalZ + (Parent?.WorldZ ?? 0);

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint
    {
        get
        {
            if (Parent is null)
                return Vector2.Zero;
            var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return share == Vector2.Zero ? share : Parent.Size * share;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector2 FromWorld(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector2 FromScreen(Vector2 screen) => FromWorld(Camera.Main.ScreenToWorld(screen).XY);
}
