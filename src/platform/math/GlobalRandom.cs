namespace Quillbex.Platform;

/// <summary>
/// The generator that boards are drawn from. Art, sound and the platform keep a <see cref="Pcg32"/> of their own instead,
/// since one stray draw would change a board.
/// </summary>
public static class GlobalRandom
{
    // The game only draws on the main thread; a generator per thread lets tools build boards side by side.
    [ThreadStatic] static Pcg32 _generator;

    public static void Seed(int seed) => _generator = new Pcg32(seed);

    /// <inheritdoc cref="Pcg32.Draw"/>
    public static int Draw(int from, int to) => _generator.Draw(from, to);

    /// <inheritdoc cref="Pcg32.DrawFloat"/>
    public static float DrawFloat(float from, float to) => _generator.DrawFloat(from, to);
}
