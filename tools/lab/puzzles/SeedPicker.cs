using System.Text.Json.Nodes;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>
/// Rewrites the seeds of the Classic and Training tables so that every board is playable, forced and new. The other keys are
/// the design and stay as they are.
/// </summary>
/// <remarks>
/// Every saved game carries its row, so a row lists no seed per board: it has one fixed seed, which is added to the board's
/// number, and names a replacement only where that gives an unfit board.
/// </remarks>
internal static class SeedPicker
{
    const int SeedsPerRow = 10_000;
    const int ReplacementStep = 10_000_000;
    const int MostTries = 200;

    /// <summary>Takes and gives the texts of the tables by file name.</summary>
    public static Dictionary<string, string> Pick(Func<string, string> textOf, int threads)
    {
        LevelConfigSystem.Read(textOf).Validate();
        string[] files = [LevelConfigSystem.ClassicFile, LevelConfigSystem.TrainingFile];
        var rowsOf = files.ToDictionary(file => file, file => JsonNode.Parse(textOf(file))!["Items"]!.AsArray());
        var rows = files.SelectMany(file => rowsOf[file]).Cast<JsonObject>().ToList();
        foreach (var (index, row) in rows.Index())
        {
            row["fixedRandomSeed"] = new JsonArray((index + 1) * SeedsPerRow);
            row["ignoreSeed"] = new JsonArray();
        }

        var tables = LevelConfigSystem.Read(file => rowsOf.TryGetValue(file, out var table) ? Print(table) : textOf(file));
        var textOfRow = tables.LevelClassicSo.Parse().Rows.Concat(tables.LevelTrainingSo.Parse().Rows).Zip(rows).ToDictionary();
        var deals = Deal.Numbered(tables);
        var firstFits = Levels.InParallel(deals, threads, deal => FitBoards(deal).FirstOrDefault());

        HashSet<string> seen = [];
        foreach (var (deal, firstFit) in deals.Zip(firstFits))
        {
            var board = FitBoards(deal).Prepend(firstFit).FirstOrDefault(fit => fit != null && seen.Add(fit.Solution))
                ?? throw new InvalidDataException($"{deal}: {MostTries} seeds gave no new forced board. Change its row.");
            if (board.Seed != deal.Seed)
                textOfRow[deal.Row]["ignoreSeed"]!.AsArray().Add($"{deal.Seed}={board.Seed}");
        }
        return files.ToDictionary(file => file, file => Print(rowsOf[file]));
    }

    static IEnumerable<Board> FitBoards(Deal deal) => Enumerable.Range(0, MostTries)
        .Select(attempt => new Board(deal.Row, deal.Seed + attempt * ReplacementStep))
        .Where(board => board.IsPlayable && board.IsForced);

    /// <summary>A row a line, so that a table can be read and compared.</summary>
    static string Print(JsonArray rows) =>
        $"{{\"Items\": [\n{string.Join(",\n", rows.Select(row => "  " + row!.ToJsonString()))}\n]}}\n";
}
