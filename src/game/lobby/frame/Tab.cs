/*
 * Gives every lobby page its common behaviour: Show and Hide hand the caller's callback to the
 * page's UIView, and ChangeDisplay swaps the footer button between its two looks. LobbyTemplate
 * fills in the button, the looks and the seam, while TabSystem decides when a page comes or goes.
 * PressRelay reports presses on the button, which preview the chosen look until the release. The
 * tutorial bubble and its hide button are optional, hence the null checks.
 */
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

/// <summary>A page of the lobby, and the look of its button in the footer.</summary>
public class Tab : Component
{
    const float BubbleFadeSeconds = 0.3f;

    public string Name = "";
    public Button btn = null!;

    internal Image _imgIcon = null!;
    internal Text text = null!;
    internal Sprite onSprite = null!, offSprite = null!;
    internal Color onColor, offColor;
    internal Typeface TextOnMaterial = null!, TextOffMaterial = null!;
    internal SceneObject _shadow = null!;
    internal OpacityGroup? _tutorialTextBox = null;
    internal Button? _btnHideTextBox = null;
    internal PressRelay _eventTrigger = null!;

    /// <summary>Every page is enabled once while the lobby is built. This tells that from the player's coming to it.</summary>
    public bool IsChosen => TabSystem.Ins?.CurrentTab == Name;

    /// <summary>The player started the tutorial from this page's settings, and has just come back.</summary>
    public bool IsBackFromTutorial => IsChosen && !DialogManager.Instance.IsDialogSettingHide && WasTutorialShownLast;

    internal static bool WasTutorialShownLast =>
        DialogManager.Instance.LastShowDialog is DialogType.TutorialCompleted or DialogType.SkipTutorial;

    internal UITransitionMove Slide => Object.Get<UITransitionMove>()!;

    UIView View => Object.Get<UIView>()!;

    public void Show(Action? onComplete)
    {
        // The journey catches up before its page is shown. Contains also accepts a longer name
        // with "Journey" in it, not just the exact one.
        if (Name.Contains(TabDefines.TabJourney, StringComparison.Ordinal))
            JourneyController.Ins!.CatchUp();
        // Written on every call, null included, so that a callback from an earlier show cannot run
        // again.
        View.OnShowAction = onComplete;
        View.Show();
    }

    public void Hide(bool animated, Action? onComplete)
    {
        View.OnHideAction = onComplete;
        View.Hide(animated);
    }

    public void ChangeDisplay(bool isOn, float duration = 0) => (_imgIcon.Sprite, text.Color, text.Typeface) =
        isOn ? (onSprite, onColor, TextOnMaterial) : (offSprite, offColor, TextOffMaterial);

    public void ChangeDisplayOnPointer(bool isOn)
    {
        // Compared with false because Ins may be null, and without a bar there is no preview. The
        // current tab and a switch under way also rule it out, so a release cannot take the chosen
        // look off the current tab.
        if (TabSystem.Ins?.IsInAction(this) == false && btn.Interactable)
            ChangeDisplay(isOn);
    }

    public void ReopenSettingsAfterTutorial()
    {
        if (IsBackFromTutorial)
            DialogManager.Instance.ShowDialog(DialogType.Setting);
    }

    public void ShowPopupAskTutorial()
    {
        if (_tutorialTextBox is null)
            return;
        // A fade from HideTutorialIndicator may still be running; it would carry on to 0 and then
        // hide the bubble that has just been shown.
        _tutorialTextBox.KillMotions();
        _tutorialTextBox.Alpha = 1;
        _tutorialTextBox.Object.IsActive = true;
        _btnHideTextBox?.Object.IsActive = true;
    }

    public void HideTutorialIndicator()
    {
        _btnHideTextBox?.Hidden();
        // The bubble is hidden only when its 0.3 second fade is over, whereas the button goes at
        // once and cannot start a second fade.
        _tutorialTextBox?.FadeTo(0, BubbleFadeSeconds).OnComplete(() => _tutorialTextBox.Hidden());
    }

    protected override void OnCreate()
    {
        _eventTrigger.Down += () => ChangeDisplayOnPointer(true);
        _eventTrigger.Up += () => ChangeDisplayOnPointer(false);
        _btnHideTextBox?.Hidden().Clicked += HideTutorialIndicator;
        _tutorialTextBox?.Hidden();
    }
}

/// <summary>Tells when a press on its object begins and ends.</summary>
internal sealed class PressRelay : Component, IPointerHandler
{
    public event Action? Down, Up;

    void IPointerHandler.Pressed() => Down?.Invoke();

    void IPointerHandler.Released() => Up?.Invoke();
}
