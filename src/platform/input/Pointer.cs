namespace Quillbex.Platform;

/// <summary>The mouse or the first finger. The host queues what happens; each frame plays it all out, in order.</summary>
public static class Pointer
{
    const float DragThreshold = 14;

    static readonly Queue<(Deed Deed, Vector2 Value, bool IsTouch)> Queued = [];
    static readonly Queue<Matrix3x2> Reshapes = [];
    /// <summary>Where the pointer is when it is over no window.</summary>
    public static readonly Vector2 Nowhere = new(-1e5f);

    static HitArea? _over, _pressed;
    static SceneObject? _dragged;
    static Vector2 _lastHeldAt, _lastFrameAt;
    // The screen that the last hold was on: at another shape the same point lies over something else.
    static (Vector2 Size, Rect View) _lastHeldOn;
    static (long Version, Vector2 Position) _lastLook;
    static bool _overIsInteractable;

    enum Deed { Move, Down, Up, Wheel, Reshape }

    /// <summary>On the game's screen, from its lower left.</summary>
    public static Vector2 Position { get; private set; } = Nowhere;

    /// <summary>How far it has moved in this frame.</summary>
    public static Vector2 Delta => Position - _lastFrameAt;

    public static Vector2 PressPosition { get; private set; }
    public static bool IsDown { get; private set; }
    public static bool IsTouch { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>Whether the last press was taken away, by a drag handler or a loss of focus, rather than let go.</summary>
    public static bool WasCancelled { get; private set; }

    public static bool IsOverPressable => _overIsInteractable && _over is { InvitesPress: true };

    /// <summary>Whether a hit area other than a collider of the world is under the pointer.</summary>
    public static bool IsOverInterface => HitAt(Position).Area is not (null or BoxCollider);

    public static void QueueMove(Vector2 position) => Queued.Enqueue((Deed.Move, position, false));

    /// <summary>The mouse has left the window.</summary>
    public static void QueueLeave() => QueueMove(Nowhere);

    public static void QueueDown(Vector2 position, bool isTouch = false) => Queued.Enqueue((Deed.Down, position, isTouch));

    public static void QueueUp(Vector2 position) => Queued.Enqueue((Deed.Up, position, false));

    public static void QueueWheel(Vector2 notches) => Queued.Enqueue((Deed.Wheel, notches, false));

    /// <summary>
    /// The screen has moved on the glass or taken another shape: the map takes a point of the screen as it was to the point of
    /// the screen now that lies at the same place of the glass. A press in progress is measured from where it was made there,
    /// so that a pointer that stays still never drags.
    /// </summary>
    public static void QueueReshape(Matrix3x2 fromScreenAsItWas)
    {
        Reshapes.Enqueue(fromScreenAsItWas);
        Queued.Enqueue((Deed.Reshape, default, false));
    }

    /// <summary>What a press at that point of the screen would land on, and whether it would be heard.</summary>
    public static (HitArea? Area, bool IsInteractable) HitAt(Vector2 point)
    {
        if (!Screen.View.Contains(point))
            return default;
        var placements = Stage.Placements;
        for (var i = placements.Length - 1; i >= 0; i--)
        {
            ref readonly var placement = ref placements[i];
            if (!placement.BlocksPointer || !placement.Clip.Contains(point) || placement.Object.IsFrozen)
                continue;
            foreach (var component in placement.Object.ComponentSpan)
            {
                if (component is HitArea { IsLive: true } area && Matrix3x2.Invert(placement.Matrix, out var inverse)
                    && area.Area.Contains(Vector2.Transform(point, inverse)))
                    return (area, placement.IsInteractable);
            }
        }
        return default;
    }

    /// <summary>Whether something has been queued that the next frame hands on.</summary>
    public static bool HasQueued => Queued.Count > 0;

    /// <summary>Hands on what was queued. False when nothing was.</summary>
    internal static bool Dispatch()
    {
        var hadAny = HasQueued && !Scenes.IsLeaving;
        (WentDown, WentUp, _lastFrameAt) = (false, false, Position);
        // What follows a press that leaves the scene is meant for the next scene.
        while (!Scenes.IsLeaving && Queued.TryDequeue(out var next))
        {
            switch (next.Deed)
            {
                case Deed.Move when !IsDown || next.Value != Nowhere:
                    Position = next.Value;
                    break;
                case Deed.Down:
                    Press(next.Value, next.IsTouch);
                    break;
                case Deed.Up when IsDown:
                    Lift(next.Value);
                    break;
                case Deed.Wheel:
                    Wheel(next.Value);
                    break;
                case Deed.Reshape:
                    Reshape(Reshapes.Dequeue());
                    break;
            }
        }
        Look();
        Tell(Heard(_over), static (IPointerHandler handler) => handler.Hovered());
        if (IsDown && (!WentDown || !IsWhereLastHeld))
            Hold();
        return hadAny;
    }

    /// <summary>Ends the press in progress, if there is one, without a click.</summary>
    internal static void Cancel()
    {
        if (IsDown)
            Release(isCancelled: true);
    }

    internal static void Tell<T>(SceneObject? target, Action<T> message) where T : class
    {
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { Enabled: true })
                Log.Guard(handler, message);
        }
    }

    static SceneObject? Heard(HitArea? area) => _overIsInteractable ? area?.Object : null;

    static SceneObject? NearestWith<T>(SceneObject? from) where T : class => (from?.GetAbove<T>() as Component)?.Object;

    static void Look()
    {
        var point = IsTouch && !IsDown && Position == _lastHeldAt ? Nowhere : Position;
        if (_lastLook == (Stage.Version, point))
            return;
        var before = Heard(_over);
        (_over, _overIsInteractable) = HitAt(point);
        _lastLook = (Stage.Version, point);
        if (Heard(_over) == before)
            return;
        Tell(before, static (IPointerHandler handler) => handler.Exited());
        Tell(Heard(_over), static (IPointerHandler handler) => handler.Entered());
    }

    static void Press(Vector2 position, bool isTouch)
    {
        Cancel();
        Position = PressPosition = _lastHeldAt = _lastFrameAt = position;
        _lastHeldOn = (Screen.Size, Screen.View);
        (IsDown, WentDown, IsTouch, WasCancelled) = (true, true, isTouch, false);
        Look();
        _pressed = _overIsInteractable ? _over : null;
        Tell(_pressed?.Object, static (IPointerHandler handler) => handler.Pressed());
    }

    static void Reshape(Matrix3x2 map)
    {
        static Vector2 Mapped(Vector2 point, Matrix3x2 map) => point == Nowhere ? point : Vector2.Transform(point, map);
        (PressPosition, _lastFrameAt, Position) = (Mapped(PressPosition, map), Mapped(_lastFrameAt, map), Mapped(Position, map));
    }

    static bool IsWhereLastHeld => Position == _lastHeldAt && _lastHeldOn == (Screen.Size, Screen.View);

    static void Hold()
    {
        (_lastHeldAt, _lastHeldOn) = (Position, (Screen.Size, Screen.View));
        if (_dragged is null && Vector2.Distance(Position, PressPosition) > DragThreshold
            && NearestWith<IDragHandler>(_pressed?.Object) is { } taker)
        {
            _dragged = taker;
            if (taker != _pressed!.Object)
                LetGo(isCancelled: true);
            Tell(taker, static (IDragHandler handler) => handler.DragBegan());
        }
        Tell(_dragged, static (IDragHandler handler) => handler.Dragged());
        Tell(_pressed?.Object, static (IPointerHandler handler) => handler.Held());
    }

    static void Lift(Vector2 position)
    {
        Position = position;
        Look();
        // A quick drag can begin and end between two frames, or the screen take a new shape under it; its last place still counts.
        if (!IsWhereLastHeld)
            Hold();
        var clicked = _dragged is null && _pressed == _over ? Heard(_pressed) : null;
        Release(isCancelled: false);
        if (clicked is { IsActiveInScene: true })
            Tell(clicked, static (IPointerHandler handler) => handler.Clicked());
    }

    static void Release(bool isCancelled)
    {
        var dragged = _dragged;
        (IsDown, WentUp, _dragged) = (false, true, null);
        LetGo(isCancelled);
        Tell(dragged, static (IDragHandler handler) => handler.DragEnded());
    }

    static void LetGo(bool isCancelled)
    {
        var pressed = _pressed;
        (_pressed, WasCancelled) = (null, isCancelled);
        Tell(pressed?.Object, static (IPointerHandler handler) => handler.Released());
    }

    static void Wheel(Vector2 notches)
    {
        Look();
        Tell(NearestWith<IWheelHandler>(Heard(_over)), (IWheelHandler handler) => handler.Wheeled(notches));
    }
}
