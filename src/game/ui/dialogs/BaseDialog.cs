using Quillbex.Gameplay;

namespace Quillbex.UI;

/// <summary>What all dialogs share: coming, going, and the two events that callers chain their next step on.</summary>
public class BaseDialog : Component
{
    const float HandDelay = 0.3f, CoverSeconds = 0.1f;
    const float DarkAlpha = 0.98f, DarkFadeSeconds = 0.4f, SunkenY = -50, RiseSeconds = 0.5f;

    internal bool isMultiInstances = false;
    public DialogManager.DialogType type;

    /// <summary>A dialog raises its two events only if it has both this and a <see cref="contentFrame"/>.</summary>
    internal OpacityGroup? fadeGroup;

    internal Image? darkPanel;

    /// <summary>With this and a <see cref="groupContent"/> the screen slowly goes dark while the content rises.</summary>
    internal Image? darkAnim;

    internal SceneObject? contentFrame;
    internal SceneObject? groupContent;

    float? baseAlpha, baseYPosition;

    // What the latest show or hide has under way. The next one ends it, so that the last word holds.
    Motion? _framing, _staging;

    public event Action? OnShowTweenCompleted;
    public event Action? OnHideTweenCompleted;

    /// <summary>Whether asking for it while it is showing gives a further copy.</summary>
    public bool IsMultiInstances => isMultiInstances;

    /// <summary>Turned off while an answer is being carried out, so that a second press can't give it again.</summary>
    protected bool TakesPresses { set => fadeGroup?.Interactable = value; }

    bool HasFrame => fadeGroup is not null && contentFrame is not null;
    bool IsDark => darkAnim is not null && groupContent is not null;
    float RestingY => baseYPosition ??= contentFrame?.AnchoredPosition.Y ?? 0;
    float RestingAlpha => baseAlpha ??= darkPanel?.Alpha ?? 0;

    public virtual void Close() => DialogManager.Instance.Pop();

    public virtual void SetTab(int tab) { }

    public virtual void Show(bool animation)
    {
        UIGameplay.SetPlayAnim(true);
        EndTransitions();
        TakesPresses = true;
        // In place before the first frame is drawn: a card that came a frame after its shade would flicker.
        contentFrame?.At(contentFrame.AnchoredPosition.X, RestingY);
        darkPanel?.Alpha = RestingAlpha;
        if (animation && HasFrame)
        {
            _framing = StartShowAnimation();
            this.After(0, () => OnShowTweenCompleted?.Invoke());
        }

        Object.BringToFront();
        if (IsDark)
            _staging = StageInTheDark(0, SunkenY, 0).OnComplete(RiseFromTheDark);
        else if (type == DialogManager.DialogType.TutorialHand)
            _staging = this.After(HandDelay, () => Object.IsActive = true);
        else
            Object.IsActive = true;
        DialogManager.Instance.LastShowDialog = type;
    }

    public virtual void Hide(bool animation)
    {
        if (!this.IsAlive())
            return;
        UIGameplay.SetPlayAnim(false);
        EndTransitions();
        if (animation && HasFrame)
        {
            _framing = StartHideAnimation();
            this.After(0, () => OnHideTweenCompleted?.Invoke());
        }
        else
        {
            Object.IsActive = false;
        }

        if (IsDark)
            _staging = StageInTheDark(1, SunkenY, 0);
    }

    /// <summary>Once, while the new dialog is still hidden.</summary>
    public virtual void Init()
    {
        (baseYPosition, baseAlpha) = (RestingY, RestingAlpha);
        darkPanel?.Alpha = 0;
    }

    /// <summary>Lets a press beside the card close the dialog.</summary>
    public void SetTouchOutsideEvent()
    {
        if (Object.Child("shade") is { } shade)
            (shade.Get<Button>() ?? shade.Add<Button>()).Clicked += Close;
    }

    /// <summary>Makes this the only handler of <see cref="OnHideTweenCompleted"/>.</summary>
    public void SetHideAction(Action? action) => OnHideTweenCompleted = action;

    public Sequence StartShowAnimation() => WithShade(RestingAlpha).Join(ShowContenFrame());

    public Sequence StartHideAnimation()
    {
        var sequence = WithShade(0).Join(HideContenFrame());
        sequence.OnComplete(() => Object.IsActive = false);
        return sequence;
    }

    public Sequence ShowContenFrame() => Timeline().Append(contentFrame!.MoveAnchoredYTo(RestingY, 0));

    public Sequence HideContenFrame() => ShowContenFrame().Append(contentFrame!.MoveAnchoredYTo(GetScreenHeight(), 0));

    /// <summary>A y that is well below the screen.</summary>
    public static float GetScreenHeight() => -2 * Screen.Height;

    /// <summary>For a dialog that stays beneath one which takes a moment to appear, and may be dismissed again.</summary>
    protected void IgnorePressesUntilCovered()
    {
        TakesPresses = false;
        this.After(CoverSeconds, () => TakesPresses = true);
    }

    Sequence Timeline()
    {
        var sequence = this.Sequence();
        sequence.Unscaled();
        return sequence;
    }

    Sequence WithShade(float alpha)
    {
        contentFrame!.KillMotions();
        fadeGroup!.KillMotions();
        return darkPanel is null ? Timeline() : Timeline().Append(darkPanel.FadeTo(alpha, 0));
    }

    Sequence StageInTheDark(float pace, float y, float alpha) => Timeline()
        .Append(groupContent!.MoveLocalYTo(y, pace * RiseSeconds))
        .Join(darkAnim!.FadeTo(alpha, pace * DarkFadeSeconds));

    void RiseFromTheDark()
    {
        _staging = StageInTheDark(1, 0, DarkAlpha);
        Object.IsActive = true;
    }

    void EndTransitions()
    {
        _framing?.Kill();
        _staging?.Kill();
    }
}
