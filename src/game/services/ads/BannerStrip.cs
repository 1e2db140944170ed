using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>The quiet strip that every module's banner is drawn on.</summary>
internal static class BannerStrip
{
    /// <summary>Over a scene's interface and under its dialogs.</summary>
    public const int Order = 190;

    public const float TextSize = 32, TextMargin = 30;

    public static SceneObject Build(Text line, float width, float height) =>
        Kit.Box(Palette.Tray).Sized(width, height).Holding(line).Object;

    public static Text Line(string text) => Kit.Label(text, TextSize).FittedTo(0, 0).Stretched(new Insets(TextMargin, 0));
}
