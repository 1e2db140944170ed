/*
 * Holds upright rectangles as a corner and a size, from which the far corner, centre and area are
 * worked out on each call. Nothing is changed in place: every operation returns a new value. Sizes
 * are not checked on construction, so a width or height may be zero or negative, and IsEmpty is
 * the test for that. Insets carries side margins, which layout code subtracts through their Total.
 */
namespace Quillbex.Platform;

/// <summary>An upright rectangle, given by its corner of least x and y and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    /// <summary>
    /// Written as a negation so that a NaN size also counts as empty.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);
    public float Area => IsEmpty ? 0 : Width * Height;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// The far edges are excluded, so of two rectangles side by side only one contains a point on
    /// their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>True also when the two only touch.</summary>
    public bool Touches(Rect other) =>
        X <= other.X + other.Width && other.X <= X + Width && Y <= other.Y + other.Height && other.Y <= Y + Height;

    public Rect Intersect(Rect other)
    {
        // Rectangles that lie apart give a zero size rather than a negative one: x spans 0 to 2
        // and 5 to 6 give 2 - 5 = -3, raised to 0.
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>
    /// An empty rectangle still counts by its corners, so a default one stretches the result to the
    /// origin.
    /// </summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public Rect Moved(float x, float y) => new(X + x, Y + y, Width, Height);

    /// <summary>The upright rectangle around this one's image under <paramref name="matrix"/>.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Absolute values add up how far each side reaches along each axis: 4 by 2 turned 90
        // degrees becomes 2 by 4.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height));
        return Around(Vector2.Transform(Center, matrix), size);
    }
}

/// <summary>Room left at the four sides of something.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
