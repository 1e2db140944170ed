using SkiaSharp;

namespace Quillbex.UI;

/// <summary>Sweeps a band of light over the <see cref="ShinyImage"/> on its object, again and again.</summary>
public sealed class ShiningItem : Component
{
    const float AfterglowSeconds = 1;

    public float shiningTime = 1, shiningDelayTime = 1, width = 0.2f;

    public bool isShining { get; private set; }

    ShinyImage sr => field ??= Object.Get<ShinyImage>()!;

    protected override void OnEnable() => Run(Shine());

    protected override void OnDisable() => StopRoutines();

    IEnumerable<Wait> Shine()
    {
        while (true)
        {
            (sr.Width, isShining) = (width, true);
            for (var t = 0f; t <= shiningTime;)
            {
                t += Clock.Delta;
                sr.TimeController = t < shiningTime ? t / shiningTime : 1;
                yield return Wait.Frame;
            }
            yield return Wait.Seconds(AfterglowSeconds);
            (sr.Width, isShining) = (0, false);
            yield return Wait.Seconds(shiningDelayTime);
        }
    }
}

/// <summary>An image with a slanting band of light on it.</summary>
public sealed class ShinyImage(Sprite sprite) : Image(sprite)
{
    const float Slant = 0.4f;

    static readonly SKPaint Light =
        new() { Color = Color.White.WithAlpha(0.55f).ToSkia(), BlendMode = SKBlendMode.SrcATop, IsAntialias = true };

    /// <summary>The band's width, as a share of the image's.</summary>
    public float Width { get; set => Change(ref field, value); }

    /// <summary>The band's place: at 0 it is about to come in at the left, and at 1 it has just left at the right.</summary>
    public float TimeController { get; set => Change(ref field, value); }

    protected override void Draw(in Drawing drawing)
    {
        if (Width == 0 || TimeController is <= 0 or >= 1)
        {
            base.Draw(drawing);
            return;
        }

        // On a layer of its own, the light falls on the picture alone.
        drawing.Canvas.SaveLayer(Extent(drawing.Size).Transformed(drawing.Matrix).Grown(1).ToSkia(), null);
        base.Draw(drawing);
        using (drawing.InOwnSpace())
        {
            drawing.Canvas.Scale(drawing.Size.X, drawing.Size.Y);
            drawing.Canvas.Skew(-Slant, 0);
            drawing.Canvas.DrawRect(float.Lerp(-Width, 1 + Slant, TimeController), 0, Width, 1, Light);
        }
        drawing.Canvas.Restore();
    }
}
