using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>
/// A picture drawn by code, so that it is sharp at every size. Make each once and keep it: its pixels are cached by identity.
/// </summary>
public sealed class Sprite
{
    // Beyond this many square units, plain shapes are drawn faster than their pixels are copied.
    const float LargeArea = 200_000;

    readonly Action<Pen> _paint;

    /// <summary>A picture of a fixed shape, scaled to fit the rectangle it is shown in.</summary>
    public Sprite(string name, float width, float height, Action<Pen> paint) =>
        (Name, Size, _paint) = (name, new(width, height), paint);

    public string Name { get; }

    /// <summary>The size it was designed at.</summary>
    public Vector2 Size { get; }

    /// <summary>Whether it is painted anew for each rectangle, so that corners and rims keep their size.</summary>
    public bool IsSliced { get; private init; }

    /// <summary>How far it paints beyond its rectangle, as a shadow does.</summary>
    public float Bleed { get; init; }

    /// <summary>Has its pixels cached however large it is: for large pictures with gradients or many shapes.</summary>
    public bool IsCostly { get; init; }

    public static Sprite Solid { get; } = Sliced("solid", pen => pen.Box(pen.Bounds, 0, Color.White));

    /// <summary>A picture that fills any rectangle; its painter goes by the pen's width and height.</summary>
    public static Sprite Sliced(string name, Action<Pen> paint, float bleed = 0) =>
        new(name, 100, 100, paint) { IsSliced = true, Bleed = bleed };

    /// <summary>New pixels of the picture at that size, for the caller to dispose.</summary>
    public SKImage Render(int width, int height) => Bake(new Int2(width, height), 0, Size, Color.White);

    internal bool IsWorthCaching(Vector2 units) => IsCostly || units.X * units.Y <= LargeArea;

    internal void Paint(SKCanvas canvas, Matrix3x2 matrix, Vector2 units, Color tint)
    {
        using var _ = new CanvasState(canvas, matrix);
        _paint(new Pen(canvas, units, tint));
    }

    internal SKImage Bake(Int2 pixels, int margin, Vector2 units, Color tint)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(pixels.X + 2 * margin, pixels.Y + 2 * margin, SKColorType.Bgra8888, SKAlphaType.Premul));
        Paint(surface.Canvas, Matrix3x2.CreateScale(pixels.X / units.X, pixels.Y / units.Y)
            * Matrix3x2.CreateTranslation(margin, margin), units, tint);
        return surface.Snapshot();
    }
}

/// <summary>Baked sprites by pixel size. When it is full, the longest unused go.</summary>
internal static class SpriteCache
{
    const long BudgetInBytes = 10 << 20;

    static readonly Dictionary<Key, Entry> Entries = [];
    static long _bytes, _uses, _usesAtLastSweep;

    public static SKImage? Find(in Key key)
    {
        if (!Entries.TryGetValue(key, out var entry))
            return null;
        entry.LastUse = ++_uses;
        return entry.Image;
    }

    public static SKImage Bake(in Key key)
    {
        if (_bytes > BudgetInBytes)
            Evict(static _ => _bytes > BudgetInBytes * 3 / 4);
        var image = key.Sprite.Bake(key.Pixels, key.Margin, key.Units, key.Tint);
        Entries[key] = new Entry(image) { LastUse = ++_uses };
        _bytes += image.Info.BytesSize;
        return image;
    }

    /// <summary>When a scene closes: lets go of whatever that scene never drew.</summary>
    public static void Sweep()
    {
        Evict(entry => entry.LastUse <= _usesAtLastSweep);
        _usesAtLastSweep = _uses;
    }

    static void Evict(Func<Entry, bool> goes)
    {
        foreach (var (key, entry) in Entries.OrderBy(pair => pair.Value.LastUse).TakeWhile(pair => goes(pair.Value)))
        {
            _bytes -= entry.Image.Info.BytesSize;
            entry.Image.Dispose();
            Entries.Remove(key);
        }
    }

    public readonly record struct Key(Sprite Sprite, Int2 Pixels, int Margin, Vector2 Units, Color Tint);

    sealed record Entry(SKImage Image)
    {
        public long LastUse { get; set; }
    }
}
