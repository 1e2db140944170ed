using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>
/// One graphic's turn to draw. <paramref name="Matrix"/> leads from the graphic's rectangle, with its origin at the top left
/// and y pointing down, to the canvas's pixels.
/// </summary>
public readonly record struct Drawing(SKCanvas Canvas, Matrix3x2 Matrix, Vector2 Size, Color Tint)
{
    /// <summary>Makes the canvas draw in the graphic's own units until the result is disposed.</summary>
    public CanvasState InOwnSpace() => new(Canvas, Matrix);
}

/// <summary>A change to a canvas's transform and clip that ends when it is disposed.</summary>
public readonly ref struct CanvasState : IDisposable
{
    readonly SKCanvas _canvas;

    public CanvasState(SKCanvas canvas, Matrix3x2 transform)
    {
        _canvas = canvas;
        canvas.Save();
        canvas.Concat(new SKMatrix(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0, 0, 1));
    }

    public void Dispose() => _canvas.Restore();
}

/// <summary>Something drawn in its object's rectangle, in the world or in the interface alike. It takes no presses.</summary>
public abstract class Graphic : Component, IFadable
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal int Revision { get; private set; }

    /// <summary>All that <see cref="Draw"/> may touch, measured from the rectangle's top left.</summary>
    protected internal virtual Rect Extent(Vector2 size) => new(Vector2.Zero, size);

    protected internal abstract void Draw(in Drawing drawing);

    /// <summary>Sets a value that bears on how this graphic looks. False when it already was that.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (!Stage.Change(ref slot, value))
            return false;
        Revision++;
        return true;
    }

    /// <summary>Has the next frame draw this again, though nothing about it has changed.</summary>
    private protected void DrawAgain()
    {
        Stage.Invalidate();
        Revision++;
    }
}
