namespace Quillbex.Persistence;

/// <summary>
/// The counts that records keep. They stop at the largest that a record's reader takes, rather than go past it: a count that
/// went on would make the record unreadable, here and to every earlier version of the game.
/// </summary>
public static class Counts
{
    /// <summary>More than anyone can count up by playing, and far from overflow.</summary>
    public const int Largest = 1_000_000_000;

    /// <summary>The count with <paramref name="more"/> added, which is not negative, and at most <see cref="Largest"/>.</summary>
    public static int Plus(int count, int more = 1) => (int)Math.Min((long)count + more, Largest);

    /// <summary>At most <see cref="Largest"/>.</summary>
    public static int Capped(int count) => Math.Min(count, Largest);
}
