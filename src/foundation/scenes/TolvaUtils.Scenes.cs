using Common = Quillbex.Foundation.Utils;

namespace Tolva;

public static partial class Utils
{
    public static bool IsZero(Rect rect) => Common.IsZero(rect);

    /// <inheritdoc cref="Common.GetRect"/>
    public static Rect GetRect(SceneObject? child, SceneObject? parent) => Common.GetRect(child, parent);

    /// <summary>Lays out the row or column around the target now, along with every other.</summary>
    public static void UpdateCanvas(SceneObject target)
    {
        Layout.Invalidate();
        Layout.Refresh();
    }

    /// <summary>A routine that calls <see cref="UpdateCanvas"/> at the end of the frame.</summary>
    public static IEnumerable<Wait> IEUpdateCanvas(SceneObject target)
    {
        yield return Wait.EndOfFrame;
        UpdateCanvas(target);
    }

    /// <summary>The outermost canvas on or above the object.</summary>
    public static Canvas? GetTopMostCanvas(SceneObject? rectTransform) =>
        rectTransform is null ? null : GetTopMostCanvas(rectTransform.Parent) ?? rectTransform.Get<Canvas>();
}
