using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>How far the pictures that share it have burnt away, and where the light crosses them.</summary>
public sealed class BurnMaterial
{
    internal event Action? Changed;

    /// <summary>At 0 the picture is whole. From <see cref="BurningImage.GoneAt"/> on nothing is left of it.</summary>
    public float FadeAmount { get; set => Set(ref field, value); }

    /// <summary>The colour of the burning edge.</summary>
    public Color FadeBurnColor { get; set => Set(ref field, value); } = Color.White;

    /// <summary>At 0 the shine has yet to reach the picture, and at 1 it has left it.</summary>
    public float ShineLocation { get; set => Set(ref field, value); }

    public BurnMaterial Copy() => new() { FadeAmount = FadeAmount, FadeBurnColor = FadeBurnColor, ShineLocation = ShineLocation };

    void Set<T>(ref T slot, T value)
    {
        slot = value;
        Changed?.Invoke();
    }
}

/// <summary>An image that burns away along a glowing edge, and that a shine can cross, as its material says.</summary>
public sealed class BurningImage : Image
{
    public const float GoneAt = 0.58f;

    // Widths on the scale of the grain, which runs from 0, where the fire begins, to 1.
    const float EmberWidth = 0.13f, EdgeWidth = 0.012f;

    const float ShineLean = 24, ShineAlpha = 0.6f;

    // The shine's ease is nearly at 1 while the cover still hides the trophy. This holds the shine back behind the fire.
    const float ShineLag = 40;

    static readonly SKPaint Paint = new();
    static readonly Color WhiteHeat = Color.Hex(0xFFFFB3);

    BurnMaterial _material = null!;
    (float Fade, Color Burn, float Shine) _look;

    public BurningImage(Sprite sprite) : base(sprite) => Material = new BurnMaterial();

    public BurnMaterial Material
    {
        get => _material;
        set
        {
            _material?.Changed -= ReadMaterial;
            (_material = value).Changed += ReadMaterial;
            ReadMaterial();
        }
    }

    bool IsShining => _look.Shine is > 0 and < 1;

    protected override Rect Extent(Vector2 size) => _look.Fade >= GoneAt ? default : base.Extent(size);

    protected override void Draw(in Drawing drawing)
    {
        if (_look.Fade <= 0 && !IsShining)
        {
            base.Draw(drawing);
            return;
        }

        // In a layer of its own, what is painted over the picture keeps to the picture's outline.
        var area = new Rect(Vector2.Zero, drawing.Size).Transformed(drawing.Matrix).Grown(1).ToSkia();
        drawing.Canvas.SaveLayer(area, null);
        base.Draw(drawing);
        if (IsShining)
            Shine(drawing);
        if (_look.Fade > 0)
            Burn(drawing.Canvas, SKRectI.Ceiling(area, outwards: true));
        drawing.Canvas.Restore();
    }

    void ReadMaterial() => Change(ref _look, (Material.FadeAmount, Material.FadeBurnColor, Material.ShineLocation));

    void Shine(in Drawing drawing)
    {
        var (width, height) = (drawing.Size.X, drawing.Size.Y);
        var x = float.Lerp(-0.3f, 1.3f, MathF.Pow(_look.Shine, ShineLag)) * width;
        using var _ = drawing.InOwnSpace();
        drawing.Canvas.RotateDegrees(ShineLean, x, height / 2);
        Paint.Reset();
        (Paint.IsAntialias, Paint.BlendMode, Paint.Color) = (true, SKBlendMode.SrcATop, Color.White.WithAlpha(ShineAlpha).ToSkia());
        drawing.Canvas.DrawRect(x - 0.04f * width, -height, 0.14f * width, 3 * height, Paint);
        drawing.Canvas.DrawRect(x - 0.11f * width, -height, 0.04f * width, 3 * height, Paint);
    }

    void Burn(SKCanvas canvas, SKRectI area)
    {
        var front = float.Lerp(-EmberWidth - EdgeWidth, 1, _look.Fade / GoneAt);
        var (ember, hottest) = (_look.Burn, Color.Lerp(_look.Burn, WhiteHeat, 0.9f));
        Lay(SKBlendMode.SrcATop, level => (2 * (level - front) / EmberWidth) switch
        {
            < 1 and var cooling => Color.Lerp(hottest, ember, cooling),
            var cooling => ember.WithAlpha(2 - cooling),
        });
        Lay(SKBlendMode.DstOut, level => Color.White.WithAlpha(1 - (level - front) / EdgeWidth));

        void Lay(SKBlendMode mode, Func<float, Color> colorOf)
        {
            using var grain = BurnGrain.Paint(area.Width, area.Height, colorOf);
            Paint.Reset();
            Paint.BlendMode = mode;
            canvas.DrawImage(grain, area.Left, area.Top, SKSamplingOptions.Default, Paint);
        }
    }
}
