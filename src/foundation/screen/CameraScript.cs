namespace Quillbex.Foundation;

/// <summary>Sets the main camera, on its first frame, to the closest view that shows the whole of a picture.</summary>
public sealed class CameraScript(Image rink) : Component
{
    protected override void OnStart()
    {
        var size = rink.Object.WorldRect.Size;
        Camera.Main.OrthographicSize = Math.Max(size.Y, size.X / ScreenUtils.GetRatio()) / 2;
    }
}
