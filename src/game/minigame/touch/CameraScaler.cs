namespace Quillbex.MiniGame;

/// <summary>On a tall screen, widens the main camera's view to that of a scene laid out for a wide one, and lowers it.</summary>
public sealed class CameraScaler : Component
{
    // The block game's own: the wide scene it was laid out for and where a screen stops counting as tall, not the design
    // screen's.
    const float WidestTallAspect = 0.6f, Overscan = 1.01f, SameAspect = 0.0003f, Drop = 1.5f;

    internal Vector2 _sizeRatio = new(16, 9);
    internal float _orthoRatio = 7.8f;

    public void CheckScaler() => Fit(Camera.Main, Screen.Shape.Ratio);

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
