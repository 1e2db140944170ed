namespace Quillbex.UI;

internal static class OneShot
{
    /// <summary>Empties the slot and runs what was in it, which may thus fill it again.</summary>
    public static void Run(ref Action? slot)
    {
        var action = slot;
        slot = null;
        action?.Invoke();
    }
}
