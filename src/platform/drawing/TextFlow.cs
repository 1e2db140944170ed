/*
 * Splits a text once into words measured as multiples of the font size, then flows them into lines
 * for any width asked. The constructor walks the text while Obey pushes and pops the size and
 * colour stacks, whose tops style the next word. Break only reads the finished words, so Text can
 * repeat it for each size it tries without measuring again.
 */
using System.Globalization;

namespace Quillbex.Platform;

/// <summary>A text broken into words and flowed into lines. Sizes inside it are multiples of the text's font size.</summary>
internal sealed class TextFlow
{
    readonly List<Word> _words = [];

    public TextFlow(string text, Typeface typeface, float fontSize, bool readsTags)
    {
        var (sizes, colors) = (new Stack<float>([1]), new Stack<Color?>([null]));
        for (var at = 0; at < text.Length;)
        {
            var tagEnd = readsTags && text[at] == '<' ? text.IndexOf('>', at) : -1;
            if (tagEnd > 0 && Obey(text[(at + 1)..tagEnd], fontSize, sizes, colors))
            {
                at = tagEnd + 1;
                continue;
            }
            // Searches from the next character, so a '<' left as text starts a word. A length of 0
            // means no separator follows, and the rest is taken.
            var length = text[at] is ' ' or '\n' ? 1 : text.AsSpan(at + 1).IndexOfAny(' ', '\n', '<') + 1;
            var word = text.Substring(at, length > 0 ? length : text.Length - at);
            _words.Add(new Word(word, sizes.Peek(), colors.Peek(), word == "\n" ? 0 : typeface.WidthOf(word) * sizes.Peek()));
            at += word.Length;
        }
    }

    /// <summary>Breaks at line feeds, and at blanks where a line would grow wider than <paramref name="width"/>.</summary>
    public List<Line> Break(float width)
    {
        List<Line> lines = [];
        var (start, lastBlank, used) = (0, -1, 0f);
        for (var i = 0; i < _words.Count; i++)
        {
            var word = _words[i];
            // Without a blank after the line's first word there is nowhere to break, so an
            // overlong word stays whole and sticks out.
            var overflows = word.Text != " " && used + word.Width > width + 1e-3f && lastBlank > start;
            if (word.Text == "\n" || overflows)
            {
                // Steps back to the blank, which neither line keeps; the words after it are read
                // again. At width 5, widths 2, 1, 3 give lines of 2 and 3.
                i = overflows ? lastBlank : i;
                lines.Add(new Line(_words[start..i]));
                (start, used) = (i + 1, 0);
                continue;
            }
            used += word.Width;
            lastBlank = word.Text == " " ? i : lastBlank;
        }
        lines.Add(new Line(_words[start..]));
        return lines;
    }

    public override string ToString() => string.Concat(_words.Select(word => word.Text));

    // Knows <size=40>, <size=80%>, <color=#RRGGBB> (an alpha after that is passed over) and their ends. Anything else is left as text.
    static bool Obey(string tag, float fontSize, Stack<float> sizes, Stack<Color?> colors)
    {
        switch (tag.Replace("\"", "").Split('='))
        {
            case ["size", var value] when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size):
                // At font size 80, 40 gives 0.5; 80% gives 0.8, whatever size encloses it.
                sizes.Push(size / (value.EndsWith('%') ? 100 : fontSize));
                return true;
            case ["color", ['#', .. { Length: 6 or 8 } hex]] when uint.TryParse(hex[..6], NumberStyles.HexNumber, null, out var rgb):
                colors.Push(Color.Hex(rgb));
                return true;
            case ["/size"]:
                // The bottom entry stays, so Peek still works after surplus end tags, which are
                // swallowed.
                return sizes.Count == 1 || sizes.TryPop(out _);
            case ["/color"]:
                return colors.Count == 1 || colors.TryPop(out _);
            default:
                return false;
        }
    }

    public readonly record struct Word(string Text, float Size, Color? Color, float Width);

    public sealed record Line(List<Word> Words)
    {
        public float Width { get; } = Words.Sum(word => word.Width);
        /// <summary>
        /// Max would throw on an empty line, which keeps a normal height instead.
        /// </summary>
        public float Size { get; } = Words.Count == 0 ? 1 : Words.Max(word => word.Size);
    }
}
