namespace Quillbex.MiniGame;

/// <summary>On a tall screen, widens the main camera's view to that of a scene laid out for a wide one, and lowers it.</summary>
public sealed class CameraScaler : Component
{
    const float WidestTallAspect = 0.6f, Overscan = 1.01f, SameAspect = 0.0003f, Drop = 1.5f;

    internal Vector2 _sizeRatio = new(16, 9);
    internal float _orthoRatio = 7.8f;

    public void CheckScaler() => Fit(Camera.Main, Camera.Aspect);

    internal void Fit(Camera camera, float aspect)
    {
        var designed = _sizeRatio.X / _sizeRatio.Y;
        if (aspect > WidestTallAspect || aspect >= designed)
            return;
        camera.OrthographicSize = designed / aspect * _orthoRatio / Overscan;
        if (designed - aspect > SameAspect)
            camera.Object.Position -= Vector3.UnitY * Drop * designed;
    }

    protected override void OnStart() => CheckScaler();
}
