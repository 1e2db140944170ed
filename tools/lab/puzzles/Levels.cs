/*
 * Rewrites the level tables in place, then reads them back and makes every numbered and daily
 * board from them, so that the report judges what is on disk. SeedPicker chooses the seeds, and
 * InParallel spreads the work on boards over threads for both. The exit code is 0 only when enough
 * days are forced and every board is playable; the new tables stay written either way.
 */
using System.CommandLine;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>The <c>levels</c> verb: picks the tables' seeds, then reports on the boards that a player gets from them.</summary>
internal static class Levels
{
    public const double ForcedShareOfDays = 0.9;

    public static Command Command()
    {
        var folder = new Option<string>("--dir") { Description = "The tables' folder; by default assets/levels of this checkout" };
        var threads = new Option<int>("--threads") { DefaultValueFactory = _ => Math.Min(Environment.ProcessorCount, 4) };
        var command = new Command("levels", "Picks the seeds of the level tables anew and prints how hard they come out")
        {
            folder, threads,
        };
        command.SetAction(given =>
        {
            // Checked here because Parallel.For takes -1 as no limit and throws on 0.
            if (given.GetValue(threads) <= 0)
                throw new CannotStartException("--threads must be above 0.");
            try
            {
                return Run(given.GetValue(folder) ?? SourceFolder(), given.GetValue(threads));
            }
            catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Each result goes into the slot of its deal, so the answers keep the order of the deals
    /// whichever thread ends first. Callers pair them by position. The work runs on several threads
    /// at once and must allow for that.
    /// </summary>
    public static TResult[] InParallel<TResult>(List<Deal> deals, int threads, Func<Deal, TResult> work)
    {
        var results = new TResult[deals.Count];
        Parallel.For(0, deals.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, i => results[i] = work(deals[i]));
        return results;
    }

    /// <summary>
    /// With an even count this is the upper of the middle two: 1, 2, 3, 4 gives 3. It needs at
    /// least one value.
    /// </summary>
    public static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static int Run(string folder, int threads)
    {
        string TextOf(string file) => File.ReadAllText(Path.Combine(folder, file));

        // Pick returns all the texts before the first is written, so when it throws, the tables
        // are untouched.
        foreach (var (file, text) in SeedPicker.Pick(TextOf, threads))
            File.WriteAllText(Path.Combine(folder, file), text);

        var tables = LevelConfigSystem.Read(TextOf);
        List<Deal> deals = [.. Deal.Numbered(tables), .. Deal.Daily(tables)];
        var dealt = InParallel(deals, threads, deal =>
        {
            // Solving happens in the worker too, as IsForced is read here, and the board itself is
            // not kept.
            var board = deal.Make();
            return (Deal: deal, board.Tiles, Equations: board.Design.NumMaths, board.IsForced, board.IsPlayable);
        });

        Console.WriteLine("mode      difficulty    boards  equations  tiles: least  median  most  first ten  last 100  forced");
        // GroupBy keeps the order of the deals, which is what makes the first ten and last 100 of
        // a group its earliest and latest boards.
        foreach (var group in dealt.GroupBy(one => (one.Deal.Mode, one.Deal.Difficulty)).OrderBy(group => group.Key))
        {
            var tiles = group.Select(one => one.Tiles).ToList();
            Console.WriteLine(
                $"{group.Key.Mode,-10}{group.Key.Difficulty,-12}{tiles.Count,8}{Median(group.Select(one => one.Equations)),11}"
                + $"{tiles.Min(),14}{Median(tiles),8}{tiles.Max(),6}{Median(tiles.Take(10)),11}{Median(tiles.TakeLast(100)),10}"
                + $"{group.Average(one => one.IsForced ? 1.0 : 0),8:0%}");
        }

        // Of the 3652 days from 2025 to 2034, at least 3287 must be forced.
        var forcedDays = dealt.Where(one => one.Deal.Mode == GameMode.Daily).Average(one => one.IsForced ? 1.0 : 0);
        Console.WriteLine($"Forced days: {forcedDays:0.0%}, of at least {ForcedShareOfDays:0%}.");
        var unplayable = dealt.Where(one => !one.IsPlayable).ToList();
        foreach (var one in unplayable)
            Console.Error.WriteLine($"{one.Deal} can't be played: change its row.");
        return forcedDays >= ForcedShareOfDays && unplayable.Count == 0 ? 0 : 1;
    }

    static string SourceFolder()
    {
        // Climbs from the program's own folder, not the working directory, until a folder holds
        // the solution file. Above the root the parent is null, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillbex.slnx")))
                return Path.Combine(folder.FullName, "assets", "levels");
        }
        throw new DirectoryNotFoundException("The workbench is not inside a checkout: name the tables' folder with --dir.");
    }
}
