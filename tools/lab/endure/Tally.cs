/*
 * Keeps counts in two levels, heading and then name. Additions go through Count, which starts
 * missing entries at zero, so Add and Sum can merge tallies that hold different names.
 */
namespace Quillbex.Lab;

/// <summary>What a run did and reached: counts by name, under headings.</summary>
internal sealed class Tally
{
    public long Frames { get; set; }
    public Dictionary<string, Dictionary<string, long>> Counts { get; init; } = [];

    /// <summary>
    /// Starts from an empty tally, so those passed in stay as they were.
    /// </summary>
    public static Tally Sum(IEnumerable<Tally> tallies)
    {
        var sum = new Tally();
        foreach (var tally in tallies)
            sum.Add(tally);
        return sum;
    }

    public void Count(string heading, string name, long amount = 1)
    {
        if (!Counts.TryGetValue(heading, out var counts))
            Counts[heading] = counts = [];
        counts[name] = counts.GetValueOrDefault(name) + amount;
    }

    public void Add(Tally other)
    {
        Frames += other.Frames;
        foreach (var (heading, counts) in other.Counts)
        {
            foreach (var (name, amount) in counts)
                Count(heading, name, amount);
        }
    }

    /// <summary>
    /// Headings and names are sorted, so the order of counting doesn't affect the text. Frames
    /// worth 5400 seconds print as 1.5 hours.
    /// </summary>
    public override string ToString() => $"hours: {Frames / 3600.0 / Player.FramesPerSecond:0.##} ({Frames} frames)\n" + string.Concat(
        from heading in Counts
        orderby heading.Key
        let counts = heading.Value.OrderBy(count => count.Key).Select(count => $"{count.Key} {count.Value}")
        select $"{heading.Key} ({heading.Value.Count}): {string.Join(", ", counts)}\n");
}
