/*
 * Passes the answer to the opener's OnRestart or OnCancel and hides, restarting the timer only on
 * cancel.
 */
using Quillbex.Gameplay;
using Quillbex.Save;

namespace Quillbex.UI;

/// <summary>Asks whether the board should be started again.</summary>
public sealed class DialogRestart : BaseDialog
{
    internal Button _btnNo = null!, _btnYes = null!;
    internal Toggle _toggleDontShowAgain = null!;

    public Action? OnRestart, OnCancel;

    /// <summary>
    /// Ignores the argument, so even Hide(true) deactivates the dialog at once and
    /// OnHideTweenCompleted is not raised.
    /// </summary>
    public override void Hide(bool animation) => base.Hide(false);

    protected override void OnStart()
    {
        _btnNo.Clicked += Cancel;
        _btnYes.Clicked += Restart;
        // Cleared before the handler is attached, so that this is not taken for the player's
        // choice.
        _toggleDontShowAgain.IsOn = false;
        _toggleDontShowAgain.Changed += SkipFromNowOn;
    }

    static void SkipFromNowOn(bool isOn)
    {
        SoundManager.Click();
        TessolanProfiler.Ins.WillShowDialogRestartEachTimeCompletingBoard = !isOn;
    }

    void Cancel()
    {
        SoundManager.Click();
        GameController.Instance.StartTimer();
        OneShot.Run(ref OnCancel);
        Hide(false);
    }

    void Restart()
    {
        SoundManager.Click();
        OnRestart?.Invoke();
        Hide(true);
    }
}
