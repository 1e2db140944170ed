namespace Quillbex.Art;

public static partial class Kit
{
    const float SmallestText = 30;

    /// <summary>The heading of a dialog or a page. It wraps.</summary>
    public static Text Title(string text, float size = 64) => Paragraph(Fonts.Black, text, size, Palette.Ink);

    /// <summary>Running text. It wraps, and is as high as its lines.</summary>
    public static Text Body(string text, float size = 42, Color? color = null) =>
        Paragraph(Fonts.Bold, text, size, color ?? Palette.SoftInk);

    /// <summary>One heavy line, for a name or a figure, in an object of just its size.</summary>
    public static Text Strong(string text, float size = 44, Color? color = null) =>
        Line(Fonts.Black, text, size, color ?? Palette.Ink);

    /// <summary>One quiet line in an object of just its size.</summary>
    public static Text Label(string text, float size = 38, Color? color = null) =>
        Line(Fonts.Bold, text, size, color ?? Palette.SoftInk);

    extension(Text text)
    {
        public Text Aligned(Align align)
        {
            text.Align = align;
            return text;
        }

        /// <summary>Gives the text a box of its own, and lets it shrink if it would not fit.</summary>
        public Text FittedTo(float width, float height)
        {
            (text.Hugs, text.AutoSize, text.MinSize, text.MaxSize) =
                (Hug.None, true, Math.Min(SmallestText, text.FontSize), text.FontSize);
            return text.Sized(width, height);
        }
    }

    static Text Line(Typeface font, string text, float size, Color color) =>
        new(font) { Value = text, FontSize = size, Color = color, Hugs = Hug.Both };

    static Text Paragraph(Typeface font, string text, float size, Color color) =>
        new Text(font) { Value = text, FontSize = size, Color = color, Wraps = true, Hugs = Hug.Height }.Sized(ContentWidth, 0);
}
