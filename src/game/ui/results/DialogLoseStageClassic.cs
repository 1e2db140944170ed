/*
 * Presents the result of a lost Classic run and handles its two buttons. Show needs the game board
 * and the Classic save to be present still, as it reads the solved share and the stage from them.
 * Each button calls Answer first, then passes its navigation to DoSomethingWithInShowInterAds.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Save;

namespace Quillbex.UI;

/// <summary>Follows a Classic run that was given up, and offers a new one or the lobby.</summary>
public sealed class DialogLoseStageClassic : ResultDialog
{
    const float SoCloseShare = 0.6f;

    internal Button newGameBtn = null!, homeBtn = null!;
    internal Sprite _imgSoClose = null!, _imgStageFailed = null!;
    internal Image _imgTitle = null!;

    public override void Show(bool animation)
    {
        var board = ControllerGameBoard.Ins!;
        // The cast prevents integer division, which would turn 7 of 10 into 0. As it is, 7 of 10
        // gives the so-close title and 5 of 10 the failed one.
        var solvedShare = (float)board.CheckNbMathCorrect() / board.CheckNbMath();
        _imgTitle.Sprite = solvedShare < SoCloseShare ? _imgStageFailed : _imgSoClose;
        Log.Info($"Classic :{solvedShare}");
        Present(animation, SoundManager.SOUND_LOSE_NOTIFICATION,
            [("Mode", "Classic"), .. ResultFigures.Classic(ClassicGameSaveProfiler.Ins.GameSave!.CurrentStage)]);
    }

    public void NewGameOnClick()
    {
        Answer(stopsSounds: false);
        Controller.DoSomethingWithInShowInterAds("classic_newgame_lose", static () => Controller.PlayNewClassic("result_screen"));
    }

    public void HomeOnClick()
    {
        Answer(stopsSounds: false);
        Defines.IsFromEndless = true;
        Controller.DoSomethingWithInShowInterAds("classic_home_lose", LoadLobby);
    }

    protected override void OnCreate()
    {
        newGameBtn.Clicked += NewGameOnClick;
        homeBtn.Clicked += HomeOnClick;
    }
}
