/*
 * Asks about one calendar day. Setup stores the portal and writes the date; each button then goes
 * through Answer, which runs the chosen event's handlers and closes the dialog. Handlers stay
 * subscribed until ResetEvent drops them, so a caller that reuses the dialog must clear the old
 * ones first.
 */
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>Asks whether a day's board should go on or start again.</summary>
public sealed class DialogConfirmDaily : BaseDialog
{
    internal Button continueButton = null!, restartButton = null!, exitButton = null!;
    internal Text titleDate = null!;
    internal PortalScreenObject? portal;

    public event Action? OnContinue, OnRestart;

    public override void Init()
    {
        base.Init();
        // The lambda reads the event at the click, so handlers added after Init still run.
        continueButton.Clicked += () => Answer(OnContinue);
        restartButton.Clicked += () => Answer(OnRestart);
        exitButton.Clicked += () => Answer(null);
    }

    public override void Show(bool animation)
    {
        SoundManager.Popup();
        base.Show(animation);
    }

    public void Setup(PortalScreenObject portal, DateTime date)
    {
        this.portal = portal;
        SetTitle(date);
    }

    public void SetTitle(DateTime date)
    {
        UsEnglish.Adopt();
        titleDate.Value = $"{date:dd MMM yyyy}";
    }

    public void ResetEvent() => (OnContinue, OnRestart) = (null, null);

    void Answer(Action? choice)
    {
        SoundManager.Click();
        choice?.Invoke();
        Hide(false);
    }
}
