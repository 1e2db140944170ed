using System.CommandLine;
using System.Diagnostics;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

/// <summary>The <c>kills</c> verb: kills the game with SIGKILL while it is played, and holds each next launch to what was seen.</summary>
internal static class Kills
{
    const int KillsPerFolder = 25, MostLinesPerLife = 50, LongestStartMilliseconds = 600, LongestLagMicroseconds = 4000;

    static readonly GameMode[] Modes = [GameMode.Classic, GameMode.Daily, GameMode.Classic, GameMode.Training];

    public static Command Command() =>
        Trial.Command("kills", "Kills the game in mid-play, and checks that every move, heart, point and win is there once", Run);

    public static Trial Run(int count, int seed, int jobs) =>
        Trial.Run(count, KillsPerFolder, seed, jobs, (trial, folderSeed, kills) =>
        {
            using var folder = new TempFolder();
            var (dice, mode) = (new Random(folderSeed), Modes[folderSeed % Modes.Length]);
            var setup = new Setup { DataDir = folder.Path, Settings = dice.OneIn(2) ? Player.EagerAds : null };
            List<string> due = [Victim.Beginning];
            for (var life = 0; life <= kills; life++)
            {
                var isLast = life == kills;
                var said = Witness(new Victim(dice.Next(), mode, setup), isLast ? 1 : dice.Next(-4, MostLinesPerLife), dice);
                due = Follow(due, said, trial);
                if (!isLast)
                    trial.Count(said.Count == 0 ? "kills while starting" : $"kills in {mode}");
                if (!isLast && due.Count > 1)
                    trial.Count("kills while a change was being written");
            }
        });

    /// <summary>Kills the victim a moment after that many lines, or with none somewhere in its start. Returns all it said.</summary>
    static List<string> Witness(Victim victim, int lines, Random dice)
    {
        using var child = new LabProcess(Victim.Verb, victim);
        List<string> said = [];
        if (lines <= 0)
            Thread.Sleep(dice.Next(LongestStartMilliseconds));
        while (said.Count < lines)
            said.Add(child.ReadLine() ?? throw new PlayException($"The game ended by itself: {child.Complaints}"));
        var (clock, lag) = (Stopwatch.StartNew(), TimeSpan.FromMicroseconds(dice.Next(LongestLagMicroseconds)));
        SpinWait.SpinUntil(() => clock.Elapsed > lag);
        child.Kill();
        while (child.ReadLine() is { } line)
            said.Add(line);
        return said;
    }

    /// <summary>Returns what the next launch may find: the last frame that was finished, or the one that was being written.</summary>
    static List<string> Follow(List<string> due, List<string> said, Trial trial)
    {
        foreach (var line in said)
        {
            var progress = line[1..];
            if (line[0] == Victim.Found && !due.Contains(progress))
                throw new PlayException($"The game was left with\n{string.Join("\nor\n", due)}\nand goes on with\n{progress}");
            if (line[0] == Victim.Deed)
                trial.Count(progress);
            else
                due = line[0] == Victim.Writing ? [due[0], progress] : [progress];
        }
        return due;
    }
}
