namespace Quillbex.Lab;

/// <summary>What the referee has seen happen on one data folder, over all its lives. The saves must agree with it.</summary>
internal sealed class Account
{
    /// <summary>The wins, losses and runs so far, by what they count.</summary>
    public Dictionary<string, int> Counts { get; init; } = [];

    /// <summary>The games that can be continued, by mode and day or difficulty.</summary>
    public Dictionary<string, LeftGame> Games { get; init; } = [];

    public HashSet<DateTime> DaysWon { get; init; } = [];

    public int ClassicScore { get; set; }
    public int ClassicHearts { get; set; }
}

/// <summary>A game as it was last seen.</summary>
internal sealed class LeftGame
{
    /// <summary>All that shows; null while something is moving.</summary>
    public string? Picture { get; set; }

    /// <summary>The tiles that stood firmly in their cells.</summary>
    public List<string> Standing { get; set; } = [];

    public int Hearts { get; set; }
    public int Seconds { get; set; }
    public bool IsSolved { get; set; }
}
