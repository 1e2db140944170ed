using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>A font file among the assets, read when it is first used.</summary>
public sealed class Typeface(string file)
{
    const float ReferenceSize = 100;

    /// <summary>The height of capitals and digits, as a share of the font size.</summary>
    public float CapHeight => field > 0 ? field : field = At(ReferenceSize).Metrics.CapHeight / ReferenceSize;

    // Unhinted, so that a text keeps its proportions at every scale and can be laid out once.
    SKFont Font => field ??= new SKFont(
        SKTypeface.FromFile(AssetFiles.PathOf(file)) ?? throw new FileNotFoundException($"The font {file} is missing or damaged."))
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>The width of a line, as a multiple of the font size.</summary>
    public float WidthOf(ReadOnlySpan<char> text) => At(ReferenceSize).MeasureText(text) / ReferenceSize;

    /// <summary>The one font object, set to that size until the next call.</summary>
    internal SKFont At(float size)
    {
        Font.Size = size;
        return Font;
    }
}
