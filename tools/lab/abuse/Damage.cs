/*
 * Checks that the game lives through spoilt data and doesn't throw away what it couldn't read. Run
 * makes one sound Specimen; for each batch from Trial.Run it spoils a copy, has a Survivor play on
 * it in a child process, and compares the spoilt files with their bytes from before the launch. A
 * complaint from the child or a lost file is a PlayException, which Trial.Run records as a fault.
 */
using System.CommandLine;

namespace Quillbex.Lab;

/// <summary>The <c>damage</c> verb: launches the game on copies of a well-used data folder, with several things spoilt in each.</summary>
internal static class Damage
{
    /// <summary>
    /// The --count is of things, not launches: 12 makes three launches, with 5, 5 and 2 things.
    /// </summary>
    const int ThingsPerLaunch = 5;

    public static Command Command() => Trial.Command(
        "damage", $"Spoils saves, remote values, bundles and settings, {ThingsPerLaunch} to a launch, and plays every mode on them", Run);

    public static Trial Run(int count, int seed, int jobs)
    {
        // Shared by all the batches, which only copy from it, and deleted after the last has
        // finished.
        using var sound = new TempFolder();
        var specimen = Specimen.Make(sound.Path);
        return Trial.Run(count, ThingsPerLaunch, seed, jobs, (trial, launchSeed, things) =>
        {
            using var folder = TempFolder.InMemory();
            var dice = new Random(launchSeed);
            var spoilt = specimen.CopyTo(folder.Path, things, dice);
            var files = spoilt.Where(thing => File.Exists(folder[thing])).ToDictionary(file => file, file => File.ReadAllBytes(folder[file]));
            spoilt.ForEach(thing => trial.Count($"damaged {Path.GetFileName(thing)}"));
            trial.Count("launches");

            using var child = new LabProcess(Survivor.Verb, new Survivor(dice.Next(), folder.Path, spoilt, specimen.Keys));
            var hasLostKeys = child.ReadLine() == Survivor.KeysAreMissing;
            if (child.Complaints is { } complaints)
                throw new PlayException($"With {string.Join(", ", spoilt)} damaged: {complaints}");
            foreach (var (file, content) in files)
            {
                // A store that gave up all its keys goes on being used.
                if (file != Specimen.Store || (hasLostKeys && content.Length > 0))
                    RequireKept(folder[file == Specimen.Store ? $"{file}.damaged-1" : file], content);
            }
        });
    }

    /// <summary>
    /// The bytes must be identical, whether the file stayed in place or was set aside under another
    /// name.
    /// </summary>
    static void RequireKept(string file, byte[] content)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).SequenceEqual(content))
            throw new PlayException($"What could not be read is not in {Path.GetFileName(file)}.");
    }
}
