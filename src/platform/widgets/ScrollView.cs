namespace Quillbex.Platform;

public enum ScrollLimit
{
    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    Clamped,
    Unrestricted,
}

/// <summary>
/// Moves its content, a child, along one axis by drag, inertia and wheel. Its own object is the viewport, and masks it.
/// </summary>
public sealed class ScrollView(Axis axis, SceneObject content) : HitArea, IPointerHandler, IDragHandler, IWheelHandler, ILateFrameHook
{
    const float Friction = 3.5f, Spring = 14, Stretch = 0.4f, RestingSpeed = 8;

    // A notch carries the content about this many pixels.
    const float WheelTravel = 220;

    float _grip, _velocity;
    bool _isDragging;

    public Axis Axis => axis;
    public SceneObject Content => content;
    public ScrollLimit Limit { get; set; }

    /// <summary>Whether the content lengthens as it is scrolled, so that the wheel must not aim to stop at its present end.</summary>
    public bool IsGrowing { get; set; }

    public override bool InvitesPress => false;

    /// <summary>How far the content has moved towards its end, in pixels; 0 with its left or top edge at the viewport's.</summary>
    public float Offset
    {
        get
        {
            var (view, held) = (Object.Rect, content.Rect.Moved(content.LocalPosition.X, content.LocalPosition.Y));
            return axis == Axis.Horizontal ? view.X - held.X : held.Max.Y - view.Max.Y;
        }
        set => content.AnchoredPosition += (value - Offset) * Forwards;
    }

    /// <summary>The largest offset at which the content still fills the viewport.</summary>
    public float Range => Math.Max(0, (content.Size - Object.Size)[(int)axis]);

    /// <summary>From 0 at the left to 1 at the right, or from 0 at the bottom to 1 at the top.</summary>
    public float NormalizedPosition
    {
        get => FromStart(Range == 0 ? 0 : Offset / Range);
        set => (Offset, _velocity) = (FromStart(value) * Range, 0);
    }

    Vector2 Forwards => axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    float PointerOffset => Vector2.Dot(Object.FromScreen(Pointer.Position), Forwards);

    public void StopMoving() => _velocity = 0;

    void IPointerHandler.Pressed() => StopMoving();

    void IDragHandler.DragBegan() => (_isDragging, _velocity, _grip) = (true, 0, Offset - PointerOffset);

    void IDragHandler.Dragged()
    {
        var wanted = _grip + PointerOffset;
        wanted -= Beyond(wanted) * (Limit == ScrollLimit.Elastic ? 1 - Stretch : 1);
        if (Clock.UnscaledDelta > 0)
            _velocity = float.Lerp(_velocity, (wanted - Offset) / Clock.UnscaledDelta, 0.5f);
        Offset = wanted;
    }

    void IDragHandler.DragEnded() => _isDragging = false;

    void IWheelHandler.Wheeled(Vector2 notches)
    {
        var heading = Offset + _velocity / Friction + (notches.X - notches.Y) * WheelTravel;
        _velocity = (Math.Clamp(heading, 0, IsGrowing ? float.MaxValue : Range) - Offset) * Friction;
    }

    void ILateFrameHook.OnLateFrame()
    {
        var (beyond, seconds) = (Beyond(Offset), Clock.UnscaledDelta);
        if (_isDragging || (_velocity == 0 && Math.Abs(beyond) < 0.01f))
            return;
        var drag = beyond == 0 ? Friction : 2 * Spring;
        var slowed = _velocity * MathF.Exp(-drag * seconds);
        var offset = Offset + (_velocity - slowed) / drag;
        _velocity = Math.Abs(slowed) < RestingSpeed ? 0 : slowed;
        var snaps = Limit == ScrollLimit.Clamped || Math.Abs(Beyond(offset)) < 0.5f;
        Offset = offset - Beyond(offset) * (snaps ? 1 : 1 - MathF.Exp(-Spring * seconds));
    }

    internal override void Affect(ref Placement placement) => placement.Clip = placement.Clip.Intersect(placement.ScreenRect);

    protected override void OnDisable() => (_isDragging, _velocity) = (false, 0);

    float Beyond(float offset) => Limit == ScrollLimit.Unrestricted ? 0 : offset - Math.Clamp(offset, 0, Range);

    float FromStart(float share) => axis == Axis.Horizontal ? share : 1 - share;
}
