/*
 * Shows the saved Classic run and starts a new one or resumes it. Each enabling reads the save
 * again, fills in the figures and picks the buttons: Continue with New Game for a run in progress,
 * or a lone New Game otherwise. The button handlers then pass control to the game controller, or
 * to a confirmation dialog if a run would be lost.
 */
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using static Quillbex.Save.StatisticsSave.Filter;

namespace Quillbex.Gameplay;

/// <summary>The way into Classic from the lobby: how the run stands, and whether to go on with it.</summary>
public sealed class DialogPlayClassic : BaseDialog
{
    internal Button exitButton = null!, _btnNewClassic = null!, _btnContinueClassic = null!, _btnOnlyNewGame = null!;
    internal Text _txtCurrentStage = null!, _txtCurrentScoreValue = null!, _txtBestScoreValue = null!;

    public override void Init()
    {
        base.Init();
        exitButton.Clicked += () =>
        {
            SoundManager.Click();
            Hide(false);
        };
    }

    /// <summary>Does nothing: the dialog reads the run each time it appears.</summary>
    public void Setup() { }

    protected override void OnCreate()
    {
        _btnNewClassic.Clicked += NewGame;
        _btnOnlyNewGame.Clicked += NewGame;
        _btnContinueClassic.Clicked += Continue;
    }

    protected override void OnEnable()
    {
        var classic = ClassicGameSaveProfiler.Ins;
        // A save that counts as new is treated as no run, so the fallbacks below show stage 1 and
        // score 0.
        var run = classic.IsNewGame() ? null : classic.GameSave;
        _btnContinueClassic.Object.IsActive = _btnNewClassic.Object.IsActive = run is not null;
        _btnOnlyNewGame.Object.IsActive = run is null;
        _txtCurrentStage.Value = $"Stage {run?.CurrentStage ?? 1}";
        _txtCurrentScoreValue.Value = $"{run?.CurrentScore ?? 0}";
        _txtBestScoreValue.Value = $"{classic.Statistic.GetStatisticFortUITab(AllTime).ClassicData.BestScore}";
    }

    /// <summary>
    /// Serves both New Game buttons, so it asks about the run itself: with one in progress it only
    /// opens the confirmation and starts nothing.
    /// </summary>
    static void NewGame()
    {
        SoundManager.Click();
        if (ClassicGameSaveProfiler.Ins.IsNewGame())
        {
            AdsManager.IsInterruptToShowAds = false;
            GameController.Instance.PlayNewClassic("classic_entry_screen");
            return;
        }
        DialogManager.Instance.GetDialog(DialogManager.DialogType.NewGameConfirm)?.Show(true);
        SoundManager.Popup();
    }

    static void Continue()
    {
        SoundManager.Click();
        AdsManager.IsInterruptToShowAds = false;
        FirebaseAnalyticsController.LogEvent("classic_continue_home");
        GameController.Instance.PlayContinueClassic();
    }
}
