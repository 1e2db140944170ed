namespace Quillbex.Foundation;

/// <summary>Passes on the presses and drags of its object's hit area, and measures each drag in world units.</summary>
public class CustomInput : Component, IPointerHandler, IDragHandler, IFrameHook
{
    Camera _camera = null!;
    Vector3 _dragOffset, _dragLastPointerPosition;

    public event Action? PointerDown, PointerUp, BeginDrag, Drag, EndDrag;

    public bool IsPressed { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>Units a second, in the last frame of the drag.</summary>
    public Vector3 DragAcceleration { get; private set; }

    /// <summary>The way made in the last frame of the drag.</summary>
    public Vector3 DragTickDeltaPosition { get; private set; }

    /// <summary>Always zero.</summary>
    public Vector3 DragDeltaPositionFromOffset => Vector3.Zero;

    Vector3 TickSpeed => Clock.Delta > 0 ? DragTickDeltaPosition / Clock.Delta : Vector3.Zero;

    void IPointerHandler.Pressed()
    {
        PointerDown?.Invoke();
        IsPressed = true;
    }

    void IPointerHandler.Released()
    {
        PointerUp?.Invoke();
        IsPressed = false;
    }

    void IDragHandler.DragBegan()
    {
        BeginDrag?.Invoke();
        (IsDragging, DragAcceleration) = (true, Vector3.Zero);
        _dragOffset = _camera.ScreenToWorld(Pointer.Position);
        _dragLastPointerPosition = _dragOffset;
    }

    void IDragHandler.Dragged() => Drag?.Invoke();

    void IDragHandler.DragEnded()
    {
        EndDrag?.Invoke();
        (IsDragging, DragAcceleration) = (false, TickSpeed);
    }

    void IFrameHook.OnFrame()
    {
        if (!IsDragging)
            return;
        var point = _camera.ScreenToWorld(CameraHelper.Touch);
        (DragTickDeltaPosition, _dragLastPointerPosition) = (point - _dragLastPointerPosition, point);
        DragAcceleration = TickSpeed;
    }

    protected override void OnCreate() => _camera = Camera.Main;
}
