/*
 * Lets the player hand in a full board or go back to it. Submit hides the dialog and then calls
 * the opener's OnSubmit, while GoBack restarts the timer and, in Training, gives the board back.
 * Both answers are reported to analytics.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>Asks whether the full Training board should be judged now.</summary>
public sealed class DialogSubmit : BaseDialog
{
    internal Button _btnBack = null!, _btnSubmit = null!;
    internal Toggle _toggleDontShowAgain = null!;

    public Action? OnSubmit;

    protected override void OnStart()
    {
        _btnBack.Clicked += GoBack;
        _btnSubmit.Clicked += Submit;
        // Precedes the subscription, so that clearing the box neither reports nor saves anything.
        _toggleDontShowAgain.IsOn = false;
        _toggleDontShowAgain.Changed += SkipFromNowOn;
    }

    static void Report(string action) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_SUBMIT_POPUP, new TolvaParameter("action", action));

    static void SkipFromNowOn(bool isOn)
    {
        Report("skip_message");
        SoundManager.Click();
        // The setting is the reverse of the box: ticked stores false.
        TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard = !isOn;
    }

    void GoBack()
    {
        SoundManager.Click();
        GameController.Instance.StartTimer();
        // Outside Training the submit booster and the board's input are left as they are.
        if (GameController.Instance.CurMode == GameMode.Training)
        {
            Report("no");
            ControllerGameBoard.Ins!.SetVisibleBoosterSubmit(true);
            UIGameplay.Ins?.SetInteractable(true);
        }
        Hide(false);
    }

    void Submit()
    {
        Report("yes");
        SoundManager.Click();
        // Hiding frees the board, so it must not come after the judging has locked it.
        Hide(false);
        OnSubmit?.Invoke();
    }
}
