namespace Quillbex.MiniGame;

/// <summary>Follows a press that begins within a rectangle, or anywhere if there is none. Positions are on the screen.</summary>
public class TouchObject2D : Component, IFrameHook
{
    internal RectEx? _rectEx;
    Vector2 _lastTouchPosition;
    Camera _camera = null!;
    bool _isTouchBegan;

    void IFrameHook.OnFrame()
    {
        // A quick tap begins and ends within one frame, and a quick second tap can end one touch and begin the next.
        if (_isTouchBegan && Pointer.WentUp && Pointer.IsDown)
            End(_lastTouchPosition);
        if (!_isTouchBegan && Pointer.WentDown && IsHit(Pointer.PressPosition))
        {
            (_isTouchBegan, _lastTouchPosition) = (true, Pointer.PressPosition);
            OnTouchBegan(_lastTouchPosition);
        }
        if (_isTouchBegan && Pointer.Position != _lastTouchPosition)
            OnTouchMove(_lastTouchPosition = Pointer.Position);
        if (_isTouchBegan && !Pointer.IsDown)
            End(Pointer.Position);
    }

    protected override void OnCreate()
    {
        _camera = Camera.Main;
        _rectEx ??= Object.Get<RectEx>();
    }

    /// <summary>The touch ended on the object.</summary>
    protected virtual void OnTouchReleased(Vector2 position) { }

    /// <summary>The touch ended elsewhere, or was taken away.</summary>
    protected virtual void OnTouchCancel(Vector2 position) { }

    protected virtual void OnTouchBegan(Vector2 position) { }

    protected virtual void OnTouchMove(Vector2 position) { }

    /// <summary>The point of the world under a position, at the object's own z.</summary>
    protected Vector3 WorldPointOf(Vector2 position) => _camera.ScreenToWorld(position) with { Z = Object.Position.Z };

    bool IsHit(Vector2 position) => _rectEx?.IsHitTest(WorldPointOf(position)) ?? true;

    void End(Vector2 position)
    {
        _isTouchBegan = false;
        if (IsHit(position) && !Pointer.WasCancelled)
            OnTouchReleased(position);
        else
            OnTouchCancel(position);
    }
}
