/*
 * Runs from Watch in every frame, even when Stage.Version has not changed, because a lock or a
 * stopped clock shows itself by nothing happening. Each counter grows while its condition lasts,
 * falls to zero on the first frame it doesn't, and throws at its limit in seconds times frames per
 * second.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Save;
using Quillbex.UI;

namespace Quillbex.Lab;

// What takes time to show: a play clock that runs or stands when it shouldn't, and input that stays locked.
internal sealed partial class Referee
{
    const int UnsavedSeconds = 5, LongestBusySeconds = 30, LongestTickSeconds = 2;

    int _seconds, _busyFrames, _slidingFrames, _framesSinceTick;
    bool _mustStand;

    int SecondsSaved => _save switch
    {
        GameDailySave daily => daily.CurrentTime,
        GameTrainingSave training => training.CurrentTime,
        _ => 0,
    };

    void WatchTime()
    {
        var isInSight = _dialogs.Count == 0 && !IsUnderACard && !App.IsMinimised;
        _slidingFrames = isInSight && TabSystem.Ins is { inTransition: true } ? _slidingFrames + 1 : 0;
        Require(_slidingFrames < LongestBusySeconds * Player.FramesPerSecond, $"Dead end: the tab bar stays locked.");
        if (_board is null)
            return;
        _busyFrames = isInSight && !Pointer.IsDown && (!_isCalm || UIGameplay.IsAnimating) ? _busyFrames + 1 : 0;
        Require(_busyFrames < LongestBusySeconds * Player.FramesPerSecond,
            $"Dead end: the board stays locked (at rest: {_board.IsAtRest}, over: {_board.IsOver}).");
        if (_mode == Classic)
            return;

        var mustStand = App.IsAside || App.IsMinimised || _isWinAnnounced || _dialogs.Exists(static dialog => dialog is DialogSetting);
        var seconds = SecondsSaved;
        // Both this frame and the last must call for a standing clock, so a tick in the very frame
        // that stops it is allowed.
        Require(seconds <= _seconds || !(mustStand && _mustStand), $"The clock runs while it should stand still.");
        _framesSinceTick = seconds == _seconds && isInSight && _isCalm ? _framesSinceTick + 1 : 0;
        Require(_framesSinceTick < LongestTickSeconds * Player.FramesPerSecond,
            $"The clock stands still while the board is in play.");
        (_seconds, _mustStand) = (seconds, mustStand);
        // CheckContinued measures the reopened clock against this value.
        _left?.Seconds = seconds;
    }
}
