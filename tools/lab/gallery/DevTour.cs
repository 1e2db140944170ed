/*
 * Pictures the developer tools over a classic game: the overlays, the console with a command typed
 * in, and the log after it has been filled with entries of three levels.
 */
using Quillbex.DevTools;
using Tolva;
using Log = Quillbex.DevTools.Log;

namespace Quillbex.Lab;

internal static class DevTour
{
    [Tour(IsDev = true)]
    static void Tools(Player player)
    {
        player.LaunchIntoClassic();
        EventDispatch.Ins.Dispatch("classic_start level=Beginner", TrackingDisplay.Scope);
        player.Wait(1);
        player.Picture("dev-overlays");
        player.Command("help");
        player.Type("CheatTime 3");
        player.Picture("dev-console");
        player.Hit(Key.Escape);

        // The warning's condition holds for boards 7, 14, 21 and 28, and the error's for 9, 18 and
        // 27, so both are scattered among 30 plain entries.
        for (var board = 1; board <= 30; board++)
        {
            Log.LogI($"Board {board} built");
            Log.LogIfW(board % 7 == 0, "The tray is nearly full, so its tiles were made smaller", LogTag.InGame);
            Log.LogIfE(board % 9 == 0, "The level bundle did not answer", LogTag.Network);
        }
        player.Press("Log");
        player.Picture("dev-log");
    }
}
