using Quillbex.UI;

namespace Quillbex.Art;

public static partial class Kit
{
    const float RowHeight = 100, RowPadding = 36;

    /// <summary>Gives a row of figures its name at the left and its value at the right, over a stripe if it has one.</summary>
    public static T FigureRow<T>(T row, Image? stripe = null) where T : BaseUIInformationElement =>
        row.Sized(DialogContentWidth, RowHeight).Holding(stripe is null ? [] : [stripe]).Holding(
            row.informationNameTxt = Label("", 42).Pinned(Anchor.Left, RowPadding),
            row.informationValueTxt = Strong("", 48).Pinned(Anchor.Right, -RowPadding));

    /// <summary>What lies behind every second row of a table.</summary>
    public static Image Stripe() => Box(Palette.Stripe, 24).Stretched();

    /// <summary>A switch that slides when it is told to. Its look is the <see cref="Art.Switch"/> on the same object.</summary>
    public static ToogleCustom SlidingSwitch()
    {
        var look = Switch();
        var slider = new ToogleCustom
        {
            toggleImg = new Image(),
            offPosition = 0,
            onPosition = look.Object.Width - look.Object.Height
        };
        return look.Holding(slider.toggleImg).With(new SwitchLink(slider, look)).Object.Add(slider);
    }

    sealed class SwitchLink(ToogleCustom slider, Switch look) : Component, ILayout
    {
        void ILayout.Arrange() => look.Share = slider.toggleImg.Object.Width / slider.onPosition;
    }
}
