namespace Quillbex.UI;

/// <summary>One way in which struck wood vibrates: at what multiple of the pitch, how strongly, for what share of its ring.</summary>
internal readonly record struct Mode(float Ratio, float Level, float Life);

/// <summary>Something to strike. The longer its attack, the softer the mallet. Times are seconds.</summary>
internal sealed record Instrument(float Attack, float Ring, Mode[] Modes)
{
    // A marimba's bars are carved so that their overtones lie two octaves, and three and a third, above the note.
    public static Instrument Marimba { get; } = new(0.002f, 0.55f, [new(1, 1, 1), new(4, 0.28f, 0.3f), new(10, 0.06f, 0.1f)]);

    /// <summary>A marimba bar with a finger on it.</summary>
    public static Instrument Damped { get; } = Marimba with { Ring = 0.22f };

    /// <summary>A marimba bar left to sing under a felt mallet.</summary>
    public static Instrument Singing { get; } = new(0.005f, 1, [new(1, 1, 1), new(2, 0.08f, 0.6f), new(4, 0.14f, 0.25f)]);

    /// <summary>A hollow block, whose overtones are in no harmony.</summary>
    public static Instrument Block { get; } =
        new(0.001f, 0.1f, [new(1, 1, 1), new(1.58f, 0.35f, 0.5f), new(2.76f, 0.3f, 0.35f), new(5.4f, 0.12f, 0.2f)]);

    /// <summary>A thick board.</summary>
    public static Instrument Plank { get; } =
        new(0.0015f, 0.2f, [new(1, 1, 1), new(2.1f, 0.6f, 0.55f), new(3.3f, 0.4f, 0.3f), new(6.2f, 0.15f, 0.15f)]);

    /// <summary>A note: a step of the pentatonic scale, where 0 is the C above middle C and 5 the one above that.</summary>
    public Strike this[int step, float at = 0, float force = 1] => new(this, step, at, force);

    /// <summary>One note after the other.</summary>
    public IEnumerable<Strike> Run(int[] steps, float gap, float at = 0, float force = 1) =>
        steps.Select((step, index) => this[step, at + index * gap, force]);

    /// <summary>Notes together, or as nearly as two hands manage.</summary>
    public IEnumerable<Strike> Chord(int[] steps, float at, float force = 0.7f) => Run(steps, 0.012f, at, force);
}

internal readonly record struct Strike(Instrument Instrument, int Step, float At, float Force);
