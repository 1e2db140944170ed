using System.CommandLine;
using System.Text.Json;

namespace Quillbex.Lab;

/// <summary>What a life leaves behind. <c>Commands</c> are those of <c>drive</c>, one a line.</summary>
internal sealed record Aftermath(Account Account, DateTime Now, Tally Tally, string Commands, string? Fault);

/// <summary>One launch of the game, played at random for at most that many frames. It uses up the process it runs in.</summary>
internal sealed record Life(int Seed, long Frames, Setup Setup, Account Account)
{
    public const string Verb = "endure-life";

    public static Command Command() => LabProcess.Command<Life>(Verb, life => Console.Write(JsonSerializer.Serialize(life.Live())));

    Aftermath Live()
    {
        using var player = new Player(Setup) { IsStrict = false };
        var tally = new Tally();
        var referee = new Referee(player, Account, tally);
        var monkey = new Monkey(player, referee, new Random(Seed), Frames, tally);
        string? fault = null;
        try
        {
            player.Launch();
            referee.Begin();
            monkey.Play();
            referee.Close();
        }
        catch (Exception exception)
        {
            fault = $"{(exception is PlayException ? exception.Message : exception)}\n{player.Describe()}";
        }
        CountWhatWasReached(player, tally);
        var now = Clock.Now;
        return new Aftermath(Account, now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)), tally, monkey.Commands.ToString(), fault);
    }

    static void CountWhatWasReached(Player player, Tally tally)
    {
        const string Placement = "param_placement=";
        player.Sounds.ForEach(sound => tally.Count("sounds", sound));
        foreach (var words in player.Records.Select(record => record.Split(' ')))
        {
            tally.Count("events", words[0]);
            if (words[0] == "ad_revenue_sdk" && Array.Find(words, word => word.StartsWith(Placement)) is { } placement)
                tally.Count("ad placements", placement[Placement.Length..]);
        }
        // The next life would count these again.
        File.Delete(Path.Combine(player.Host.Data.Path, "analytics.jsonl"));
    }
}
