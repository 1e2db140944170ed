namespace Quillbex.Platform;

/// <summary>The orthographic view of the world.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 13.44f;

    static readonly Camera Fallback = new();
    static readonly List<Camera> Live = [];

    /// <summary>The camera enabled last, or one of the default size at the origin.</summary>
    public static Camera Main => Live.Count > 0 ? Live[^1] : Fallback;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set => Layout.Change(ref field, value); } = DefaultSize;

    public float UnitsPerPixel => 2 * OrthographicSize / Screen.Height;

    internal Vector2 Center => Object.Position.XY;

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(1 / UnitsPerPixel) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector3 ScreenToWorld(Vector2 screen) => (Center + (screen - Screen.Size / 2) * UnitsPerPixel).WithZ();

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY, WorldToScreenMatrix);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
