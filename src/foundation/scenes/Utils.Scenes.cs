namespace Quillbex.Foundation;

public static partial class Utils
{
    const float FullTurn = 360;
    const float RectTolerance = 0.0001f;

    /// <summary>Turns from upright through that many turns; a negative number turns clockwise.</summary>
    public static Motion? Spin(SceneObject trans, float round, float duration)
    {
        if (round != 0 && !float.IsNaN(round))
            return trans.Animate(0, FullTurn * round, duration, angle => trans.LocalRotation = angle);
        trans.LocalRotation = 0;
        return null;
    }

    /// <summary>
    /// Counts from the present angle, taken from 0 to 360, to the given one, even if the other way round is shorter.
    /// </summary>
    public static Motion? RotateZTo(SceneObject trans, float zRotate, float duration)
    {
        var current = (trans.WorldRotation % FullTurn + FullTurn) % FullTurn;
        if (duration > 0)
            return trans.Animate(current, zRotate, duration, angle => trans.LocalRotation = angle);
        trans.LocalRotation = zRotate;
        return null;
    }

    /// <summary>Scales a picture to the width of the view, and further on a screen that is wider than the one designed for.</summary>
    public static void FitBackgroundToCamera(Image? sr, float offsetY = 0)
    {
        if (sr.IsAlive())
            sr.Object.Scale = Camera.Main.UnitsPerPixel * Screen.Width / sr.Object.Width / ScreenUtils.ScaleRatio();
    }

    public static void FitSpriteToRect(Image sr, Rect rect) => sr.Object.LocalScale = (rect.Size / sr.Object.Size).WithZ();

    public static bool IsZero(this Rect rect) =>
        Vector4.LessThanOrEqualAll(Vector4.Abs(new Vector4(rect.X, rect.Y, rect.Width, rect.Height)), new Vector4(RectTolerance));

    /// <summary>
    /// The centred rectangle that the child's anchors span in the parent or, if that has no size, in the next one up.
    /// </summary>
    public static Rect GetRect(SceneObject? child, SceneObject? parent)
    {
        if (!child.IsAlive() || !parent.IsAlive())
            return default;
        return parent.Rect.IsZero()
            ? GetRect(child, parent.Parent)
            : Rect.Around(Vector2.Zero, parent.Size * (child.AnchorMax - child.AnchorMin));
    }
}
