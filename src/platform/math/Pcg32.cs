namespace Quillbex.Platform;

/// <summary>PCG32 (XSH RR 64/32). Saved games and daily boards are rebuilt from its sequence, so it can never change.</summary>
public struct Pcg32
{
    const ulong Multiplier = 6364136223846793005;
    const ulong Sequence = 54;
    const ulong Increment = Sequence << 1 | 1;

    ulong _state;

    public Pcg32(int seed)
    {
        Next();
        _state += (uint)seed;
        Next();
    }

    public uint Next()
    {
        var old = _state;
        _state = old * Multiplier + Increment;
        return BitOperations.RotateRight((uint)((old >> 18 ^ old) >> 27), (int)(old >> 59));
    }

    /// <summary>
    /// A whole number from <paramref name="from"/> up to but not including <paramref name="to"/>. Always takes one output.
    /// </summary>
    public int Draw(int from, int to)
    {
        ulong output = Next();
        return to <= from ? from : (int)(from + (long)(output * (ulong)((long)to - from) >> 32));
    }

    /// <summary>A number between the two, both included. Always takes one output.</summary>
    public float DrawFloat(float from, float to) => (float)(from + ((double)to - from) * Next() / uint.MaxValue);
}
