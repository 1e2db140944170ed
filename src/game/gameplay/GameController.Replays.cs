/*
 * Restarts the game on the screen without loading the scene again. Each replay method first resets
 * what its mode keeps, such as hearts or time, then queues DealAgain on the board, which shuffles
 * the tiles and saves the new tray. Daily and Training also set the play clock back and ask
 * StartTimer to run it once no dialog or ad is in the way.
 */
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;

namespace Quillbex.Gameplay;

// Starting the board on the screen again. "anim" only puts off the new deal.
public sealed partial class GameController
{
    const float DealDelay = 0.5f, TrainingDealDelay = 0.05f;

    public void ReplayClassic(bool anim)
    {
        AdsManager.RequestAdsInGame();
        if (GameConfig.CanResetHeart())
        {
            CurGameSave.SetHeart(GameClassicSave.MaxHearts);
            UIGameplay.Ins?.CurGameMode?.UpdateHeart(withAnim: false);
        }
        Board.After(anim ? DealDelay : 0, () =>
        {
            DealAgain();
            FirebaseAnalyticsController.LogEventParams(
                TrackingDefines.CLASSIC_START, [.. LevelAndBoard(), new("location", "popup_restart")]);
        });
    }

    public void ReplayDailyChallenge(bool anim)
    {
        AdsManager.RequestAdsInGame();
        var save = GetGameSaveDaily()!;
        save.CurrentTime = 0;
        save.SetHeart(GameClassicSave.MaxHearts);
        CurDailyChallengeData!.IsNew2 = false;
        CurDailyChallengeData.MarkDirty();
        UIGameplay.Ins?.CurGameMode?.UpdateHeart(save.CurrentHeart, withAnim: false);
        // The time is held both in the save and in the clock on the screen, so both go back to 0
        // before StartTimer is called.
        PlayClock?.SetTime(0);
        Board.After(anim ? DealDelay : 0, DealAgain);
        StartTimer();
        FirebaseAnalyticsController.LogEvent(TrackingDefines.DAILY_RESTART);
    }

    public void ReplayTraining(bool anim)
    {
        AdsManager.RequestAdsInGame();
        UIGameplay.SetPlayAnim(false);
        UIGameplay.Ins?.SetInteractable(true);
        Board.ResetTilesPos();
        Board.ClearUndoStack();
        Board.SetVisibleBoosterSubmit(false);
        TrainingSaveProfiler.Ins.GetGameSave(CurTrainingDifficulty)!.UpdateTimePlay(0);
        PlayClock?.SetTime(0);
        Board.After(anim ? TrainingDealDelay : 0, DealAgain);
        LogTrainingStart("result_screen");
        StartTimer();
    }

    void DealAgain()
    {
        Board.FinishMoves();
        Board.ClearUndoStack();
        Board.ShuffleTilesPos();
        Board.ResetBoardState();
        // Comes last, because it stores the tiles that are off the board at this moment, which
        // must be those of the new deal.
        SaveFillingTiles();
    }
}
