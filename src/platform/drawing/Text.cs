using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>Along a row from the left, along a column from the top.</summary>
public enum Align { Start, Center, End }

/// <summary>Which sides of an object follow what is in it.</summary>
[Flags]
public enum Hug { None = 0, Width = 1, Height = 2, Both = Width | Height }

/// <summary>
/// Text in a rectangle. It understands the tags <c>&lt;size=40&gt;</c>, <c>&lt;size=80%&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>.
/// </summary>
public sealed class Text(Typeface typeface) : Graphic, ILayout
{
    const float ShrinkStep = 0.96f;

    static readonly SKPaint Paint = new() { IsAntialias = true };

    TextFlow? _flow;
    Setting? _setting;
    (float Width, Vector2 Size)? _preferred;

    public string Value { get; set => Reflow(ref field, value); } = "";
    public Typeface Typeface { get; set => Reflow(ref field, value); } = typeface;
    public float FontSize { get; set => Reflow(ref field, value); } = 42;

    /// <summary>The height of a line as a multiple of the font size.</summary>
    public float LineHeight { get; set => Reflow(ref field, value); } = 1.3f;

    public Align Align { get; set => Reflow(ref field, value); } = Align.Center;
    public Align VerticalAlign { get; set => Reflow(ref field, value); } = Align.Center;
    public bool Wraps { get; set => Reflow(ref field, value); }
    public bool ReadsTags { get; set => Reflow(ref field, value); } = true;
    public Hug Hugs { get; set => Reflow(ref field, value); }

    /// <summary>
    /// Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits, in place of the font size.
    /// </summary>
    public bool AutoSize { get; set => Reflow(ref field, value); }

    public float MinSize { get; set => Reflow(ref field, value); } = 18;
    public float MaxSize { get; set => Reflow(ref field, value); } = 72;

    /// <summary>The value as it is read, without its tags.</summary>
    public string Plain => Flow.ToString();

    /// <summary>The font size that is really drawn.</summary>
    public float ShownSize => SetIn(Object.Size).FontSize;

    /// <summary>The room the text needs at its font size, within the object's width if it wraps.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var width = Wraps ? Object.Width : float.PositiveInfinity;
            if (_preferred?.Width != width)
                _preferred = (width, Measure(Flow.Break(width / FontSize)) * FontSize);
            return _preferred.Value.Size;
        }
    }

    TextFlow Flow => _flow ??= new TextFlow(Value, Typeface, FontSize, ReadsTags);

    void ILayout.Arrange()
    {
        if (Hugs == Hug.None)
            return;
        if ((Hugs & Hug.Width) != 0 && !Wraps)
            Object.Width = PreferredSize.X;
        if ((Hugs & Hug.Height) != 0)
            Object.Height = PreferredSize.Y;
    }

    protected internal override Rect Extent(Vector2 size) => Value == "" ? default : SetIn(size).Extent;

    protected internal override void Draw(in Drawing drawing)
    {
        using var _ = drawing.InOwnSpace();
        foreach (var (glyphs, color) in SetIn(drawing.Size).Runs)
        {
            Paint.Color = (color?.WithAlpha(drawing.Tint.A) ?? drawing.Tint).ToSkia();
            drawing.Canvas.DrawText(glyphs, 0, 0, Paint);
        }
    }

    protected override void OnDestroy() => Discard();

    void Reflow<T>(ref T slot, T value)
    {
        if (!Change(ref slot, value))
            return;
        (_flow, _preferred) = (null, null);
        Discard();
        if (Hugs != Hug.None)
            Layout.Invalidate();
    }

    void Discard()
    {
        _setting?.Runs.ForEach(static run => run.Glyphs.Dispose());
        _setting = null;
    }

    Vector2 Measure(List<TextFlow.Line> lines) => new(lines.Max(line => line.Width), lines.Sum(line => line.Size) * LineHeight);

    Setting SetIn(Vector2 box)
    {
        if (_setting?.Box == box)
            return _setting;
        Discard();
        for (var size = AutoSize ? MaxSize : FontSize; ; size = Math.Max(MinSize, size * ShrinkStep))
        {
            var lines = Flow.Break(Wraps ? box.X / size : float.PositiveInfinity);
            var needed = Measure(lines) * size;
            if (!AutoSize || size <= MinSize || (needed.X <= box.X + 0.5f && needed.Y <= box.Y + 0.5f))
                return _setting = Set(lines, size, needed, box);
        }
    }

    Setting Set(List<TextFlow.Line> lines, float size, Vector2 needed, Vector2 box)
    {
        var top = (box.Y - needed.Y) * (int)VerticalAlign / 2;
        var extent = new Rect((box.X - needed.X) * (int)Align / 2, top, needed.X, needed.Y).Grown(size * 0.2f);
        List<(SKTextBlob, Color?)> runs = [];
        foreach (var line in lines)
        {
            var height = line.Size * size * LineHeight;
            var at = new SKPoint(
                (box.X - line.Width * size) * (int)Align / 2, top + (height + Typeface.CapHeight * line.Size * size) / 2);
            foreach (var word in line.Words)
            {
                if (word.Text != " " && SKTextBlob.Create(word.Text, Typeface.At(word.Size * size), at) is { } glyphs)
                    runs.Add((glyphs, word.Color));
                at.X += word.Width * size;
            }
            top += height;
        }
        return new Setting(box, size, extent, runs);
    }

    sealed record Setting(Vector2 Box, float FontSize, Rect Extent, List<(SKTextBlob Glyphs, Color? Color)> Runs);
}
