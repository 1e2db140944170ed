/*
 * Turns pointer events on a booster button into a press animation and one game action. OnStart
 * subscribes to the collider's events; a press shrinks the button, and a release springs it back.
 * If nothing forbids it, the action named by the button's type runs once that spring has ended.
 * One motion and one flag for a pointer that has left are shared by the handlers.
 */
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>One of the buttons below the tray. It shrinks under a press and acts when it has sprung back.</summary>
public sealed class ButtonBooster(string typeBooster) : Component
{
    public const string Hint = "Hint", Undo = "Undo", Sort = "Sort", Submit = "Submit";

    const float PressedScale = 0.9f, PressSeconds = 0.1f, ReleaseSeconds = 0.02f;

    Motion? _sequence;
    /// <summary>
    /// The scale the button had at start, against which shares are measured.
    /// </summary>
    float _curScale = 1;
    bool _onExitBtn;

    public string TypeBooster => typeBooster;

    static UIGameplay Hud => UIGameplay.Ins!;
    static ControllerGameBoard Board => ControllerGameBoard.Ins!;

    public void OnPressButton()
    {
        if (!Hud.IsBusy && !_onExitBtn)
            Rescale(PressedScale, PressSeconds);
    }

    public void OnPointerExit()
    {
        _onExitBtn = true;
        // Only a press is undone by leaving; an action that is about to run still does.
        if (Pointer.IsDown)
            Rescale(1, PressSeconds);
    }

    public void OnPointerEnter() => _onExitBtn = false;

    public void OnClickBooster()
    {
        Log.Info($"[@Orry] UIGameplay.Ins.IsPlayAnim = {Hud.IsPlayAnim}, _onExitBtn = {_onExitBtn}");
        // Comes before the checks, so the button regains its size even when the click is refused.
        var springing = Rescale(1, ReleaseSeconds);
        // A release counts only if the game is idle, the pointer is still on the button and not
        // cancelled, and no dialog is showing.
        if (Hud.IsBusy || _onExitBtn || Pointer.WasCancelled || DialogManager.Instance.GetCurDialogShowing() is not null)
            return;
        if (typeBooster == Undo)
            SoundManager.Instance.Play(SoundManager.SOUND_UNDO, 1);
        springing.OnComplete(Act);
    }

    protected override void OnStart()
    {
        _curScale = Object.Scale;
        var relay = Object.Get<ColliderEventTrigger>()!;
        relay.OnPointerRelease += OnClickBooster;
        relay.OnPointerPress += OnPressButton;
        relay.OnPointerExit += OnPointerExit;
        relay.OnPointerEnter += OnPointerEnter;
    }

    /// <summary>
    /// Ends the previous motion so that two never pull at the scale. Shares apply to the starting
    /// scale, not the current one: a button of scale 1.2 shrinks to 1.08 however often it is
    /// pressed.
    /// </summary>
    Motion Rescale(float share, float seconds)
    {
        _sequence?.Kill();
        return _sequence = this.ScaleTo(_curScale * share, seconds);
    }

    void Act()
    {
        // Asked again because the game may have become busy during the 0.02 seconds of springing
        // back.
        if (Hud.IsBusy)
            return;
        switch (typeBooster)
        {
            case Sort:
                Board.UseSort();
                break;
            case Hint:
                Hud.OnClickHint();
                break;
            case Submit:
                SoundManager.Instance.Play(SoundManager.SOUND_SUBMIT, 1);
                Board.CheckWinTraining();
                break;
            case Undo:
                Hud.TrackingRevertButton();
                Board.UseUndo();
                break;
        }
    }
}
