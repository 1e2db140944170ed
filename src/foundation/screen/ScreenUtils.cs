namespace Quillbex.Foundation;

/// <summary>The shape of the screen. Every ratio is width over height.</summary>
public static class ScreenUtils
{
    public const float DPIFactor = 1 / Screen.DotsPerInch;

    // The tablet test's own ratios, and the phone the art was drawn on (DesignAspectRatio): they are not the design screen
    // or the range of shapes that Screen holds, though a tablet's 3:4 is where that range ends.
    const float Wide = 4f / 3, Tall = 3f / 4;
    const float TabletTolerance = 0.05f, AspectTolerance = 0.1f;

    public static float GetRatio() => Screen.Shape.Ratio;

    public static float GetSafeAreaRatio() => SafeAreaRatio(Screen.Size, Screen.SafeArea);

    public static float TabletRatio() => TabletRatio(Screen.Size);

    public static bool IsTabletRatio() => IsTabletRatio(Screen.Size, Screen.SafeArea);

    public static float ScaleRatio() => DesignAspectRatio() / GetSafeAreaRatio();

    public static float DesignAspectRatio() => 1242f / 2688;

    public static float DesignCameraOrthographicSize() => Camera.DefaultSize;

    public static bool Is43AspectRatio() => Utils.CompareFloatingPoint(GetRatio(), Wide, AspectTolerance);

    public static bool Is34AspectRatio() => Utils.CompareFloatingPoint(GetRatio(), Tall, AspectTolerance);

    public static bool IsLandscape() => GetRatio() > 1;

    public static bool IsPortrait() => !IsLandscape();

    internal static bool IsTabletRatio(Vector2 screen, Rect safeArea) =>
        SafeAreaRatio(screen, safeArea) >= TabletRatio(screen) - TabletTolerance;

    static float TabletRatio(Vector2 screen) => screen.X > screen.Y ? Wide : Tall;

    static float SafeAreaRatio(Vector2 screen, Rect safeArea) =>
        safeArea == default ? screen.X / screen.Y : safeArea.Width / safeArea.Height;
}
