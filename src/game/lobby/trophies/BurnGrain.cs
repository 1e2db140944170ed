using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>The order in which a picture catches fire: raggedly, from its left to its right.</summary>
internal static class BurnGrain
{
    const int Side = 80, Seed = 12;

    /// <summary>The finer a layer of clouds, the less it counts. The sweep from left to right counts 1.</summary>
    static readonly (int Cells, float Weight)[] Clouds = [(4, 0.7f), (9, 0.4f), (20, 0.16f)];

    /// <summary>Each pixel's alpha says how late it burns.</summary>
    public static SKImage Map { get; } = Make();

    static SKImage Make()
    {
        var random = new Pcg32(Seed);
        var levels = new float[Side * Side];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = (float)(i % Side) / Side;
        foreach (var (cells, weight) in Clouds)
            AddClouds(levels, cells, weight, ref random);

        var (least, most) = (levels.Min(), levels.Max());
        var pixels = Array.ConvertAll(levels, level => (byte)(byte.MaxValue * (level - least) / (most - least)));
        return SKImage.FromPixelCopy(new SKImageInfo(Side, Side, SKColorType.Alpha8), pixels);
    }

    static void AddClouds(float[] levels, int cells, float weight, ref Pcg32 random)
    {
        var pitch = cells + 1;
        var knots = new float[pitch * pitch];
        foreach (ref var knot in knots.AsSpan())
            knot = random.DrawFloat(0, weight);

        for (var i = 0; i < levels.Length; i++)
        {
            var (column, across) = Between(i % Side, cells);
            var (row, down) = Between(i / Side, cells);
            var at = row * pitch + column;
            var (above, below) = (float.Lerp(knots[at], knots[at + 1], across), float.Lerp(knots[at + pitch], knots[at + pitch + 1], across));
            levels[i] += float.Lerp(above, below, down);
        }
    }

    /// <summary>The knot before a pixel, and the eased share of the way to the next.</summary>
    static (int Knot, float Share) Between(int pixel, int cells)
    {
        var (knot, rest) = Math.DivRem(pixel * cells, Side);
        var share = (float)rest / Side;
        return (knot, share * share * (3 - 2 * share));
    }
}
