/*
 * Runs the buttons of the home page. OnCreate hooks them once, while OnEnable decides again,
 * whenever the page is enabled, which layout is on and whether a mode offers to continue or only
 * to start. That rests on the Classic save and the last training difficulty. Classic clicks lead
 * to GameController or a dialog; the Training and New Training buttons meet in AskForDifficulty,
 * which opens the difficulty sheet.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

/// <summary>The home page. A remote rule picks one of its two layouts: Classic first, or Training first.</summary>
public sealed class TabHome : Tab
{
    /// <summary>This page, as analytics know it.</summary>
    internal const string Location = "home_screen";

    internal Button btnTrophy = null!;
    internal SceneObject _flow1 = null!, _flow2 = null!;
    internal Button _btnContinueClassic = null!, _btnNewClassic = null!, _btnOnlyNewGame = null!, btnTraining = null!;
    internal Button _btnContinueTraining = null!, _btnNewTraining = null!, _btnOnlyNewTraining = null!, _btnPlayClassic = null!;
    internal Text _txtLastDifficult = null!;

    static DialogManager Dialogs => DialogManager.Instance;

    public void TrainingOnClick()
    {
        FirebaseAnalyticsController.LogEvent(TrackingDefines.TRAINING_MODE_ENTRY);
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_LEVEL_SELECT, new TolvaParameter("location", Location));
        AskForDifficulty(startsOver: false);
    }

    protected override void OnCreate()
    {
        // The base hooks the footer button's press looks and hides the tutorial bubble; without
        // this call neither would happen on this page.
        base.OnCreate();
        btnTrophy.Clicked += () => DialogAchievement.OpenFrom(Location);
        _btnNewClassic.Clicked += NewClassic;
        _btnOnlyNewGame.Clicked += NewClassic;
        _btnContinueClassic.Clicked += ContinueClassic;
        btnTraining.Clicked += TrainingOnClick;
        _btnPlayClassic.Clicked += OpenClassic;
        _btnContinueTraining.Clicked += ContinueTraining;
        _btnNewTraining.Clicked += NewTraining;
        _btnOnlyNewTraining.Clicked += NewTraining;
        // Parks the page far to the left. With page and screen both 1000 wide, X becomes -(2 *
        // 1000 + 1000) = -3000.
        Object.LocalPosition = Object.LocalPosition with { X = -(2 * Object.Width + Screen.Width) };
    }

    protected override void OnEnable()
    {
        Offer(_btnContinueClassic, _btnNewClassic, _btnOnlyNewGame, canContinue: !ClassicGameSaveProfiler.Ins.IsNewGame());
        ReopenSettingsAfterTutorial();

        // Any value but 0 gives the Training layout, so one of the two is on and the other off
        // whatever the rule returns.
        var isClassicFirst = GameConfig.GetFlowMainMenu() == 0;
        (_flow1.IsActive, _flow2.IsActive) = (isClassicFirst, !isClassicFirst);
        if (isClassicFirst)
            return;
        var training = TrainingSaveProfiler.Ins;
        // Difficulty.None stands for no earlier training: the label is then left alone, and only
        // the start button shows.
        var hasTrained = training.LastDifficulty != Difficulty.None;
        if (hasTrained)
            _txtLastDifficult.Value = $"{training.GetLastTrainingTimer()} - {training.LastDifficulty}";
        Offer(_btnContinueTraining, _btnNewTraining, _btnOnlyNewTraining, hasTrained);
    }

    /// <summary>
    /// If there is something to continue, goOn and startOver show and start is hidden; if not,
    /// start shows alone. The two "new" buttons of a mode never show together, which lets them
    /// share one handler.
    /// </summary>
    static void Offer(Button goOn, Button startOver, Button start, bool canContinue) =>
        (goOn.Object.IsActive, startOver.Object.IsActive, start.Object.IsActive) = (canContinue, canContinue, !canContinue);

    static void NewClassic()
    {
        SoundManager.Click();
        // Checked again at the click, so the save as it is now decides, not which of the two
        // buttons was pressed. With a game in the save, the player is asked first.
        if (ClassicGameSaveProfiler.Ins.IsNewGame())
        {
            AdsManager.IsInterruptToShowAds = false;
            GameController.Instance.PlayNewClassic(Location);
            return;
        }
        Dialogs.GetDialog<DialogNewGameConfirm>(DialogType.NewGameConfirm).Show(true);
        SoundManager.Popup();
    }

    static void ContinueClassic()
    {
        SoundManager.Click();
        AdsManager.IsInterruptToShowAds = false;
        var classic = ClassicGameSaveProfiler.Ins;
        // Only the Continue button leads here, and OnEnable shows it only when the save is not a
        // new game. The "!" relies on that.
        var run = classic.GameSave!;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_CONTINUE,
            new("level", $"{(Difficulty)run.CurrentDifficult}"),
            new("board_number", classic.GetBoardId(run.CurrentDifficult)),
            new("stage", run.CurrentStage));
        GameController.Instance.PlayContinueClassic();
    }

    static void OpenClassic()
    {
        SoundManager.Click();
        Dialogs.ShowDialog(DialogType.PlayClassic);
    }

    static void ContinueTraining()
    {
        // The stop comes before the click sound, which it might otherwise cut off.
        SoundManager.Instance.Stop();
        SoundManager.Click();
        GameController.Instance.PlayTraining(TrainingSaveProfiler.Ins.LastDifficulty);
        Scenes.Load(Defines.SCENE_GAMEPLAY);
    }

    static void NewTraining() => AskForDifficulty(startsOver: true);

    static void AskForDifficulty(bool startsOver)
    {
        Defines.TrainingLocationEntry = Location;
        SoundManager.Instance.Play(SoundManager.SOUND_STATISTICS_POP_UP, 1);
        var sheet = Dialogs.GetDialog<DialogTrainingDifficulty>(DialogType.TrainingDifficulty);
        // Raised only for a new training game; the plain Training button leaves the flag as the
        // sheet holds it.
        if (startsOver)
            sheet.IsNewGame = true;
        sheet.Show(false);
    }
}
