namespace Quillbex.Foundation;

/// <summary>Says where the player is pressing.</summary>
public sealed class CameraHelper : VisibleSingleton<CameraHelper>
{
    Camera? _camera;

    /// <summary>On the screen; the origin while nothing is pressed.</summary>
    internal static Vector2 Touch => Pointer.IsDown ? Pointer.Position : Vector2.Zero;

    /// <inheritdoc cref="Touch"/>
    public Vector3 TouchPosition() => Touch.WithZ();

    /// <summary>As the camera on this object sees it, or the main one if there is none.</summary>
    public Vector3 GetWorldPointTouching() => (_camera ?? Camera.Main).ScreenToWorld(Touch);

    protected override void OnCreate()
    {
        base.OnCreate();
        _camera = Object.Get<Camera>();
    }
}
