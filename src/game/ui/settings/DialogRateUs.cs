/*
 * Runs the rating prompt from the check whether it is due to the stored answer. AskIfDue either
 * calls the continuation at once or hands it to the dialog as its hide action. Both buttons go
 * through Answer, which lets one press through per showing, and both paths end in Hide, which
 * marks the prompt as hidden until the next day and saves the profile.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.UI;

/// <summary>Asks for a rating: once a day at most, and never again once it has been given.</summary>
public sealed class DialogRateUs : BaseDialog
{
    const float HideDelay = 0.5f;

    internal Button _btnRateUs = null!, _btnNo = null!;
    internal Image _gameIcon = null!;
    internal Sprite _iconSprite = null!;

    /// <summary>Either button has been pressed in this showing.</summary>
    bool _isOpenUrl;

    /// <summary>What the player has just finished, for analytics.</summary>
    public string Mode { get; set; } = "";

    /// <summary>
    /// A first login, a rating already given or a prompt closed earlier the same day is each enough
    /// to make this false.
    /// </summary>
    public static bool IsDue => Profile is { FirstLogin: false, hideRateUsPermanently: false, hideRateUsUntilNextDay: false };

    static UserProfileData Profile => UserProfileData.Ins;

    /// <summary>Goes on once the prompt has been answered, or at once if it is not due.</summary>
    public static void AskIfDue(string mode, Action then)
    {
        if (!IsDue)
        {
            then();
            return;
        }
        var prompt = DialogManager.Instance.GetDialog<DialogRateUs>(DialogManager.DialogType.RateUs);
        prompt.Mode = mode;
        prompt.SetHideAction(then);
        prompt.Show(true);
    }

    public static void LogCounters() => Log.Info(
        $"[Rating]: hideRateUsPermanently={Profile.hideRateUsPermanently} hideRateUsUntilNextDay={Profile.hideRateUsUntilNextDay} "
        + $"stageToShowRateDialog={Profile.stageToShowRateDialog} FirstLogin={Profile.FirstLogin}");

    public override void Init()
    {
        _btnRateUs.Clicked += () => Answer(Rate);
        _btnNo.Clicked += () => Answer(Decline);
        base.Init();
    }

    public override void Show(bool animation)
    {
        LogCounters();
        SoundManager.Popup();
        base.Show(animation);
    }

    /// <summary>
    /// Rate and Decline both end here, so a refusal uses up the day as well. The save comes after
    /// Rate has set its permanent flag.
    /// </summary>
    public override void Hide(bool animation)
    {
        Profile.hideRateUsUntilNextDay = true;
        Profile.Save();
        LogCounters();
        base.Hide(animation);
    }

    protected override void OnEnable() => _isOpenUrl = false;

    protected override void OnDisable() => _isOpenUrl = false;

    void Answer(Action step)
    {
        // Rate leaves the dialog open for another half second, and a second press in that time
        // would report again and reopen the store page.
        if (_isOpenUrl)
            return;
        _isOpenUrl = true;
        SoundManager.Click();
        step();
    }

    void Rate()
    {
        Profile.hideRateUsPermanently = true;
        Profile.MarkDirty();
        Device.OpenAddress($"market://details?id={App.Identifier}");
        Report("rate us");
        this.After(HideDelay, () => Hide(true));
    }

    void Decline()
    {
        Report("not now");
        Hide(true);
    }

    void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.RATING_POPUP, new("mode", Mode), new("action", action));
}
