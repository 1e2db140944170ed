/*
 * Runs many seeded cases in parallel and reports what came of them. Command makes a verb with the
 * common options, checks them, calls the verb's Runner and prints the tallies. The runner calls
 * Run, which cuts the count into batches and gives each its own seed. Batches share one Trial,
 * where they count events and where their faults are gathered.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Quillbex.Lab;

/// <summary>Many cases of one kind of ill treatment, in batches that each have a seed, and what came of them.</summary>
internal sealed class Trial
{
    /// <summary>
    /// Batches on several threads write to these two at once, hence the concurrent collections.
    /// </summary>
    public ConcurrentDictionary<string, int> Counts { get; } = [];
    public ConcurrentQueue<string> Faults { get; } = [];

    public delegate Trial Runner(int count, int seed, int jobs);

    /// <summary>Tries that many cases, and throws a <see cref="PlayException"/> at a fault.</summary>
    public delegate void Batch(Trial trial, int seed, int count);

    /// <summary>
    /// The exit code is 1 if there was a fault and 0 otherwise.
    /// </summary>
    public static Command Command(string verb, string description, Runner run)
    {
        var count = new Option<int>("--count") { Description = "How many times", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "That of the first batch", DefaultValueFactory = _ => 0 };
        var jobs = new Option<int>("--jobs") { Description = "How many games run at once", DefaultValueFactory = _ => 1 };
        var command = new Command(verb, description) { count, seed, jobs };
        command.SetAction(given =>
        {
            // Each batch takes the next seed, and one past the largest would print a line that can't be repeated.
            if (given.GetValue(count) <= 0 || given.GetValue(jobs) <= 0 || given.GetValue(seed) < 0
                || (long)given.GetValue(seed) + given.GetValue(count) - 1 > int.MaxValue)
            {
                throw new CannotStartException(
                    $"--count and --jobs must be above 0, and --seed not below 0 nor above {(long)int.MaxValue + 1} less --count.");
            }
            var trial = run(given.GetValue(count), given.GetValue(seed), given.GetValue(jobs));
            foreach (var (name, times) in trial.Counts.OrderBy(pair => pair.Key))
                Console.WriteLine($"{times,8} {name}");
            Console.WriteLine($"{trial.Faults.Count,8} faults");
            return trial.Faults.IsEmpty ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// A count of 12 in batches of 5 from seed 7 gives seeds 7, 8 and 9 with 5, 5 and 2 cases. A
    /// fault is reported with its batch's seed and length, so "--seed 9 --count 2" runs that last
    /// batch alone.
    /// </summary>
    public static Trial Run(int count, int batchSize, int seed, int jobs, Batch batch)
    {
        var trial = new Trial();
        var batches = Enumerable.Range(0, count).Chunk(batchSize).Select((cases, index) => (Seed: seed + index, cases.Length));
        // Without buffering a worker takes one batch at a time, so none waits behind a slow one
        // while other workers are idle.
        var singly = Partitioner.Create(batches, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(singly, new ParallelOptions { MaxDegreeOfParallelism = jobs }, next =>
        {
            // A PlayException ends its own batch and the rest go on. Any other exception comes out
            // of Parallel.ForEach and ends the run.
            try
            {
                batch(trial, next.Seed, next.Length);
            }
            catch (PlayException fault)
            {
                var report = $"--seed {next.Seed} --count {next.Length}: {fault.Message}";
                trial.Faults.Enqueue(report);
                Console.Error.WriteLine(report);
            }
        });
        return trial;
    }

    /// <summary>
    /// The update may be run again when threads collide, so it must do nothing but add.
    /// </summary>
    public void Count(string name) => Counts.AddOrUpdate(name, 1, (_, times) => times + 1);
}
