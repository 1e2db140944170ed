using Quillbex.UI;

namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>An icon on a disc, to head a card.</summary>
    public static Stack Medallion(Sprite icon) => Centered(Pill(Tone.Hint.Top).Sized(200).Holding(Icon(icon, 116, Palette.Blue)));

    /// <summary>Wires a button that no behaviour holds: it clicks, and does this.</summary>
    public static Button Doing(this Button button, Action action)
    {
        button.Clicked += SoundManager.Click;
        button.Clicked += action;
        return button;
    }
}
