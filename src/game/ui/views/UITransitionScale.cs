/*
 * Animates an object's scale between zero and the scale that OnCreate recorded, and runs the
 * view's action when each motion ends. OnCreate must run before Show zeroes the scale, or zero
 * would be recorded as the goal.
 */
namespace Quillbex.UI;

/// <summary>Grows from nothing, and shrinks back to it.</summary>
public sealed class UITransitionScale : UITransition
{
    const float DefaultSeconds = 0.5f;

    public float _delay;
    public bool _isHideAtShow;
    public bool _useDefaultSettings = true;
    public Curve? HideCurve;
    public bool UseCustomCurve;

    Vector3 _initScale = Vector3.One;
    bool _isHide;

    public override void Show()
    {
        // ForceHide sets this flag and nothing here clears it, so a later Show does nothing.
        if (_isHide)
            return;
        // A hidden object is created by this, and has to see its true scale then.
        Object.IsActive = true;
        Object.Scale = 0;
        this.After(_delay, () =>
            this.ScaleTo(_initScale, DurationShow).Eased(EaseShow).OnComplete(() => ViewParent.OnShowAction?.Invoke()));
    }

    public override void Hide() => this.After(_delay, () =>
        this.ScaleTo(0, DurationHide).Eased(EaseHide).Eased(UseCustomCurve ? HideCurve : null).OnComplete(() =>
        {
            ViewParent.OnHideAction?.Invoke();
            Object.IsActive = false;
        }));

    /// <summary>Hides it for good.</summary>
    public void ForceHide() => (_isHide, Object.IsActive) = (true, false);

    protected override void OnCreate()
    {
        // These replace whatever durations and easings were set on the component; clear the flag
        // to keep those.
        if (_useDefaultSettings)
            (DurationShow, DurationHide, EaseShow, EaseHide) = (DefaultSeconds, DefaultSeconds, Easing.OutBack, Easing.InBack);
        _initScale = Object.LocalScale;
        if (_isHideAtShow)
            Object.IsActive = false;
    }
}
