/*
 * Builds the object tree of an on-off switch and hands its pieces to a ToggleSlide, which later
 * moves the handle between the two markers, 32 to either side of the middle.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class ToggleSlideTemplate
{
    const float Travel = 32;

    public static ToggleSlide Build(bool isSet, Action<bool>? onChange = null)
    {
        var toggle = new ToggleSlide { HandleAction = onChange };
        new Button { Reach = 12 }.Sized(140, 76).With(toggle).Holding(
            toggle._offState = Kit.Pill(Palette.Faded).Stretched().Object,
            toggle._onState = Kit.Pill(Palette.Green).Stretched().Object,
            toggle._offPos = new SceneObject().At(-Travel, 0),
            toggle._onPos = new SceneObject().At(Travel, 0),
            toggle._handle = Kit.Pill(Color.White).Sized(60).Holding(
                Kit.Icon(Icons.Check, 34, Palette.Green).Named("on"),
                Kit.Icon(Icons.Cross, 30, Palette.SoftInk).Named("off")).Object);
        // Set last, because the setter reads the handle and both markers. It does not call
        // onChange.
        toggle.IsSet = isSet;
        return toggle;
    }
}
