/*
 * Types commands into the developer console key by key, through the same recorded commands as
 * other play. Cheat picks one by weight, or a longer path through the daily screen that gives up
 * early if either of its first two buttons cannot be pressed.
 */
namespace Quillbex.Lab;

// In the lobby, the developer console opens what play alone would reach seldom or never.
internal sealed partial class Monkey
{
    /// <summary>
    /// An exclusive bound: the levels drawn are 1 to 14.
    /// </summary>
    const int BeyondTheLastLevel = 15;

    void Cheat() => dice.DoOneOf(
        (2, () => Enter("UnlockJourney")),
        (1, () => Enter($"LevelJourney {dice.Next(1, BeyondTheLastLevel)}")),
        (1, () => Enter($"PlayJourney {dice.Next(1, BeyondTheLastLevel)}")),
        (2, PlayLastDayOfAMonth));

    void PlayLastDayOfAMonth()
    {
        if (!TryPress("tab_Daily") || !TryPress("_btnBack"))
            return;
        Enter("WinDaily");
        TryPress("_btnPlay");
    }

    bool TryPress(string target)
    {
        if (!player.CanPress(target))
            return false;
        Click(player.Find(target).Rect.Center);
        Rest(Second);
        return true;
    }

    void Enter(string command)
    {
        tally.Count("console", command.Split(' ')[0]);
        foreach (var line in (string[])["key Backquote", $"type {command}", "key Enter", "key Backquote"])
            Do(line);
    }
}
