namespace Quillbex.Services;

/// <summary>A trick of mental arithmetic, with a sum and the steps that solve it that way.</summary>
public sealed class Tip(string title, string advice, string problem, params string[] steps)
{
    public string Title => title;
    public string Advice => advice;
    public TipEquation Problem { get; } = new(problem);
    public IReadOnlyList<TipEquation> Steps { get; } = Array.ConvertAll(steps, step => new TipEquation(step));

    /// <summary>The tip in one line.</summary>
    public string Line => $"{title} {advice}";
}

/// <summary>
/// An equation written cell by cell, as in "8 * [12] = 96". The cell in brackets, or else the last, is the one sought.
/// </summary>
public sealed class TipEquation
{
    public TipEquation(string text)
    {
        var cells = text.Split(' ');
        var marked = Array.FindIndex(cells, cell => cell.StartsWith('['));
        Sought = marked < 0 ? cells.Length - 1 : marked;
        Cells = Array.ConvertAll(cells, cell => cell.Trim('[', ']'));
    }

    public IReadOnlyList<string> Cells { get; }
    public int Sought { get; }
    public string Answer => Cells[Sought];
}
