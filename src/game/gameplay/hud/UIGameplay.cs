using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The bars above the board: the buttons, the title, and one group of figures for each mode.</summary>
public sealed partial class UIGameplay : GameUI
{
    const float RewardedHintDelay = 0.8f;

    /// <summary>For a layout that has these in the bar; in ours they are boosters on the board.</summary>
    public Button? _btnSort, _btnSubmit;

    internal SceneObject top = null!, bottom = null!, _singleTitle = null!, _coupleTitle = null!;
    internal Button _btnBack = null!, _btnReset = null!, btnSetting = null!;
    internal UIGroupGameMode[] _uiGroupGameModes = [];

    /// <summary>The screen of the board being played. The tutorial has none.</summary>
    public static UIGameplay? Ins { get => field.IfAlive(); private set; }

    public static bool IsAnimating => Ins is { IsPlayAnim: true };

    public UIGroupGameMode? CurGameMode { get; private set; }

    /// <summary>A hint has been asked for and is not in place yet.</summary>
    public bool UsingHint { get; set; }

    /// <summary>Something animates or a dialog is up, and drags and buttons are ignored.</summary>
    public bool IsPlayAnim { get; set; }

    /// <summary>Whether the buttons and boosters should do nothing just now.</summary>
    public bool IsBusy => IsPlayAnim || !Board.TakesMoves || Board.HasMoveUnderWay;

    static ControllerGameBoard Board => ControllerGameBoard.Ins!;
    static GameController Controller => GameController.Instance;

    /// <summary>Sets <see cref="IsPlayAnim"/> if the screen exists.</summary>
    public static void SetPlayAnim(bool isPlaying) => Ins?.IsPlayAnim = isPlaying;

    public void SetInteractable(bool interactable) =>
        _btnBack.Interactable = btnSetting.Interactable = _btnReset.Interactable = interactable;

    public UIGroupClassic GetUiGroupClassic() => (UIGroupClassic)_uiGroupGameModes[(int)GameMode.Classic];

    /// <summary>The height of the room between the bars in the world, up to the next half unit.</summary>
    public float GetHeight()
    {
        var height = MathF.Ceiling(2 * Vector3.Distance(top.Position, bottom.Position)) / 2;
        Log.Info($"{height}");
        return height;
    }

    public void UpdateGameMode()
    {
        var mode = Controller.CurMode;
        CurGameMode = _uiGroupGameModes.ElementAtOrDefault((int)mode) ?? CurGameMode;
        foreach (var (index, group) in _uiGroupGameModes.Index())
            group.SetVisible(index == (int)mode);

        if (mode == GameMode.Daily)
            ShowTitle(_coupleTitle, "DAILY CHALLENGE", $"{Controller.CurDailyChallengeData!.Date:d MMM yyyy}");
        else if (mode is GameMode.Classic or GameMode.Training)
            ShowTitle(_singleTitle, mode == GameMode.Classic ? "ENDLESS" : "TRAINING");
    }

    public void OnClickHint()
    {
        var amount = GameConfig.GetHintAmountFromRV();
        var needsVideo = UserProfileData.Ins.HintsLeft <= 0 && amount != 0;
        // A second request for a video would be dropped, and the board would wait for its answer for good.
        if (UsingHint || (needsVideo && AdsManager.IsRewardedRequestUnderWay))
            return;
        UsingHint = true;
        Controller.PauseTimer();
        if (needsVideo)
        {
            AdsManager.ShowRewardBasedVideo(hasReward => OnHintVideoEnded(hasReward, amount), "rv_hint", true);
            return;
        }
        // Before the hint, which may fill the board and stop the clock again.
        Controller.StartTimer();
        StartHint();
        TrackingHintButton("default");
    }

    protected override void OnCreate()
    {
        Ins = this;
        _btnBack.Clicked += UnlessBusy(GoBack);
        _btnSort?.Clicked += UnlessBusy(Board.UseSort);
        _btnSubmit?.Clicked += UnlessBusy(() =>
        {
            SoundManager.Click();
            Board.CheckWinTraining();
        });
        btnSetting.Clicked += UnlessBusy(OpenSettings);
        _btnReset.Clicked += UnlessBusy(AskToRestart);
        UpdateGameMode();
        Board.UpdateHint();
    }

    protected override void OnEnable()
    {
        Log.Info($"cur Game mode: {Controller.CurMode}");
        // The settings were left open for the tutorial.
        if (Controller.CurMode != GameMode.Tutorial && !DialogManager.Instance.IsDialogSettingHide)
            DialogManager.Instance.ShowDialog(DialogManager.DialogType.Setting);
    }

    static void OpenSettings()
    {
        SoundManager.Click();
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.SETTINGS_ENTRY, new TolvaParameter("location", "game_play"));
        DialogManager.Instance.ShowDialog(DialogManager.DialogType.Setting);
    }

    static void GoBack()
    {
        SoundManager.Click();
        Controller.PauseTimer();
        Track(TrackingDefines.BACK_BUTTON);
        Defines.IsFromEndless |= Controller.CurMode == GameMode.Classic;
        Controller.EnablePlayTutorialFromGamePlay(false);
        Scenes.Load(Defines.SCENE_HOME);
    }

    Action UnlessBusy(Action action) => () =>
    {
        if (!IsBusy)
            action();
    };

    void ShowTitle(SceneObject title, params string[] lines)
    {
        (_singleTitle.IsActive, _coupleTitle.IsActive) = (title == _singleTitle, title == _coupleTitle);
        foreach (var (text, line) in title.AllBelow<Text>().Zip(lines))
            text.Value = line;
    }

    void AskToRestart()
    {
        TrackingRestartButton();
        SoundManager.Click();
        if (!TessolanProfiler.Ins.WillShowDialogRestartEachTimeCompletingBoard)
        {
            Restart();
            return;
        }
        var dialog = DialogManager.Instance.GetDialog<DialogRestart>(DialogManager.DialogType.Restart);
        dialog.OnCancel = () => TrackingRestartPopup("no");
        dialog.OnRestart = () =>
        {
            TrackingRestartPopup("yes");
            Restart();
        };
        dialog.Show(true);
        SoundManager.Popup();
    }

    void Restart() => Controller.DoSomethingWithInShowInterAds("restart", isShowWaiting: false, action: () =>
    {
        if (!this.IsAlive())
            return;
        if (Controller.CurMode == GameMode.Classic)
            Controller.ReplayClassic(anim: false);
        else if (Controller.CurMode == GameMode.Daily)
            Controller.ReplayDailyChallenge(anim: false);
        else
            Controller.ReplayTraining(anim: false);
    });

    void StartHint()
    {
        SoundManager.Instance.Play(SoundManager.SOUND_HINT, 1);
        Run(Board.UseHint());
    }

    // A video that is worth a single hint is spent at once; more are added to the count, and the player asks again.
    void OnHintVideoEnded(bool hasReward, int amount)
    {
        AdsManager.IsInterruptToShowAds = false;
        Controller.StartTimerForced();
        UsingHint = hasReward && amount == 1;
        if (!hasReward)
        {
            SoundManager.Click();
            return;
        }
        UserProfileData.Ins.HintsLeft = amount;
        UserProfileData.Ins.MarkDirty();
        ControllerGameBoard.Ins?.UpdateHint();
        this.After(RewardedHintDelay, () =>
        {
            if (amount == 1)
                StartHint();
            else
                SoundManager.Click();
            TrackingHintButton("ads");
        });
    }
}
