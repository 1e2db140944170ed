using System.Text.Json.Nodes;
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

/// <summary>Rows and equations from short texts.</summary>
static class Make
{
    const string SoundRow = """
        {"width": [9], "height": [9], "maxEqual": [8], "diff": [0], "_operator": [25, 25, 25, 25], "missing": [40]}
        """;

    /// <summary>The text of a sound row with some keys changed.</summary>
    public static string Row(string keys)
    {
        var row = JsonNode.Parse(SoundRow)!;
        foreach (var (key, value) in JsonNode.Parse($"{{{keys}}}")!.AsObject())
            row[key] = value?.DeepClone();
        return row.ToJsonString();
    }

    public static string Table(params IEnumerable<string> rows) => $$"""{"Items": [{{string.Join(',', rows.Select(Row))}}]}""";

    public static LevelConfig Config(string keys = "") => new LevelClassicSO(Table(keys)).Parse().Rows.Single();

    /// <summary>Cells from texts such as "[3] + . = 7": a dot is an empty cell and brackets hide one.</summary>
    public static LevelCell[] Cells(string text) => [.. text.Split(' ').Select((word, x) =>
        new LevelCell(new Int2(x, 0), word.Trim('[', ']', '.')) { IsHideNumber = word[0] == '[' })];

    public static LevelMath Equation(string text, LevelDesign? design = null) => Equation(Cells(text), design);

    public static LevelMath Equation(LevelCell[] cells, LevelDesign? design = null)
    {
        var equation = new LevelMath(design);
        equation.SetLevelCell(cells, resetOperator: false);
        return equation;
    }

    public static string Text(this LevelMath equation) =>
        string.Join(' ', equation.LevelCells.Select(cell => cell.IsNone() ? "." : cell.Data));
}
