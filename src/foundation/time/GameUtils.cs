namespace Quillbex.Foundation;

/// <summary>Odd jobs of the game. Those that need ads or screens are added by the layers that have them.</summary>
public static class GameUtils
{
    /// <summary>The seed of a day's board: its date, read as the number yyyymmdd.</summary>
    public static int GetRandomSeed(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
