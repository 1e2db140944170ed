using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>The player's settings, and the ways to the tutorial and the help centre. The play clock waits for it.</summary>
public sealed partial class DialogSetting : BaseDialog
{
    /// <summary>How much shorter than their templates the card and its rules are made.</summary>
    internal const float BackgroundTrim = 50, LineTrim = 30;

    const float HelpDelay = 1;

    internal Image background = null!, line = null!;
    internal List<Sprite> backgroundSprite = [], linesSprite = [];
    internal Button _btnClose = null!, _btnTutorial = null!, _btnHelpCenter = null!;
    internal Text _txtVersion = null!;

    public event Action? OnHide;

    static UserProfileData Profile => UserProfileData.Ins;
    static DialogManager Dialogs => DialogManager.Instance;

    public static void SetSizeSetting(Image image, float number) =>
        image.Object.SizeDelta = image.Object.Size - new Vector2(0, number);

    public override void Init()
    {
        base.Init();
        _btnClose.Clicked += OnClickClose;
        _btnTutorial.Clicked += OnClickTutorial;
        _btnHelpCenter.Clicked += OnClickHelpCenter;
        WireSwitches();
        (background.Sprite, line.Sprite) = (backgroundSprite[0], linesSprite[0]);
        SetSizeSetting(background, BackgroundTrim);
        SetSizeSetting(line, LineTrim);
        _txtVersion.Value = $"v{App.Version}";
    }

    public override void Show(bool animation)
    {
        SoundManager.Popup(SoundManager.SOUND_SETTINGS_POP_UP);
        // The submit question has a box of its own for this.
        Profile.autoSubmitOn = !TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard;
        Profile.MarkDirty();
        ShowSwitches();
        if (UIGameplay.Ins is not null)
            GameController.Instance.PauseTimer();
        base.Show(animation);
    }

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        OnHide?.Invoke();
        if (UIGameplay.Ins is not null)
            GameController.Instance.StartTimer();
    }

    public void PlayTutorial()
    {
        // An earlier tutorial may have left either mark behind. The first would have this one end in a new game over
        // the player's own, the second in a game that the player has since left.
        Profile.firstTutorial = false;
        Profile.MarkDirty();
        GameController.Instance.EnablePlayTutorialFromGamePlay(false);
        GameController.Instance.PlayTutorial();
    }

    public void PlayHelpCenter() => HelpShiftController.Ins.ShowHelp();

    protected override void OnEnable()
    {
        Dialogs.IsDialogSettingHide = false;
        if (!Device.SupportsVibration)
            DisableVibration();
    }

    void OnClickClose()
    {
        SoundManager.Click();
        Dialogs.IsDialogSettingHide = true;
        Hide(false);
    }

    void OnClickTutorial()
    {
        SoundManager.Click();
        FirebaseAnalyticsController.LogEvent(TrackingDefines.TUTORIAL_BUTTON_CLICK);
        PlayTutorial();
    }

    void OnClickHelpCenter()
    {
        SoundManager.Click();
        Dialogs.ShowDialog(DialogManager.DialogType.Loading);
        this.After(HelpDelay, () =>
        {
            FirebaseAnalyticsController.LogEvent(TrackingDefines.HELP_CENTER_BUTTON_CLICK);
            Dialogs.Remove(DialogManager.DialogType.Loading);
            PlayHelpCenter();
        });
    }
}
