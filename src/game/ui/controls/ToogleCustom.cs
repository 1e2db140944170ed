namespace Quillbex.UI;

/// <summary>Slides the knob of a setting's switch, by making a bar under it longer or shorter.</summary>
public sealed class ToogleCustom : Component
{
    const float BarHeight = 21.93f, SlideSeconds = 0.25f;

    internal Image toggleImg = null!;

    /// <summary>The bar's two widths.</summary>
    internal float offPosition, onPosition;

    Motion? _slide;

    public void SetupSlider(bool isOn)
    {
        _slide?.Kill();
        _slide = toggleImg.ResizeTo(SizeWhen(isOn), SlideSeconds);
    }

    public void SetupSliderWithoutAnim(bool isOn)
    {
        _slide?.Kill();
        toggleImg.Object.SizeDelta = SizeWhen(isOn);
    }

    Vector2 SizeWhen(bool isOn) => new(isOn ? onPosition : offPosition, BarHeight);
}
