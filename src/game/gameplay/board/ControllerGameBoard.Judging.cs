using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// Colours, and the ways a board ends.
public sealed partial class ControllerGameBoard
{
    const float WinDelay = 0.2f, SubmitQuestionDelay = 0.15f;

    readonly List<LevelMath> listSort = [];

    // From the last move until the verdict, or until the question whether to submit is on the screen.
    bool _isBeingJudged;
    bool _isWinClaimed;

    public bool IsCurLevelWin { get; private set; }

    /// <summary>Won, being judged, or out of hearts.</summary>
    public bool IsOver => IsCurLevelWin || _isBeingJudged || (Controller.IsHeartMode() && !Controller.CanSubHeart());

    /// <summary>
    /// Colours the whole board from the tiles on it, so that it looks the same however it came about. In Training only a
    /// submit marks tiles; the backgrounds follow the marks that are left.
    /// </summary>
    public void Recolour()
    {
        var judgesLive = !Controller.IsConfirmResultMode();
        ListTileOnBoard.ForEach(cell => cell.SetHighlightWrong(true));
        if (judgesLive)
            ListTileFill.ForEach(tile => tile.SetNormalTile());

        foreach (var equation in Equations.Where(equation => equation.Holds && equation.PlacedTiles.Any()))
        {
            if (judgesLive)
                equation.SetRightMath();
            if (equation.PlacedTiles.All(tile => tile.JudgedState != LevelCell.State.None))
                equation.SetCorrectTileOnBoard();
        }
        // Last, since a tile in one equation that holds and one that doesn't is wrong.
        foreach (var equation in Equations.Where(equation => judgesLive && !equation.IsMergeValid()))
            equation.SetWrongMath(true);
    }

    /// <summary>After a placement outside Training.</summary>
    public void CheckWin()
    {
        if (IsOver || !IsAllTileValid())
            return;
        BeginJudging();
        if (Controller.CurMode == GameMode.Classic)
            Run(AnimCheckWinClassic());
        else
            Win();
    }

    /// <summary>Whether every tile stands in an equation that holds and in none that doesn't. Marks the tiles on the way.</summary>
    public bool IsAllTileValid() => ListTileFill.TrueForAll(tile =>
    {
        if (tile.TileOnBoardRef?.LevelCell is not { } cell)
            return false;
        if (cell.GetLevelInValid().Count > 0)
            tile.SetHighlightWrong(true);
        else
            tile.SetHighlightCorrect(cell.GetLevelValid().Count > 0);
        return tile.IsCorrect;
    });

    /// <summary>Whether every tile stands in a cell, and none in a broken equation.</summary>
    public bool AllTileIsValid() => ListTileFill.TrueForAll(tile => tile.TileOnBoardRef?.LevelCell!.GetLevelInValid().Count == 0);

    public void ForceTurnAllTilesCorrect() =>
        SortListMathLevel().FindAll(equation => equation.Holds).ForEach(equation => equation.ShowVerdict());

    /// <summary>The equations by their first cell, row by row. The list is used again by the next call.</summary>
    public List<LevelMath> SortListMathLevel()
    {
        listSort.Clear();
        listSort.AddRange(Equations.OrderBy(equation => (equation.Equation1.PosGrid.Y, equation.Equation1.PosGrid.X)));
        return listSort;
    }

    public void Win()
    {
        IsCurLevelWin = true;
        this.After(WinDelay, Controller.Win);
    }

    /// <summary>True the first time only, so that a board's win is recorded once whoever asks.</summary>
    public bool ClaimWin()
    {
        var isFirst = !_isWinClaimed;
        IsCurLevelWin = _isWinClaimed = true;
        return isFirst;
    }

    /// <summary>After a placement in Training: a full board is judged, or the player is asked whether it should be.</summary>
    public void OfferSubmit()
    {
        if (IsOver || !IsAllTileOnBoard())
            return;
        if (IsAllFillHint() || !TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard)
        {
            CheckWinTraining();
            return;
        }
        Controller.PauseTimer();
        _isBeingJudged = true;
        this.After(SubmitQuestionDelay, () =>
        {
            _isBeingJudged = false;
            DialogManager.Instance.ShowDialog<DialogSubmit>(DialogManager.DialogType.Submit).OnSubmit = CheckWinTraining;
        });
    }

    public void CheckWinTraining()
    {
        if (IsOver)
            return;
        Controller.PauseTimer();
        BeginJudging();
        Run(AnimCheckWinTraining());
    }

    public IEnumerable<Wait> AnimCheckWinTraining()
    {
        UIGameplay.SetPlayAnim(true);
        yield return Wait.Seconds(0.5f);
        UIGameplay.SetPlayAnim(true);
        foreach (var equation in SortListMathLevel().ToArray())
        {
            SoundManager.Instance.Play(equation.Holds ? SoundManager.SOUND_CORRECT_RESULT : SoundManager.SOUND_WRONG_RESULT, 1);
            equation.ShowVerdict();
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.1f);

        if (Equations.All(equation => equation.Holds))
        {
            Win();
            yield break;
        }
        _isBeingJudged = false;
        Recolour();
        Controller.SaveUndoStack();
        Controller.LoseTraining();
    }

    /// <summary>Takes a failed Training board up again, with the tiles of its broken equations marked.</summary>
    public void CheckTrainingRevive()
    {
        var save = Controller.CurGameSave = TrainingSaveProfiler.Ins.GetGameSave(Controller.CurTrainingDifficulty)!;
        save.TotalCellOnBoard = ListTileFill.Count;
        foreach (var equation in Equations.Where(equation => !equation.IsMergeValid()))
            equation.SetWrongMath(true);
        Controller.SaveUndoStack();
        FirebaseAnalyticsController.LogEvent(TrackingDefines.TRAINING_CONTINUE);
    }

    public int CheckNbMath() => Equations.Count;

    public int CheckNbMathCorrect() => Equations.Count(equation => equation.Holds);

    void BeginJudging()
    {
        _isBeingJudged = true;
        UnSelectSelectedTileOnBoard();
        UIGameplay.SetPlayAnim(true);
        UIGameplay.Ins?.SetInteractable(false);
    }
}
