using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>The order in which a picture catches fire: raggedly, from its left to its right.</summary>
internal static class BurnGrain
{
    const int Side = 80, Seed = 12, Shades = 512;

    /// <summary>The finer a layer of clouds, the less it counts. The sweep from left to right counts 1.</summary>
    static readonly (int Cells, float Weight)[] Clouds = [(4, 0.7f), (9, 0.4f), (20, 0.16f)];

    /// <summary>A square of points, row by row, from 0 for the first to burn to 1 for the last.</summary>
    static readonly float[] Levels = Make();

    /// <summary>The most pictures that one frame's drawing may hold at once; a frame that paints more reuses the first.</summary>
    const int MostInAFrame = 16;

    /// <summary>The shade of each pixel at the size painted last, which a fire paints many frames running, twice a frame.</summary>
    static (int Width, int Height, ushort[] Shades) _stretched = (0, 0, []);

    /// <summary>
    /// The pixels of the pictures handed out, painted anew in later frames. A new bitmap a frame costs more than the painting,
    /// and the memory it takes outside the managed heap brings on full collections.
    /// </summary>
    static readonly List<SKBitmap> Canvases = [];
    static (long Frame, int Used) _turn;

    /// <summary>
    /// A picture of the grain, for the caller to dispose, in which each level has the colour it is given. Its pixels hold until
    /// the next frame, which is as long as a frame's drawing is kept to be played back.
    /// </summary>
    public static SKImage Paint(int width, int height, Func<float, Color> colorOf)
    {
        Span<uint> shades = stackalloc uint[Shades + 1];
        for (var shade = 0; shade <= Shades; shade++)
            shades[shade] = Premultiplied(colorOf((float)shade / Shades));
        if ((_stretched.Width, _stretched.Height) != (width, height))
            _stretched = (width, height, Stretch(width, height));

        var bitmap = Lend(width, height);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stretched = _stretched.Shades.AsSpan(0, pixels.Length);
        for (var i = 0; i < stretched.Length; i++)
            pixels[i] = shades[stretched[i]];
        using var view = bitmap.PeekPixels();
        return SKImage.FromPixels(view);
    }

    static SKBitmap Lend(int width, int height)
    {
        if (_turn.Frame != Clock.FrameCount)
            _turn = (Clock.FrameCount, 0);
        var slot = _turn.Used++ % MostInAFrame;
        if (slot == Canvases.Count)
            Canvases.Add(new SKBitmap());
        if (Canvases[slot].Width != width || Canvases[slot].Height != height)
        {
            Canvases[slot].Dispose();
            Canvases[slot] = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }
        return Canvases[slot];
    }

    static uint Premultiplied(Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return (uint)(color.WithAlpha(1) * new Color(alpha, alpha, alpha, alpha)).ToSkia();
    }

    // By hand, since a smoothly scaled bitmap under a colour filter takes longer than a whole frame may.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ushort[] Stretch(int width, int height)
    {
        var pixels = new ushort[width * height];
        var step = (Side - 1f) / Math.Max(width, height);
        Span<float> line = stackalloc float[Side];
        for (var y = 0; y < height; y++)
        {
            var row = (int)(y * step);
            for (var column = 0; column < Side; column++)
                line[column] = Shades * float.Lerp(Levels[row * Side + column], Levels[(row + 1) * Side + column], y * step - row);
            for (var x = 0; x < width; x++)
            {
                var column = (int)(x * step);
                pixels[y * width + x] = (ushort)float.Lerp(line[column], line[column + 1], x * step - column);
            }
        }
        return pixels;
    }

    static float[] Make()
    {
        var random = new Pcg32(Seed);
        var levels = new float[Side * Side];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = (float)(i % Side) / Side;
        foreach (var (cells, weight) in Clouds)
            AddClouds(levels, cells, weight, ref random);

        var (least, most) = (levels.Min(), levels.Max());
        return Array.ConvertAll(levels, level => (level - least) / (most - least));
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
            var above = float.Lerp(knots[at], knots[at + 1], across);
            var below = float.Lerp(knots[at + pitch], knots[at + pitch + 1], across);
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
