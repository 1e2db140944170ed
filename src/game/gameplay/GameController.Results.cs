/*
 * Ends a game and handles the hearts that lead up to it. Win hands each mode's bookkeeping to
 * RecordWin, which runs it, after an interstitial if one may show, and then opens the result
 * dialog. ReduceHeart takes a heart through the current game mode and passes on to CheckLoseHeart,
 * which records a loss once the mode reports one. Those dialogs open after a delay run by the
 * board, while the one for a lost Training game opens at once.
 */
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Gameplay;

// Wins, hearts and losses.
public sealed partial class GameController
{
    const float ResultDelay = 0.15f, OutOfLivesDelay = 0.6f;

    /// <summary>Records the win, after an interstitial where one may show, and opens the mode's result dialog.</summary>
    public void Win()
    {
        // Without a board, or when the board refuses the claim, nothing is recorded and no dialog
        // opens.
        if (ControllerGameBoard.Ins?.ClaimWin() != true)
            return;
        IsLastGameModeResultWin = true;
        PauseTimer();
        UIGameplay.Ins?.SetInteractable(true);

        switch (CurMode)
        {
            case GameMode.Training:
                RecordWin("training_win", DialogType.WinTraining, () => TrainingSaveProfiler.Ins.WinGame(CurTrainingDifficulty));
                break;
            case GameMode.Daily:
                RecordWin("dc_win", DialogType.WinDailyChallenge, () =>
                {
                    // A day that has been won opens on its solved board, which is no second win.
                    if (DailyChallengeSave.Ins.GetOrCreateChallengeData(CurDateSelected) is { IsCompleted: false } day)
                        day.WinGame();
                });
                break;
            case GameMode.Classic:
                RecordWin("classic_win", DialogType.ClassicStageCompleted, () =>
                {
                    var classic = ClassicGameSaveProfiler.Ins;
                    // Read before WinStage, so that the dialog gets the stage just won even if the
                    // save moves on to another.
                    var stage = classic.GameSave!.CurrentStage;
                    classic.WinStage();
                    (DialogManager.Instance.GetDialog(DialogType.ClassicStageCompleted) as DialogPassStageClassic)?.LastStage = stage;
                });
                break;
        }
        UIGameplay.SetPlayAnim(false);
    }

    public void LoseTraining()
    {
        TrainingSaveProfiler.Ins.LoseGame(CurTrainingDifficulty);
        Open(DialogType.GameEnded);
    }

    /// <summary>
    /// Looks at the field because the CurGameSave property throws while no game has been started.
    /// In Classic, 1 heart gives true and 0 gives false; Training gives false whatever its save
    /// holds.
    /// </summary>
    public bool CanSubHeart() => IsHeartMode() && _curGameSave is GameClassicSave { CurrentHeart: > 0 };

    public void ReduceHeart()
    {
        if (!CanSubHeart())
            return;
        SoundManager.Instance.Play(SoundManager.SOUND_HEART_REDUCED, 1);
        UIGameplay.Ins?.CurGameMode?.ReduceHeart();
        // Must follow the mode's ReduceHeart, so that IsLose judges the hearts that remain.
        CheckLoseHeart();
    }

    /// <summary>With no heart left, records the loss and opens the out-of-lives dialog.</summary>
    public void CheckLoseHeart()
    {
        if (UIGameplay.Ins?.CurGameMode?.IsLose() != true)
            return;
        CurGameSave.Statistic.TrackLose(0);
        if (CurMode == GameMode.Daily)
        {
            // The loss is recorded at once and only the dialog waits.
            CurDailyChallengeData!.LoseGame();
            Board.After(OutOfLivesDelay, () => Open(DialogType.OutOfLivesDailyChallenge));
        }
        else
        {
            ClassicGameSaveProfiler.Ins.LoseGame();
            Board.After(OutOfLivesDelay, () => Open(DialogType.OutOfLivesClassic));
        }
    }

    /// <summary>Gives a heart back after a rewarded continue.</summary>
    public void Revive()
    {
        if (CurMode == GameMode.Daily)
            CurDailyChallengeData!.Revive();
        else if (CurMode == GameMode.Classic)
            ClassicGameSaveProfiler.Ins.Revive();
        SoundManager.Instance.Play(SoundManager.SOUND_HEART_RECOVERED, 1);
    }

    static void Open(DialogType type) => DialogManager.Instance.GetDialog(type)?.Show(true);

    void RecordWin(string placement, DialogType result, Action record)
    {
        // Taken before the ad, so that the delay runs on the board that was won, even if Board
        // returns another by the time the ad is over.
        var board = Board;
        DoSomethingWithInShowInterAds(placement, () =>
        {
            record();
            board.After(ResultDelay, () => Open(result));
        });
    }
}
