using Quillbex.UI;

namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>The width of what stands on a dialog's card.</summary>
    public const float DialogContentWidth = DialogWidth - 2 * Margin;

    /// <summary>A card in the middle of a shade, with the content in a column on it.</summary>
    public static SceneObject Dialog<T>(T dialog, Func<T, IEnumerable<ISceneItem>> content) where T : BaseDialog =>
        FreeDialog(dialog, _ => ColumnCard(DialogWidth, content(dialog)));

    /// <summary>A frame of any shape over a shade: a wider card, a sheet or a whole page.</summary>
    public static SceneObject FreeDialog<T>(T dialog, Func<T, ISceneItem> frame, float shade = ShadeAlpha) where T : BaseDialog =>
        Framed(dialog, dialog.darkPanel = Shade(shade), frame(dialog));

    /// <summary>Content, placed on the whole screen, that rises while all behind it goes dark.</summary>
    public static SceneObject DarkDialog<T>(T dialog, Func<T, IEnumerable<ISceneItem>> content) where T : BaseDialog =>
        Framed(dialog, dialog.darkAnim = Shade(0), Layer("Frame", dialog.groupContent = Layer("Content", content(dialog))));

    static SceneObject Framed(BaseDialog dialog, Image shade, ISceneItem frame)
    {
        dialog.fadeGroup = dialog.Object.Add<OpacityGroup>();
        dialog.contentFrame = frame.Object;
        return dialog.Object.Stretched().Holding(shade.Named("shade"), frame);
    }
}
