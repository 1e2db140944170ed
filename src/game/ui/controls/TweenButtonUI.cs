/*
 * Shrinks the object to 0.8 of its resting scale on a press and grows it back on release or exit,
 * each new motion ending the one before.
 */
namespace Quillbex.UI;

/// <summary>Makes the button on its object shrink while it is pressed.</summary>
public sealed class TweenButtonUI : Component, IPointerHandler
{
    const float PressedScale = 0.8f, Seconds = 0.2f;

    Motion? _animationTween;
    Vector3 _scale = Vector3.One;
    Button? _btn;

    void IPointerHandler.Pressed() => ScaleTo(PressedScale);

    void IPointerHandler.Released() => ScaleTo(1);

    void IPointerHandler.Exited() => ScaleTo(1);

    /// <summary>
    /// Shares are taken from this remembered scale: 0.5 shrinks to 0.4, however often it is
    /// pressed.
    /// </summary>
    protected override void OnCreate() => (_scale, _btn) = (Object.LocalScale, Object.Get<Button>());

    protected override void OnDisable() => _animationTween?.Kill();

    void ScaleTo(float share)
    {
        if (_btn is not { Interactable: true })
            return;
        _animationTween?.Kill();
        _animationTween = Object.ScaleTo(_scale * share, Seconds);
    }
}
