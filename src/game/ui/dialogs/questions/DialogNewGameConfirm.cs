/*
 * Starts a new Classic game on yes, and on no merely hides the dialog.
 */
using Quillbex.Gameplay;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>Asks whether a new Classic game should replace the one in progress.</summary>
public sealed class DialogNewGameConfirm : BaseDialog
{
    internal Button yesBtn = null!, noBtn = null!;

    protected override void OnCreate()
    {
        yesBtn.Clicked += StartAfresh;
        noBtn.Clicked += Cancel;
    }

    void StartAfresh()
    {
        // This path does not hide the dialog, so its buttons would stay live; the next Show turns
        // presses on again.
        TakesPresses = false;
        SoundManager.Click();
        AdsManager.IsInterruptToShowAds = false;
        GameController.Instance.PlayNewClassic("home_screen");
    }

    void Cancel()
    {
        SoundManager.Click();
        Hide(false);
    }
}
