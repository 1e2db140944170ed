using System.Text.RegularExpressions;

namespace _Game.Scripts.Tools;

/// <summary>A table read from comma-separated text whose first line is a header.</summary>
public sealed partial class CSVData
{
    const int HeaderLines = 1;

    readonly int _numRow, _numCol;

    public CSVData(string text) => RowData = LoadCsv(text, out _numRow, out _numCol, HeaderLines);

    public List<CSVRowData> RowData { get; }

    [GeneratedRegex("""(((?<x>(?=[,\r\n]+))|"(?<x>([^"]|"")+)"|(?<x>[^,\r\n]+)),?)""", RegexOptions.ExplicitCapture)]
    private static partial Regex Field { get; }

    /// <summary>Every line is a row, an empty one too. <paramref name="numCol"/> is the width of the last.</summary>
    public static List<CSVRowData> LoadCsv(string text, out int numRow, out int numCol, int startFromRow)
    {
        var rows = text.Split('\n').Skip(startFromRow)
            .Select(line => new CSVRowData { ColData = [.. SplitCsvLine(line).Select(field => field.Replace("\"\"", "\""))] })
            .ToList();
        (numRow, numCol) = (rows.Count, rows.LastOrDefault()?.ColData.Count ?? 0);
        return rows;
    }

    /// <summary>The fields without their outer quotes. An empty field at the very end of the line is not among them.</summary>
    public static string[] SplitCsvLine(string line) => [.. Field.Matches(line).Select(match => match.Groups["x"].Value)];

    public int GetNumRow() => _numRow;

    public CSVRowData? GetData(int row) => RowData.ElementAtOrDefault(row);
}

/// <summary>One row of a <see cref="CSVData"/>. A column that it lacks reads as empty.</summary>
public sealed class CSVRowData
{
    public List<string> ColData { get; init; } = [];

    public void AddData(string text) => ColData.Add(text);

    public string GetStr(int col) => ColData.ElementAtOrDefault(col) ?? "";

    public int GetInt(int col) => GetStr(col) is { Length: > 0 } text ? int.Parse(text) : 0;

    /// <summary>The numbers between the separators, or null for an empty column.</summary>
    public int[]? GetIntArray(int col, string prefix) =>
        GetStr(col) is { Length: > 0 } text ? [.. text.Split(prefix).Select(int.Parse)] : null;
}
