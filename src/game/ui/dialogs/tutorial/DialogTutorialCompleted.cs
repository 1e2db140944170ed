/*
 * Decides where the player goes after the tutorial. Continue branches on the profile's
 * firstTutorial flag: a replay returns to the game or the main scene, while a first run leads to
 * the training sheet or to Classic, depending on GameConfig.GetFlowMainMenu. Restart plays the
 * tutorial again and leaves the flag alone. Both buttons run their callback before they navigate.
 */
using Quillbex.Art;
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>The end of the tutorial. It never hides: every way out loads a scene or opens another dialog above it.</summary>
public sealed class DialogTutorialCompleted : BaseDialog
{
    internal Button _btnContinue = null!, _btnRestart = null!;
    internal Image _radialSpinner = null!;

    public Action? OnContinue, OnRestart;

    protected override void OnCreate()
    {
        _radialSpinner.Spin();
        _btnContinue.Clicked += Continue;
        _btnRestart.Clicked += Restart;
    }

    protected override void OnStart() => AdsManager.ShowBanner();

    protected override void OnEnable() => SoundManager.Instance.Play(SoundManager.SOUND_TUTORIAL_COMPLETED, 1);

    /// <summary>
    /// Callbacks last for one showing, so an owner must assign them again after the dialog has been
    /// disabled.
    /// </summary>
    protected override void OnDisable() => OnContinue = OnRestart = null;

    static void EndFirstTutorial()
    {
        UserProfileData.Ins.firstTutorial = false;
        UserProfileData.Ins.MarkDirty();
    }

    static void StartFirstClassic()
    {
        SoundManager.Click();
        EndFirstTutorial();
        // Not a new run outright: someone whose profile was lost comes this way with a run in progress.
        GameController.Instance.PlayContinueClassic();
    }

    /// <summary>
    /// The flag is cleared by the sheet's OnConfirm and not here, so until a difficulty is
    /// confirmed this still counts as the first tutorial.
    /// </summary>
    void OfferTraining()
    {
        const string Location = "tutorial_complete_screen";
        SoundManager.Instance.Play(SoundManager.SOUND_STATISTICS_POP_UP, 1);
        Defines.TrainingLocationEntry = Location;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_LEVEL_SELECT, new TolvaParameter("location", Location));
        var sheet = DialogManager.Instance.ShowDialog<DialogTrainingDifficulty>(DialogManager.DialogType.TrainingDifficulty);
        sheet.OnConfirm = EndFirstTutorial;
        IgnorePressesUntilCovered();
    }

    /// <summary>
    /// IsPlayTutorialFormGamePlay is read before the last call passes false for it, because it
    /// picks between resuming the game and loading the main scene.
    /// </summary>
    static void ReturnToWhereThePlayerWas()
    {
        SoundManager.Click();
        var game = GameController.Instance;
        if (game.IsPlayTutorialFormGamePlay)
            game.ResumeAfterTutorial(isSkipAds: false);
        else
            SceneLoader.Instance.Load(SceneId.Main);
        game.EnablePlayTutorialFromGamePlay(false);
    }

    void Continue()
    {
        OnContinue?.Invoke();
        // The flag must be read before a branch clears it, or a first run would be taken for a
        // replay.
        if (!UserProfileData.Ins.firstTutorial)
            ReturnToWhereThePlayerWas();
        else if (GameConfig.GetFlowMainMenu() is 1 or 2)
            OfferTraining();
        else
            StartFirstClassic();
    }

    void Restart()
    {
        OnRestart?.Invoke();
        SoundManager.Click();
        GameController.Instance.PlayTutorial();
    }
}
