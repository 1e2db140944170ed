/*
 * Turns the touches followed by TouchObject2D into dragging, reports and button presses. The base
 * class calls the overrides as a touch begins, moves and is released, and these classes pass it on
 * to delegates in fields, which may be left null. None of them overrides the cancel, so a touch
 * that ends off its object reaches no listener here.
 */
namespace Quillbex.MiniGame;

/// <summary>Lets its object be dragged, held at the point where it was grasped.</summary>
public sealed class TouchDrag : TouchObject2D
{
    public Action<Vector2>? _onTouchBegan;
    public Action<Vector2, SceneObject>? _onTouchReleased;

    /// <summary>
    /// Taken once as the touch begins, from the object's position to the grasped point. With the
    /// object at (2, 1) and a press at (2.5, 1) it is (0.5, 0), so a move to (4, 3) puts the object
    /// at (3.5, 3).
    /// </summary>
    Vector3 _touchOffset;

    protected override void OnTouchBegan(Vector2 position)
    {
        _touchOffset = WorldPointOf(position) - Object.Position;
        _onTouchBegan?.Invoke(position);
    }

    protected override void OnTouchMove(Vector2 position) => Object.Position = WorldPointOf(position) - _touchOffset;

    protected override void OnTouchReleased(Vector2 position) => _onTouchReleased?.Invoke(position, Object);
}

/// <summary>Reports the touches of its object. Every report comes in the same <see cref="TouchData"/>.</summary>
public sealed class TouchHandle2D : TouchObject2D
{
    public Action<TouchData>? _onTouchBegan, _onTouchMove, _onTouchReleased;

    /// <summary>
    /// Overwritten by the next report, so a listener that needs the values later must copy them
    /// out.
    /// </summary>
    readonly TouchData _touchData = new(null, default, default);

    protected override void OnTouchBegan(Vector2 position) => Report(_onTouchBegan, position);

    protected override void OnTouchMove(Vector2 position) => Report(_onTouchMove, position);

    protected override void OnTouchReleased(Vector2 position) => Report(_onTouchReleased, position);

    void Report(Action<TouchData>? listeners, Vector2 position)
    {
        _touchData.SetData(Object, WorldPointOf(position), position);
        listeners?.Invoke(_touchData);
    }
}

public sealed class TouchData(SceneObject? sceneObject, Vector3 worldPosition, Vector2 touchPosition)
{
    public SceneObject? SceneObject { get; private set; } = sceneObject;
    public Vector3 WorldPosition { get; private set; } = worldPosition;
    public Vector2 TouchPosition { get; private set; } = touchPosition;

    public void SetData(SceneObject? sceneObject, Vector3 worldPosition, Vector2 touchPosition) =>
        (SceneObject, WorldPosition, TouchPosition) = (sceneObject, worldPosition, touchPosition);
}

/// <summary>A patch of the world that works like a button.</summary>
public sealed class TouchZone : TouchObject2D
{
    public Action? _onTouchReleased;

    protected override void OnTouchReleased(Vector2 position) => _onTouchReleased?.Invoke();
}
