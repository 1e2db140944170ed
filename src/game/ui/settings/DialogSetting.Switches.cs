/*
 * Holds the switches of the settings dialog, for sound, vibration, automatic submit, large numbers
 * and the timer. Init calls WireSwitches to connect the buttons, and Show calls ShowSwitches to
 * bring the toggles in line with the profile. A press changes the profile first, and the feedback,
 * the analytics report and the redrawn toggle then follow from the new value. The state lives in
 * the profile, and nothing here reads it back from a toggle.
 */
using Quillbex.Foundation;
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;

namespace Quillbex.UI;

public sealed partial class DialogSetting
{
    internal Button _btnSound = null!, _btnVibrate = null!, _btnAutoSubmit = null!, _btnLargeFont = null!, _btnTimer = null!;
    internal ToogleCustom soundToggle = null!, vibrateToggle = null!;
    internal ToogleCustom autoSubmitToggle = null!, largeFontToggle = null!, timerToggle = null!;
    internal Image soundToggleImage = null!, vibrateToggleImage = null!;
    internal Sprite soundToggleOff = null!, soundToggleOn = null!, vibrateToggleOff = null!, vibrateToggleOn = null!;
    internal Image vibrateToggleKnob = null!, vibrateTogglePlaceholder = null!, vibrateToggleFill = null!;
    internal Sprite toggleDisabled = null!, togglePlaceholderDisabled = null!;

    /// <summary>Large numbers were turned on or off.</summary>
    public static event Action? OnFontSizeChanged;

    /// <summary>
    /// The setting is read after the switch has changed it, so turning sound on is heard and
    /// turning it off is silent. Volume 1 puts the music group at 0 dB.
    /// </summary>
    static void Confirm(string sound = SoundManager.SOUND_BUTTON_CLICK)
    {
        if (!Profile.soundOn)
            return;
        SoundManager.Instance.Play(sound, 1);
        SoundManager.Instance.SetMusicVolume(1);
    }

    static void Report(string setting, bool isOn) => FirebaseAnalyticsController.LogEventParams(
        TrackingDefines.SETTINGS_CLICK, new("config_status", isOn ? "on" : "off"), new("settings", setting));

    void WireSwitches()
    {
        _btnSound.Clicked += SwitchSound;
        _btnVibrate.Clicked += SwitchVibration;
        _btnAutoSubmit.Clicked += SwitchAutoSubmit;
        _btnLargeFont.Clicked += SwitchLargeFont;
        _btnTimer.Clicked += SwitchTimer;
    }

    void ShowSwitches()
    {
        ShowSound();
        ShowVibration();
        autoSubmitToggle.SetupSliderWithoutAnim(Profile.autoSubmitOn);
        largeFontToggle.SetupSliderWithoutAnim(Profile.largeFontEnabled);
        timerToggle.SetupSlider(Profile.timerDisplayed);
    }

    void ShowSound()
    {
        soundToggle.SetupSlider(Profile.soundOn);
        soundToggleImage.Sprite = Profile.soundOn ? soundToggleOn : soundToggleOff;
    }

    void ShowVibration()
    {
        vibrateToggle.SetupSlider(Profile.vibrateOn);
        vibrateToggleImage.Sprite = Profile.vibrateOn ? vibrateToggleOn : vibrateToggleOff;
    }

    /// <summary>
    /// OnEnable calls this when the device has no vibration. The setting is forced off before
    /// ShowVibration, so that the toggle shows off, and the disabled look is laid over it
    /// afterwards.
    /// </summary>
    void DisableVibration()
    {
        Profile.vibrateOn = false;
        ShowVibration();
        Log.Info("[Settings]: Vibration is not supported.");
        (vibrateToggleKnob.Sprite, vibrateToggleKnob.Color) = (toggleDisabled, Color.White.WithAlpha(0.5f));
        vibrateTogglePlaceholder.Sprite = togglePlaceholderDisabled;
        vibrateToggleFill.Color = Color.White.WithAlpha(0);
        // The StateChanged handler that VibrationRow attaches reads this value to dim the label
        // and show the note.
        _btnVibrate.Interactable = false;
    }

    void SwitchSound()
    {
        Profile.SwitchSound();
        Confirm(SoundManager.SOUND_TOGGLE);
        Report("sound", Profile.soundOn);
        ShowSound();
    }

    void SwitchVibration()
    {
        Profile.SwitchVibrateOn();
        Confirm(Profile.vibrateOn ? SoundManager.SOUND_TOGGLE_VIBRATION : SoundManager.SOUND_BUTTON_CLICK);
        if (Profile is { soundOn: true, vibrateOn: true })
            GameUtils.Vibrate();
        Report("vibration", Profile.vibrateOn);
        ShowVibration();
    }

    void SwitchAutoSubmit()
    {
        Profile.SwitchAutoSubmitOn();
        Confirm();
        // The flag is the inverse of the setting. Show derives autoSubmitOn from it again, so
        // without this line the player's choice would be undone the next time the dialog opens.
        TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard = !Profile.autoSubmitOn;
        Report("auto_submit", Profile.autoSubmitOn);
        autoSubmitToggle.SetupSlider(Profile.autoSubmitOn);
    }

    void SwitchLargeFont()
    {
        Profile.ToggleLargeNumber();
        // Raised after the profile has changed, so that listeners read the new size.
        OnFontSizeChanged?.Invoke();
        Confirm();
        Report("large_font", Profile.largeFontEnabled);
        largeFontToggle.SetupSlider(Profile.largeFontEnabled);
    }

    /// <summary>
    /// The timer on screen is refreshed last, from the new setting. With no gameplay screen, or a
    /// mode that is no ITimer, that step does nothing.
    /// </summary>
    void SwitchTimer()
    {
        Profile.ToggleTimerDisplay();
        Confirm();
        timerToggle.SetupSlider(Profile.timerDisplayed);
        Report("timer", Profile.timerDisplayed);
        (UIGameplay.Ins?.CurGameMode as Gameplay.ITimer)?.timerCounting.UpdateTimerVisibility();
    }
}
