/*
 * Lets callers reach the loading covers and zooming fades as static members of GameUtils. The
 * cover methods forward to SceneAnimation.Instance and hold no state. The fades go through Zoom,
 * which runs an alpha motion and a scale motion side by side on the image.
 */
using Quillbex.Foundation;

namespace Quillbex.UI;

/// <summary>Short ways to the covers of <see cref="SceneAnimation"/>, and fades that zoom.</summary>
public static class OverlayShortcuts
{
    extension(GameUtils)
    {
        /// <summary>The scale that a zooming image comes from or goes to.</summary>
        public static float NO_SPACE_START_SCALE_UTILS => 3;

        public static void ShowNormalLoading() => SceneAnimation.Instance.ShowNormalLoading();

        public static void HideNormalLoading() => SceneAnimation.Instance.HideNormalLoading();

        public static void ShowFullScreenLoading() => SceneAnimation.Instance.ShowFullScreenLoading();

        public static void HideFullScreenLoading(Action? onComplete = null, bool isForce = false) =>
            SceneAnimation.Instance.HideFullScreenLoading(onComplete, isForce);

        public static void DoSplashAnimation(Action? onSplashInComplete) =>
            SceneAnimation.Instance.DoSplashAnimation(onSplashInComplete);

        /// <summary>Lands from high above.</summary>
        public static void FadeInZoomAnimation(Image image, float time, Action? onCompleted = null) =>
            FadeIn(image, GameUtils.NO_SPACE_START_SCALE_UTILS, Easing.InOutBack, time).OnComplete(onCompleted);

        /// <summary>Grows out of nothing.</summary>
        public static void FadeInZoomInAnimation(Image image, float time, Action? onCompleted = null) =>
            FadeIn(image, 0, Easing.InQuad, time).OnComplete(onCompleted);

        public static void FadeOutZoomAnimation(Image image, float time) =>
            Zoom(image, 0, GameUtils.NO_SPACE_START_SCALE_UTILS, Easing.InQuad, time);
    }

    /// <summary>
    /// Alpha and scale are set at once, so the image jumps to its starting look whatever it had
    /// before. A start scale of 3 shrinks it to 1, and 0 makes it grow.
    /// </summary>
    static Motion FadeIn(Image image, float fromScale, Easing easing, float time)
    {
        (image.Alpha, image.Object.Scale) = (0, fromScale);
        return Zoom(image, 1, 1, easing, time);
    }

    /// <summary>
    /// The returned motion is the scaling one, so a completion callback is tied to that and not to
    /// the fade. The easing argument shapes the scale alone; alpha keeps its own.
    /// </summary>
    static Motion Zoom(Image image, float alpha, float scale, Easing easing, float time)
    {
        image.FadeTo(alpha, time).Eased(Easing.InQuad);
        return image.ScaleTo(scale, time).Eased(easing);
    }
}
