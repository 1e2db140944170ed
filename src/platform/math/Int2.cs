namespace Quillbex.Platform;

/// <summary>A place or a size on a grid.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Int2 operator *(Int2 a, int times) => new(a.X * times, a.Y * times);

    public override string ToString() => $"({X}, {Y})";
}
