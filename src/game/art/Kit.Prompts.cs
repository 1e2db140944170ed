using Quillbex.UI;

namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>Wires a button that no behaviour holds: it clicks, and does this.</summary>
    public static Button Doing(this Button button, Action action)
    {
        button.Clicked += SoundManager.Click;
        button.Clicked += action;
        return button;
    }
}
