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
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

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
        var side = Math.Max(area.Width, area.Height);
        drawing.Canvas.SaveLayer(area, null);
        base.Draw(drawing);
        if (IsShining)
            Shine(drawing);
        if (_look.Fade > 0)
            Burn(drawing.Canvas, SKRect.Create(area.Left, area.Top, side, side));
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

    void Burn(SKCanvas canvas, SKRect area)
    {
        var front = float.Lerp(-EmberWidth - EdgeWidth, 1, _look.Fade / GoneAt);
        var ember = _look.Burn;
        var hottest = Color.Lerp(ember, new Color(1, 1, 0.7f), 0.9f);
        LayGrain(canvas, area, SKBlendMode.SrcATop, (front, hottest.WithAlpha(2)), (front + EmberWidth / 2, ember));
        LayGrain(canvas, area, SKBlendMode.DstOut, (front, Color.White), (front + EdgeWidth, Color.White.WithAlpha(0)));
    }

    /// <summary>Paints the grain in colours that run in a straight line through the two given for two of its levels.</summary>
    static void LayGrain(SKCanvas canvas, SKRect area, SKBlendMode mode, (float Level, Color Color) a, (float Level, Color Color) b)
    {
        var atZero = Color.Lerp(a.Color, b.Color, -a.Level / (b.Level - a.Level));
        var atOne = Color.Lerp(a.Color, b.Color, (1 - a.Level) / (b.Level - a.Level));
        using var ramp = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, atOne.R - atZero.R, atZero.R,
            0, 0, 0, atOne.G - atZero.G, atZero.G,
            0, 0, 0, atOne.B - atZero.B, atZero.B,
            0, 0, 0, atOne.A - atZero.A, atZero.A,
        ]);
        Paint.Reset();
        (Paint.BlendMode, Paint.ColorFilter) = (mode, ramp);
        canvas.DrawImage(BurnGrain.Map, area, Smooth, Paint);
    }
}
