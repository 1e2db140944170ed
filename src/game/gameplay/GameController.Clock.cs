using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// The play clock of Daily and Training. In Classic there is none, and these do nothing.
public sealed partial class GameController
{
    Routine? _resuming;

    static TimerCounting? PlayClock => (UIGameplay.Ins?.CurGameMode as ITimer)?.timerCounting;

    public void PauseTimer()
    {
        _resuming?.Stop();
        if (PlayClock is not { } clock)
            return;
        clock.PauseTimer();
        // A running clock is only saved every few seconds.
        CurGameSave.MarkDirty();
    }

    public void StartTimerForced() => PlayClock?.StartTimer();

    /// <summary>Lets the clock run again as soon as neither the settings nor an ad is in the way.</summary>
    public void StartTimer()
    {
        _resuming?.Stop();
        _resuming = SceneLoader.Instance.Run(StartTimerIE());
    }

    static IEnumerable<Wait> StartTimerIE()
    {
        var clock = PlayClock;
        while (clock.IsAlive())
        {
            yield return Wait.EndOfFrame;
            if (DialogManager.Instance.IsShowingDialog(DialogManager.DialogType.Setting) || AdsManager.IsInterruptToShowAds)
                continue;
            if (clock.IsAlive() && !Board.IsCurLevelWin)
                clock.StartTimer();
            yield break;
        }
    }
}
