namespace Quillbex.Foundation;

public static class RectTranformExtension
{
    /// <summary>Whether the pointer is within the object's rectangle, whatever lies over it.</summary>
    public static bool IsHitTest(this SceneObject rectTransform) =>
        rectTransform.Rect.Contains(rectTransform.FromScreen(Pointer.Position));
}
