/*
 * Offers random play on the command line and spreads the work over careers. Command checks the
 * options and calls Run, which splits the hours evenly, plays the careers in parallel and returns
 * them when the last has ended. Faults go to the error stream as careers fail, while the summed
 * tally and one replay script follow at the end. The exit code is 1 if a career failed, otherwise
 * 0.
 */
using System.CommandLine;

namespace Quillbex.Lab;

/// <summary>The <c>endure</c> verb: plays at random for simulated hours, and checks what must always hold.</summary>
internal static class Endure
{
    /// <summary>A life longer than a career is never lived.</summary>
    const double LongestCareerHours = 10, LongestLifeMinutes = LongestCareerHours * 60;

    /// <summary>Over eleven years of play, and a day or more of running with every core at it.</summary>
    const double MostHours = 100_000;

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "Decides the whole run", DefaultValueFactory = _ => 1 };
        var hours = new Option<double>("--hours") { Description = "Simulated hours to play", DefaultValueFactory = _ => 1 };
        var life = new Option<double>("--life")
        {
            Description = "The most minutes that one launch of the game lasts; shorter lives die more often, and take longer",
            DefaultValueFactory = _ => 60,
        };
        var jobs = new Option<int>("--jobs") { Description = "How many games are played at once", DefaultValueFactory = _ => 1 };
        var command = new Command("endure", "Plays at random and checks the rules; a failure prints a script that repeats it")
        {
            seed, hours, life, jobs,
        };
        command.SetAction(given =>
        {
            // The ranges are negated patterns, so NaN, which fails every comparison, is refused
            // too.
            if (given.GetValue(hours) is not (> 0 and <= MostHours) || given.GetValue(life) is not (> 0 and <= LongestLifeMinutes)
                || given.GetValue(jobs) <= 0)
            {
                throw new CannotStartException(
                    $"--hours must be above 0 and at most {MostHours}, --life above 0 and at most {LongestLifeMinutes}, and --jobs above 0.");
            }
            var careers = Run(given.GetValue(seed), given.GetValue(hours), given.GetValue(life), given.GetValue(jobs));
            Console.Write(Tally.Sum(careers.Select(career => career.Tally)));
            var failed = careers.FindAll(career => career.Fault is not null);
            // Of several failures, only the one with the least to replay is printed. MinBy gives
            // null when nothing failed.
            if (failed.MinBy(career => career.Script.Length) is { } shortest)
                Console.Write($"\n# From the repository's top, this repeats the fault of seed {shortest.Seed}:\n{shortest.Script}");
            return failed.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Shares the hours out among new players, each with the next seed.</summary>
    public static List<Career> Run(int seed, double hours, double lifeMinutes, int jobs)
    {
        // Rounded up, so that no career exceeds the longest: 25 hours make 3 careers of 8 hours 20
        // minutes.
        var count = (int)Math.Ceiling(hours / LongestCareerHours);
        var (each, life) = (TimeSpan.FromHours(hours / count), TimeSpan.FromMinutes(lifeMinutes));
        List<Career> careers = [.. Enumerable.Range(0, count).Select(index => new Career(seed + index))];
        Parallel.ForEachAsync(careers, new ParallelOptions { MaxDegreeOfParallelism = jobs }, async (career, _) =>
        {
            await career.Play(each, life);
            // These options repeat this career alone: its share of the hours fits into one career,
            // so Run makes a single player with this very seed.
            if (career.Fault is not null)
                Console.Error.WriteLine($"--seed {career.Seed} --hours {each.TotalHours} --life {lifeMinutes}: {career.Fault}");
        }).GetAwaiter().GetResult();
        return careers;
    }
}
