/*
 * Turns true into 1 and false into 0, and back, so a flag survives the round trip.
 */
namespace Quillbex.Foundation;

public static class BoolExtension
{
    public static int IntValue(this bool value) => value ? 1 : 0;
}

public static class IntExtension
{
    /// <summary>Only 1 is true.</summary>
    public static bool BoolValue(this int value) => value == 1;
}
