/*
 * Slides a panel of advice in and out, with one of two layouts chosen by Setup. Setup must come
 * before Show, since it picks the panel that both slides move. Show and Close share one sequence,
 * so a new slide replaces the one under way.
 */
namespace Quillbex.Gameplay;

/// <summary>A word of advice with an icon, on a panel that slides up from below the screen.</summary>
public sealed class InGameGuide : Component
{
    public const float INSIDE_Y = 600, OUTSIDE_Y = -260;

    const float SlideSeconds = 0.25f;

    internal Image _icon = null!;
    internal SceneObject _base1st = null!, _base2nd = null!;
    internal OpacityGroup _canvasGroup = null!;

    SceneObject _baseTrans = null!;
    Action? _onClose;
    Sequence? _slide;

    public void Setup(string content, Sprite iconImg, Action? onClose, bool isFirstUse)
    {
        _baseTrans = isFirstUse ? _base1st : _base2nd;
        (_base1st.IsActive, _base2nd.IsActive) = (isFirstUse, !isFirstUse);
        _baseTrans.Child("txt")!.Get<Text>()!.Value = content;
        // Both layouts share a single icon, so it is moved under the chosen panel.
        _icon.Under(_baseTrans).Sprite = iconImg;
        _onClose = onClose;

        var closeButton = _baseTrans.Child("closeBtn")!.Get<Button>()!;
        // Without this, each further Setup on the same panel would add another Close handler, and
        // one press would run it several times.
        closeButton.ClearClicked();
        closeButton.Clicked += Close;
    }

    public void Show()
    {
        // Starts from the hidden state even if the guide was still partly in view.
        _canvasGroup.Alpha = 0;
        _baseTrans.At(0, OUTSIDE_Y);
        Slide(1, INSIDE_Y, Easing.InOutBack).OnComplete(() => _canvasGroup.Interactable = true);
    }

    /// <summary>
    /// The callback runs at once, not after the slide, and again on each further call.
    /// </summary>
    public void Close()
    {
        Slide(0, OUTSIDE_Y, Easing.InQuad);
        _onClose?.Invoke();
    }

    Sequence Slide(float alpha, float y, Easing easing)
    {
        // Presses are off during either slide; only the end of Show turns them on again.
        _canvasGroup.Interactable = false;
        _slide?.Kill();
        return _slide = this.Sequence()
            .Join(_canvasGroup.FadeTo(alpha, SlideSeconds).Eased(Easing.InQuad))
            .Join(_baseTrans.MoveAnchoredYTo(y, SlideSeconds).Eased(easing));
    }
}
