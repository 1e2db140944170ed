namespace Quillbex.UI;

/// <summary>One way in which a <see cref="UIView"/> comes and goes.</summary>
public class UITransition : Component
{
    public float DurationShow = 0.5f, DurationHide = 1.5f;
    public Easing EaseShow = Easing.Linear, EaseHide = Easing.Linear;
    public Curve? CustomEase;

    public UIView ViewParent { get; internal set; } = null!;

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void ShowWithoutAnim() { }

    public virtual void HideWithoutAnim() { }
}
