using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>What a shape is filled with: one colour, or a blend across the shape's bounds.</summary>
public readonly record struct Fill(Color From, Color To, bool IsRadial = false)
{
    public static Fill Down(Color top, Color bottom) => new(top, bottom);

    public static Fill Radial(Color center, Color rim) => new(center, rim, IsRadial: true);

    public static implicit operator Fill(Color color) => new(color, color);
}

/// <summary>
/// Paints a sprite, in the sprite's own units from its top left, with y pointing down. Every colour is tinted alike.
/// </summary>
public readonly struct Pen(SKCanvas canvas, Vector2 size, Color tint)
{
    static readonly SKPaint Paint = new();

    /// <summary>For what the pen can't do itself. Multiply your colours by <see cref="Tint"/>.</summary>
    public SKCanvas Canvas => canvas;

    public Color Tint => tint;
    public float Width => size.X;
    public float Height => size.Y;
    public Rect Bounds => new(Vector2.Zero, size);
    public Vector2 Center => size / 2;

    /// <summary>A shape from SVG path data, to be kept by the caller.</summary>
    public static SKPath Shape(string svg) => SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not a path: {svg}");

    public void Box(Rect box, float radius, Fill fill) => canvas.DrawRoundRect(box.ToSkia(), radius, radius, Loaded(fill, box));

    public void Box(float x, float y, float width, float height, float radius, Fill fill) =>
        Box(new Rect(x, y, width, height), radius, fill);

    /// <summary>A rim that lies inside the box.</summary>
    public void Rim(Rect box, float radius, float thickness, Fill fill) =>
        canvas.DrawRoundRect(
            box.Grown(-thickness / 2).ToSkia(), radius - thickness / 2, radius - thickness / 2, Loaded(fill, box, thickness));

    /// <summary>A blurred box. It reaches about three times the blur beyond the box.</summary>
    public void Shadow(Rect box, float radius, float blur, Color color)
    {
        var paint = Loaded(color, box);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = filter;
        canvas.DrawRoundRect(box.ToSkia(), radius, radius, paint);
    }

    public void Circle(float x, float y, float radius, Fill fill) =>
        Oval(Rect.Around(new Vector2(x, y), new Vector2(2 * radius)), fill);

    public void Oval(Rect box, Fill fill) => canvas.DrawOval(box.ToSkia(), Loaded(fill, box));

    /// <summary>A line with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        canvas.DrawLine(x1, y1, x2, y2, Loaded(color, default, thickness));

    public void Path(SKPath path, Fill fill) => Stroke(path, 0, fill);

    public void Path(string svg, Fill fill) => Stroke(svg, 0, fill);

    /// <summary>The path's outline, with round ends and joins.</summary>
    public void Stroke(SKPath path, float thickness, Fill fill)
    {
        var bounds = path.Bounds;
        canvas.DrawPath(path, Loaded(fill, new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height), thickness));
    }

    public void Stroke(string svg, float thickness, Fill fill)
    {
        using var path = Shape(svg);
        Stroke(path, thickness, fill);
    }

    /// <summary>
    /// A top-to-bottom blend over a large area, laid as bands of plain colour: many times faster than a true gradient.
    /// </summary>
    public void Wash(Rect box, Color top, Color bottom)
    {
        var bands = (int)(255 * Math.Max(
            Math.Abs(top.R - bottom.R), Math.Max(Math.Abs(top.G - bottom.G), Math.Abs(top.B - bottom.B)))) + 1;
        for (var band = 0; band < bands; band++)
        {
            var paint = Loaded(Color.Lerp(top, bottom, (band + 0.5f) / bands), box);
            paint.IsAntialias = false;
            canvas.DrawRect(
                new SKRect(box.X, box.Y + box.Height * band / bands, box.Max.X, box.Y + box.Height * (band + 1) / bands), paint);
        }
    }

    /// <summary>One line, centred on the point by the height of its capitals.</summary>
    public void Text(string text, float x, float y, Typeface typeface, float fontSize, Color color) =>
        canvas.DrawText(
            text, x, y + typeface.CapHeight * fontSize / 2, SKTextAlign.Center, typeface.At(fontSize), Loaded(color, default));

    /// <summary>Another sprite, stretched over the box.</summary>
    public void Sprite(Sprite sprite, Rect box, Color? color = null)
    {
        var units = sprite.IsSliced ? box.Size : sprite.Size;
        sprite.Paint(canvas, Matrix3x2.CreateScale(box.Size / units) * Matrix3x2.CreateTranslation(box.Min), units,
            tint * (color ?? Color.White));
    }

    /// <summary>Moves the origin to a point, then turns clockwise and scales about it, until the result is disposed.</summary>
    public CanvasState About(float x, float y, float degrees = 0, float scale = 1) => new(
        canvas, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(x, y));

    /// <summary>Reflects what is painted in the upright line at x, until the result is disposed.</summary>
    public CanvasState Mirrored(float x) => new(canvas, new Matrix3x2(-1, 0, 0, 1, 2 * x, 0));

    /// <summary>Keeps the paint inside a box until the result is disposed.</summary>
    public CanvasState Within(Rect box, float radius = 0)
    {
        var state = new CanvasState(canvas, Matrix3x2.Identity);
        using var shape = new SKRoundRect(box.ToSkia(), radius);
        canvas.ClipRoundRect(shape, antialias: radius > 0);
        return state;
    }

    public CanvasState Within(SKPath path)
    {
        var state = new CanvasState(canvas, Matrix3x2.Identity);
        canvas.ClipPath(path, antialias: true);
        return state;
    }

    SKPaint Loaded(Fill fill, Rect bounds, float thickness = 0)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        if (thickness > 0)
            (Paint.IsStroke, Paint.StrokeWidth, Paint.StrokeCap, Paint.StrokeJoin) =
                (true, thickness, SKStrokeCap.Round, SKStrokeJoin.Round);
        if (fill.From == fill.To)
        {
            Paint.Color = (fill.From * tint).ToSkia();
            return Paint;
        }

        SKColor[] colors = [(fill.From * tint).ToSkia(), (fill.To * tint).ToSkia()];
        using var shader = fill.IsRadial
            ? SKShader.CreateRadialGradient(
                new SKPoint(bounds.Center.X, bounds.Center.Y), bounds.Width / 2, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(0, bounds.Y), new SKPoint(0, bounds.Max.Y), colors, SKShaderTileMode.Clamp);
        Paint.Shader = shader;
        return Paint;
    }
}

public static class SkiaRects
{
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
}
