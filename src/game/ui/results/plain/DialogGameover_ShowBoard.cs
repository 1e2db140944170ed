/*
 * Shows the outcome of any mode on one card whose rows and buttons are shared. Show first clears
 * both, then picks title, figures and buttons from the mode and whether the level was won, and Lay
 * fills them in. The clicks are bound once in OnCreate, so Show only decides which buttons can be
 * seen.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.UI;

/// <summary>The result of any mode on one card, with the board still to be seen behind it.</summary>
public sealed class DialogGameover_ShowBoard : BaseDialog
{
    const string Congratulation = "Congratulation!";

    internal readonly List<BaseUIInformationElement> inGameInformationDisplay = [];
    internal Button nextLevelBtn = null!, ContinueDailyChallengeBtn = null!;
    internal Button replayBtn = null!, surrenderBtn = null!, mainMenuBtn = null!;
    internal SceneObject optionsBtnContain = null!;
    internal Text titleTxt = null!;

    public Action? EventOnClickButtonReplay;

    public override void Show(bool animation)
    {
        base.Show(animation);
        // Must come before Lay, which writes only into hidden rows; otherwise figures from an
        // earlier showing would stay and the new ones find no room.
        inGameInformationDisplay.HideAll();
        // Lay and the default case only switch buttons on, so all of them are switched off here
        // first.
        foreach (var button in optionsBtnContain.Children)
            button.IsActive = false;

        var game = GameController.Instance;
        switch (game.CurMode, ControllerGameBoard.Ins!.IsCurLevelWin)
        {
            case (GameMode.Classic, true):
                // The win has moved the saved game on to the next stage.
                Lay("Stage Completed!", "Classic", ClassicFigures(stagesBack: 1), nextLevelBtn);
                break;
            case (GameMode.Classic, false):
                Lay("So Close!", "Classic", ClassicFigures(stagesBack: 0), nextLevelBtn, surrenderBtn);
                break;
            case (GameMode.Training, true):
                Lay(Congratulation, "Training", ResultFigures.Training(game.CurTrainingDifficulty), nextLevelBtn, mainMenuBtn);
                break;
            // Daily takes this case whether won or not. The time comes from the game in play, so
            // the current save must be a GameDailySave in this mode.
            case (GameMode.Daily, _):
                var figures = ResultFigures.Daily(((GameDailySave)game.CurGameSave).CurrentTime);
                Lay(Congratulation, "Daily Challenges", figures, ContinueDailyChallengeBtn);
                break;
            // A lost Training board ends up here: no figures, the title left as it was, and only
            // the way home.
            default:
                mainMenuBtn.Object.IsActive = true;
                break;
        }
    }

    protected override void OnCreate()
    {
        nextLevelBtn.Clicked += static () => Scenes.Load(Defines.SCENE_GAMEPLAY);
        // The callback is looked up at the press, so it may be set after OnCreate; with none set,
        // the press does nothing.
        replayBtn.Clicked += () => EventOnClickButtonReplay?.Invoke();
        foreach (var button in (Button[])[mainMenuBtn, ContinueDailyChallengeBtn, surrenderBtn])
            button.Clicked += static () => Scenes.Load(Defines.SCENE_HOME);
    }

    /// <summary>
    /// With CurrentStage at 8, a win (1 back) shows stage 7 and a loss (0 back) shows stage 8.
    /// </summary>
    static (string, string)[] ClassicFigures(int stagesBack) =>
        ResultFigures.Classic(ClassicGameSaveProfiler.Ins.GameSave!.CurrentStage - stagesBack);

    void Lay(string title, string mode, (string, string)[] figures, params Button[] buttons)
    {
        titleTxt.Value = title;
        // The mode takes the first row and the three figures the others, which uses up the four
        // rows of the table.
        foreach (var (name, value) in figures.Prepend(("Mode", mode)))
            inGameInformationDisplay.ShowNext(name, value);
        foreach (var button in buttons)
            button.Object.IsActive = true;
    }
}
