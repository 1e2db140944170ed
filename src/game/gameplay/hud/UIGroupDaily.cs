using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>Difficulty, hearts and the clock.</summary>
public sealed class UIGroupDaily : UIGroupWithHearts<GameDailySave>, ITimer
{
    internal TimerCounting _timerCounting = null!;
    internal Text _txtDifficult = null!;

    public TimerCounting timerCounting => _timerCounting;

    // A day that has been won lets go of its game while the board is still on the screen.
    public override GameDailySave GetSave() => Controller.GetGameSaveDaily()
        ?? DailyChallengeSave.Ins.GetOrCreateChallengeData(Controller.CurDateSelected).GameSave
        ?? (GameDailySave)Controller.CurGameSave;

    public override void SetDifficulty(Difficulty difficulty) => _txtDifficult.Value = difficulty.ToString();

    protected override void OnCreate()
    {
        base.OnCreate();
        var save = GetSave();
        _timerCounting.SetTime(save.CurrentTime);
        _timerCounting.OnTimeChanged = seconds => save.CurrentTime = (int)seconds;
    }

    protected override void OnStart()
    {
        SetDifficulty(ControllerGameBoard.Ins!.LevelDesignConfig.Difficulty);
        Controller.StartTimer();
    }
}
