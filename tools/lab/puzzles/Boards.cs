/*
 * Turns standard input into JSON answers, one line at a time, until the input ends. Answer checks
 * a line and hands its row and seed to Describe, which makes the board and times it. A refused
 * line doesn't stop the run, but makes the exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>The <c>boards</c> verb: a row and a seed a line in, a board a line out.</summary>
internal static class Boards
{
    static readonly JsonSerializerOptions PlainSymbols = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Command Command()
    {
        var command = new Command("boards", """Makes the board of each {"row": ..., "seed": ...} line on standard input""");
        command.SetAction(_ =>
        {
            var hasRefused = false;
            while (Console.ReadLine() is { } line)
            {
                // Blank lines get no answer, so a caller that pairs answers with lines must leave
                // them out of its count.
                if (string.IsNullOrWhiteSpace(line))
                    continue;
                var answer = Answer(line);
                hasRefused |= answer.ContainsKey("error");
                Console.WriteLine(answer.ToJsonString(PlainSymbols));
            }
            return hasRefused ? 1 : 0;
        });
        return command;
    }

    /// <summary>A line that can't be used is answered with an "error", so that answers and lines stay in step.</summary>
    public static JsonObject Answer(string line)
    {
        try
        {
            // A seed such as 1.5 or 3000000000 fails TryGetValue and is refused, as is a missing
            // one.
            if (JsonNode.Parse(line) is not JsonObject request || request["row"] is not JsonObject row
                || request["seed"] is not JsonValue given || !given.TryGetValue(out int seed))
                throw new InvalidDataException("A line needs a \"row\" object and a 32-bit \"seed\".");
            return Describe(row.Deserialize(TableJson.Default.ClassicObj)!.ToConfig(), seed);
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException)
        {
            return new JsonObject { ["error"] = fault.Message };
        }
    }

    static JsonObject Describe(LevelConfig row, int seed)
    {
        // The time covers laying out and generating the board, but not the JSON: the cells below
        // are a lazy query that runs only when the answer is built.
        var start = Stopwatch.GetTimestamp();
        var design = new Board(row, seed).Design;
        var elapsed = Stopwatch.GetElapsedTime(start);

        var cells = design.Cells.Select(cell => new JsonArray(cell.PosGrid.X, cell.PosGrid.Y, cell.Data, cell.IsHideNumber));
        return new JsonObject
        {
            ["cells"] = new JsonArray([.. cells]),
            ["equations"] = design.NumMaths,
            ["microseconds"] = (long)elapsed.TotalMicroseconds,
        };
    }
}
