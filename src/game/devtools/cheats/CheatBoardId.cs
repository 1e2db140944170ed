/*
 * Takes the running classic or training game to a chosen board: the typed number less one is
 * stored as the mode's board id, then the current board is won, which counts the id up to that
 * number. Typing 25 stores 24.
 */
using Quillbex.Foundation;
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.DevTools;

/// <summary>Wins the board in play, so that the next one of its difficulty has the number typed into the field.</summary>
public sealed class CheatBoardId : Component
{
    internal TextField _txtBoardId = null!;
    internal Button _btnGO = null!;

    static GameController Controller => GameController.Instance;

    static bool HasNumberedBoards => Controller.CurMode is GameMode.Classic or GameMode.Training;

    protected override void OnCreate() => _btnGO.Clicked += Go;

    protected override void OnEnable()
    {
        _btnGO.SetVisible(HasNumberedBoards);
        _txtBoardId.SetVisible(HasNumberedBoards);
    }

    void Go()
    {
        // Nothing happens unless the game screen exists and is idle and the text is a whole number
        // from 1 up. The mode is asked again, since OnEnable saw it only when the field appeared.
        if (UIGameplay.Ins is not { IsBusy: false } || !HasNumberedBoards
            || !int.TryParse(_txtBoardId.Value, out var number) || number < 1)
            return;
        // The win counts one on.
        if (Controller.CurMode == GameMode.Training)
        {
            TrainingSaveProfiler.Ins.SetBoardId(Controller.CurTrainingDifficulty, number - 1);
        }
        else
        {
            var run = ClassicGameSaveProfiler.Ins.GameSave!;
            run.LevelConfig = null;
            ClassicGameSaveProfiler.Ins.SetBoardId(run.CurrentDifficult, number - 1);
        }
        _txtBoardId.Blur();
        Controller.Win();
    }
}
