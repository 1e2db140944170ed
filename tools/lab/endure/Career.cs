/*
 * Strings launches of the game together into one player's history. Play draws each launch's
 * length, seed and surroundings from one seeded dice, and LiveApart runs it in a child process.
 * The account and clock that come back go into the next launch, and the data folder stays the
 * same, so saves pass from one process to the next. The first fault ends the loop.
 */
using System.Text;
using System.Text.Json;

namespace Quillbex.Lab;

/// <summary>One player's launches of the game on one data folder, each in a process of its own, up to the first fault.</summary>
internal sealed class Career(int seed)
{
    const int PatienceMinutes = 10;

    public int Seed => seed;
    public Tally Tally { get; } = new();
    public string? Fault { get; private set; }

    /// <summary>A shell script that plays all the lives again. It is kept only after a fault.</summary>
    public StringBuilder Script { get; private set; } = new("data=$(mktemp -d)\n");

    public async Task Play(TimeSpan length, TimeSpan longestLife)
    {
        using var folder = TempFolder.InMemory();
        var dice = new Random(seed);
        var world = new Circumstances(dice);
        var (account, now) = (new Account(), world.FirstDay());
        for (var left = FramesOf(length); left > 0 && Fault is null;)
        {
            // At least one frame and at most what the career has left, so the last life is cut
            // short rather than the total exceeded.
            var frames = Math.Min(left, 1 + (long)(FramesOf(longestLife) * dice.NextDouble()));
            var life = new Life(dice.Next(), frames, world.Next(now) with { DataDir = folder.Path }, account);
            var outcome = await Task.Run(() => LiveApart(life));
            (account, now, Fault) = (outcome.Account, outcome.Now, outcome.Fault);
            // A life that reports no frames still costs one, or the loop might never end.
            left -= Math.Max(outcome.Tally.Frames, 1);
            Tally.Add(outcome.Tally);
            Script.Append($"""
                echo '{life.Setup.Settings}' >"$data/settings.json"
                echo '{life.Setup.RemoteConfig}' >"$data/remote-config.json"
                ./lab.sh drive --data-dir "$data" --now {life.Setup.Now:s}{(life.Setup.IsDev ? " --dev" : "")} <<'END'
                {outcome.Commands}END

                """);
        }
        if (Fault is null)
            Script = new StringBuilder();
    }

    static long FramesOf(TimeSpan span) => (long)Math.Round(span.TotalSeconds * Player.FramesPerSecond);

    static Aftermath LiveApart(Life life)
    {
        using var child = new LabProcess(Life.Verb, life, PatienceMinutes);
        var answer = child.ReadLine();
        // A child with complaints may have sent no answer, so the account and the clock stay as
        // they were before this life.
        return child.Complaints is { } complaints
            ? new Aftermath(life.Account, life.Setup.Now, new Tally(), "", $"The game crashed or hung: {complaints}")
            : JsonSerializer.Deserialize<Aftermath>(answer!)!;
    }
}
