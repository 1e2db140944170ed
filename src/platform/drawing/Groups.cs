namespace Quillbex.Platform;

/// <summary>Lifts an object and all below it over whatever has a lower order. Orders add up down the tree.</summary>
public class SortingGroup : Component
{
    public int Order { get; set => Stage.Change(ref field, value); }

    internal override void Affect(ref Placement placement) => placement.Order += Order;
}

/// <summary>Fades an object and all below it, and can take them out of the pointer's reach.</summary>
public sealed class OpacityGroup : Component, IFadable
{
    public float Alpha { get; set => Stage.Change(ref field, value); } = 1;

    /// <summary>When false, the controls below still take presses but don't answer them.</summary>
    public bool Interactable { get; set => Stage.Change(ref field, value); } = true;

    /// <summary>When false, presses pass through to whatever lies beneath.</summary>
    public bool BlocksPointer { get; set => Stage.Change(ref field, value); } = true;

    internal override void Affect(ref Placement placement)
    {
        placement.Alpha *= Math.Clamp(Alpha, 0, 1);
        placement.IsInteractable &= Interactable;
        placement.BlocksPointer &= BlocksPointer;
    }
}

/// <summary>Cuts off, for the eye and the pointer, whatever reaches beyond this object's rectangle.</summary>
public sealed class Mask : Component
{
    internal override void Affect(ref Placement placement) => placement.Clip = placement.Clip.Intersect(placement.ScreenRect);
}

/// <summary>
/// The root of an interface: a rectangle of the screen's size, in pixels, kept in front of the camera and over the world.
/// </summary>
public sealed class Canvas : SortingGroup, ILayout, ILateFrameHook
{
    public const int DefaultOrder = 100;

    public Canvas() => Order = DefaultOrder;

    void ILayout.Arrange() => FaceCamera();

    void ILateFrameHook.OnLateFrame() => FaceCamera();

    protected override void OnEnable() => FaceCamera();

    void FaceCamera()
    {
        Object.Size = Screen.Size;
        Object.Scale = Camera.Main.UnitsPerPixel;
        Object.AnchoredPosition = Camera.Main.Center;
    }
}
