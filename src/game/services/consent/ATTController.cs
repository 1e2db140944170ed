namespace Quillbex.Services;

/// <summary>Explains the system's tracking prompt before it appears, on systems that have one.</summary>
public sealed class ATTController : Component
{
    public const string ClickedATTSettingKey = "ClickedATTSettingKey", ShowAskingATTDailyKey = "ShowAskingATTDailyKey";

    const string ShowATTKey = "ShowATT";
    const int FirstVersionWithPrompt = 14500;
    const float BackgroundDelay = 0.3f;

    public SceneObject AskingShowNativePart = null!, NotAskingShowNativePart = null!, PopupAskingShowNative = null!;
    public Button Background = null!;

    public static ATTController I { get; private set; } = null!;

    public bool ConditionToShowAskingATT() => HasPrompt(Device.PhoneSystemVersion);

    /// <summary>No system that the game runs on has the prompt.</summary>
    public void AskATT() { }

    public void SaveShowNativeATT() => Preferences.SetInt(ShowATTKey, 1);

    public bool UsedToShowATTNative() => Preferences.GetInt(ShowATTKey) == 1;

    /// <summary>
    /// The stored 1 is set back to 0 before the log line, so each time the key is set to 1 the
    /// result is logged once, however often this is called.
    /// </summary>
    public void CheckAndTrackEventReaskATT()
    {
        if (Preferences.GetInt(ClickedATTSettingKey) != 1)
            return;
        Preferences.SetInt(ClickedATTSettingKey, 0);
        Log.Info($"Tracking authorised: {Device.IsTrackingAuthorised}");
    }

    public void OnAllowclicked()
    {
        PopupAskingShowNative.IsActive = false;
        SaveShowNativeATT();
        // The popup is already hidden by now, so a click on the background is the only way on from
        // here. The delay leaves 0.3 seconds in which a stray second tap does nothing.
        this.After(BackgroundDelay, () => Background.Interactable = true);
    }

    public void OnBackgroundClicked() => Leave();

    public void OnAskAppNotToTrackClicked() => Leave();

    public void OnNotNowClicked() => Leave();

    /// <summary>Nor has any of them a settings page for it.</summary>
    public void OnGoToSettingClicked() { }

    /// <summary>
    /// Weighs major, minor and later parts by 1000, 100 and 10 and compares the sum with 14500:
    /// "14.5" gives 14000 + 500 = 14500 and passes, "14.4.2" gives 14420 and does not. Text after
    /// the first space is ignored, and a null version or a part that is not a whole number means no
    /// prompt.
    /// </summary>
    internal static bool HasPrompt(string? version)
    {
        Log.Warning($"IOS version: {version}");
        if (version is null)
            return false;
        var total = 0L;
        foreach (var (index, part) in version.Split(' ')[0].Split('.').Index())
        {
            if (!int.TryParse(part, out var number))
                return false;
            total += number * index switch { 0 => 1000L, 1 => 100L, _ => 10L };
        }
        Log.Warning($"total {total}");
        return total >= FirstVersionWithPrompt;
    }

    protected override void OnCreate()
    {
        I = this;
        Object.KeepAcrossScenes();
    }

    void Leave()
    {
        // This outlives the load, and would go on covering the next scene.
        Background.Object.IsActive = false;
        SceneLoader.Instance.Load(SceneId.Main);
    }
}
