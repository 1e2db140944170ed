/*
 * Reports gameplay buttons and dialog answers to analytics. Each event goes through Track, which
 * sends the play mode first, then the controller's level and board parameters, then the event's
 * own.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Services;

namespace Quillbex.Gameplay;

public sealed partial class UIGameplay
{
    public void TrackingRestartButton() => Track(TrackingDefines.RESTART_BUTTON);

    public void TrackingRestartPopup(string action) => Track(TrackingDefines.RESTART_POPUP, new TolvaParameter("action", action));

    public void TrackingSortButton() => Track(TrackingDefines.SORT_TOOL);

    public void TrackingRevertButton() => Track(TrackingDefines.REVERT_TOOL);

    public void TrackingHintButton(string unlockType) =>
        Track(TrackingDefines.HINT_TOOL, new TolvaParameter("unlock_type", unlockType));

    static void Track(string eventName, params TolvaParameter[] more)
    {
        // A mode not listed, such as Tutorial, gives an empty play_mode, and the event is still
        // sent.
        var mode = Controller.CurMode switch
        {
            GameMode.Classic => "classic",
            GameMode.Daily => "dc",
            GameMode.Training => "training",
            _ => "",
        };
        FirebaseAnalyticsController.LogEventParams(eventName, [new("play_mode", mode), .. Controller.LevelAndBoard(), .. more]);
    }
}
