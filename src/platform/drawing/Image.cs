using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>Shows a sprite, multiplied by the graphic's colour.</summary>
public class Image : Graphic
{
    static readonly SKPaint Blit = new();

    // Above this, a picture kept from an earlier size is too coarse to stand in for the one being drawn.
    const float MostStandInGrowth = 1.25f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SpriteCache.Key _lastDrawn, _standIn;
    bool _wasResizing;

    public Image() { }

    /// <summary>An image on an object of its own, which has the sprite's name and size.</summary>
    public Image(Sprite sprite)
    {
        Sprite = sprite;
        new SceneObject(sprite.Name) { Size = sprite.Size }.Add(this);
    }

    public Image(Sprite sprite, Color color) : this(sprite) => Color = color;

    /// <summary>With none, nothing is drawn.</summary>
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The share of the picture that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether the picture fills from the bottom instead of from the left.</summary>
    public bool FillsUpwards { get; set => Change(ref field, value); }

    protected internal override Rect Extent(Vector2 size)
    {
        if (Sprite is null || FillAmount == 0)
            return default;
        var frame = FrameIn(size, Sprite);
        return frame.Grown(Sprite.IsSliced ? Sprite.Bleed : Sprite.Bleed * frame.Width / Sprite.Size.X);
    }

    protected internal override void Draw(in Drawing drawing)
    {
        var sprite = Sprite!;
        var frame = FrameIn(drawing.Size, sprite);
        using var _ = new CanvasState(drawing.Canvas, Matrix3x2.Identity);
        // A sliced picture is made shorter and not cut off, so that a bar keeps its round end.
        if (FillAmount < 1 && sprite.IsSliced)
            frame = FilledPart(frame);
        else if (FillAmount < 1)
            drawing.Canvas.ClipRect(FilledPart(frame).Transformed(drawing.Matrix).ToSkia());
        var units = sprite.IsSliced ? frame.Size : sprite.Size;

        if (drawing.Matrix is { M11: > 0, M22: > 0, M12: 0, M21: 0 })
        {
            DrawUpright(drawing, sprite, units, frame.Transformed(drawing.Matrix));
            return;
        }
        var toFrame = Matrix3x2.CreateScale(frame.Size / units) * Matrix3x2.CreateTranslation(frame.Min);
        sprite.Paint(drawing.Canvas, toFrame * drawing.Matrix, units, drawing.Tint);
    }

    static Rect FrameIn(Vector2 size, Sprite sprite) =>
        Rect.Around(size / 2, sprite.IsSliced ? size : sprite.Size * Math.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y));

    Rect FilledPart(Rect frame) => FillsUpwards
        ? frame with { Y = frame.Y + frame.Height * (1 - FillAmount), Height = frame.Height * FillAmount }
        : frame with { Width = frame.Width * FillAmount };

    // On whole pixels a baked sprite is a plain copy, and looks the same as one painted in place.
    void DrawUpright(in Drawing drawing, Sprite sprite, Vector2 units, Rect target)
    {
        var size = Vector2.Round(target.Size);
        if (size.X < 1 || size.Y < 1)
            return;
        var corner = Vector2.Round(target.Center - size / 2 + new Vector2(0.01f));
        var margin = (int)MathF.Ceiling(sprite.Bleed * size.X / units.X);
        var key = new SpriteCache.Key(sprite, new Int2((int)size.X, (int)size.Y), margin, units, drawing.Tint.WithAlpha(1));

        // A size or tint that differs from last time is probably passing, and not worth keeping.
        var isChanging = _lastDrawn.Sprite == sprite && _lastDrawn != key;
        var isResizing = isChanging && !sprite.IsSliced && _lastDrawn.Units == units && _lastDrawn.Tint == key.Tint;
        // One new size, as after a window's resize, is painted as it is; a second running is a picture on the move.
        var isMoving = isResizing && _wasResizing;
        (_lastDrawn, _wasResizing) = (key, isResizing);
        var baked = SpriteCache.Find(key) ?? (isChanging || !sprite.IsWorthCaching(units) ? null : SpriteCache.Bake(key));
        if (baked is null && isMoving && sprite.IsWorthCaching(units))
        {
            DrawStandIn(drawing, key, corner);
            return;
        }
        if (baked is null)
        {
            sprite.Paint(
                drawing.Canvas, Matrix3x2.CreateScale(size / units) * Matrix3x2.CreateTranslation(corner), units, drawing.Tint);
            return;
        }
        Blit.Color = Color.White.WithAlpha(drawing.Tint.A).ToSkia();
        drawing.Canvas.DrawImage(baked, corner.X - margin, corner.Y - margin, SKSamplingOptions.Default, Blit);
    }

    // While a picture grows or shrinks, painting it anew at each size, its text at a new size each time, takes milliseconds
    // a frame. The pixels of one size, smoothly scaled, look the same in motion; the next frame draws it sharp if it has come
    // to rest.
    void DrawStandIn(in Drawing drawing, in SpriteCache.Key key, Vector2 corner)
    {
        DrawAgain();
        var isLike = _standIn with { Pixels = key.Pixels, Margin = key.Margin } == key
            && key.Pixels.X <= _standIn.Pixels.X * MostStandInGrowth && key.Pixels.Y <= _standIn.Pixels.Y * MostStandInGrowth;
        var standIn = isLike ? SpriteCache.Find(_standIn) : null;
        if (standIn is null)
            (_standIn, standIn) = (key, SpriteCache.Bake(key));
        var scale = new Vector2((float)key.Pixels.X / _standIn.Pixels.X, (float)key.Pixels.Y / _standIn.Pixels.Y);
        var margin = new Vector2(_standIn.Margin) * scale;
        var whole = new Vector2(standIn.Width, standIn.Height) * scale;
        Blit.Color = Color.White.WithAlpha(drawing.Tint.A).ToSkia();
        drawing.Canvas.DrawImage(standIn, SKRect.Create(corner.X - margin.X, corner.Y - margin.Y, whole.X, whole.Y), Smooth, Blit);
    }
}
