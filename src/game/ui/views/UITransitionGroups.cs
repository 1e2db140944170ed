namespace Quillbex.UI;

/// <summary>A transition of the <see cref="OpacityGroup"/> on its object, which takes no presses once it has gone.</summary>
public abstract class UITransitionOfGroup : UITransition
{
    protected OpacityGroup? Group => Object.Get<OpacityGroup>();

    /// <summary>False when there is no group, and so nothing to do.</summary>
    protected bool Begin(float alpha)
    {
        Group?.Alpha = alpha;
        SetReachable(true);
        return Group is not null;
    }

    protected void EndShow() => ViewParent.OnShowAction?.Invoke();

    protected void EndHide()
    {
        SetReachable(false);
        ViewParent.OnHideAction?.Invoke();
    }

    protected void SetReachable(bool isReachable)
    {
        if (Group is { } group)
            group.Interactable = group.BlocksPointer = isReachable;
    }
}

/// <summary>Fades in and out.</summary>
public sealed class UITransitionGroupFade : UITransitionOfGroup
{
    public OpacityGroup? groupFade => Group;

    public override void Show()
    {
        if (Begin(alpha: 0))
            groupFade!.FadeTo(1, DurationShow).Eased(EaseShow).OnComplete(EndShow);
    }

    public override void Hide()
    {
        if (Begin(alpha: 1))
            groupFade!.FadeTo(0, DurationHide).Eased(EaseHide).OnComplete(EndHide);
    }
}

/// <summary>Shows by closing a mask like an iris, and hides by opening it.</summary>
public sealed class UITransitionMaskScale : UITransitionOfGroup
{
    const float Delay = 0.1f;

    public SceneObject mask = null!;
    public float maskScaleRatio = 10;

    Vector2 initSize;

    public OpacityGroup? fadeGroup => Group;

    public override void Show()
    {
        if (Begin(alpha: 1))
            this.After(Delay, () => ScaleDownMask(EndShow));
    }

    public override void Hide()
    {
        if (Begin(alpha: 1))
            this.After(Delay, () => ScaleUpMask(EndHide));
    }

    public Motion ScaleDownMask(Action? callback) =>
        this.Animate(maskScaleRatio, 0, DurationShow, Resize).Eased(EaseShow).OnComplete(callback);

    public Motion ScaleUpMask(Action? callback) =>
        this.Animate(0, maskScaleRatio, DurationHide, Resize).Eased(EaseHide).OnComplete(callback);

    protected override void OnCreate()
    {
        SetReachable(false);
        initSize = mask.SizeDelta;
    }

    void Resize(float factor) => mask.SizeDelta = factor * initSize;
}
