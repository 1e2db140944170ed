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

    /// <summary>What the player has just finished, for analytics.</summary>
    public string Mode { get; set; } = "";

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
        _btnRateUs.Clicked += Rate;
        _btnNo.Clicked += Decline;
        base.Init();
    }

    public override void Show(bool animation)
    {
        LogCounters();
        SoundManager.Popup();
        base.Show(animation);
    }

    public override void Hide(bool animation)
    {
        Profile.hideRateUsUntilNextDay = true;
        Profile.Save();
        LogCounters();
        base.Hide(animation);
    }

    void Rate()
    {
        Answer("rate us");
        Profile.hideRateUsPermanently = true;
        Profile.MarkDirty();
        Device.OpenAddress($"market://details?id={App.Identifier}");
        this.After(HideDelay, () => Hide(true));
    }

    void Decline()
    {
        Answer("not now");
        Hide(true);
    }

    void Answer(string action)
    {
        TakesPresses = false;
        SoundManager.Click();
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.RATING_POPUP, new("mode", Mode), new("action", action));
    }
}
