/*
 * Runs the yes-or-no question before a mode's statistics are cleared. The base class wires both
 * buttons, and each subclass supplies Reset, which clears its own save and has the lobby's
 * statistics page draw itself again. The caller sets YesOnClick and NoOnClick before showing the
 * dialog.
 */
using Quillbex.Save;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>Asks whether a mode's statistics should go back to zero.</summary>
public abstract class DialogResetStatistic : BaseDialog
{
    public Action? YesOnClick, NoOnClick;

    internal Button _btnYes = null!, _btnNo = null!;

    protected override void OnCreate()
    {
        _btnYes.Clicked += () =>
        {
            // The caller's action comes first because Reset redraws the page: for Training that
            // sets the reset button anew from the record, over what the action did to it.
            YesOnClick?.Invoke();
            Reset(PanelStatistics.InLobby);
            Hide(false);
        };
        _btnNo.Clicked += () =>
        {
            NoOnClick?.Invoke();
            Hide(false);
        };
    }

    protected abstract void Reset(PanelStatistics page);
}

public sealed class DialogResetStatisticClassic : DialogResetStatistic
{
    protected override void Reset(PanelStatistics page)
    {
        ClassicGameSaveProfiler.Ins.ResetStatisticSaves();
        page.ShowClassicInformation();
    }
}

/// <summary>Only the page's own copies are cleared: the wins that unlock difficulties stay.</summary>
public sealed class DialogResetStatisticTraining : DialogResetStatistic
{
    public override void Show(bool animation)
    {
        SoundManager.Instance.Play(SoundManager.SOUND_STATISTICS_POP_UP, 1);
        base.Show(animation);
    }

    protected override void OnCreate()
    {
        // Added before the base class adds its handlers, so the click sounds ahead of the reset
        // and the hiding.
        _btnYes.Clicked += SoundManager.Click;
        _btnNo.Clicked += SoundManager.Click;
        base.OnCreate();
    }

    protected override void Reset(PanelStatistics page)
    {
        TrainingSaveProfiler.Ins.ResetStatisticUITab();
        page.ShowTrainingInformation();
    }
}
