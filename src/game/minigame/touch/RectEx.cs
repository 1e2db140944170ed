namespace Quillbex.MiniGame;

/// <summary>An upright rectangle in the world that follows its object's position and scale.</summary>
public sealed class RectEx(float width = 0, float height = 0, Vector3 offset = default) : Component
{
    const float OutlineShare = 0.02f;

    static readonly Color DebugColor = new(1, 0.92156863f, 0.015686275f);

    static readonly Sprite Outline = Sprite.Sliced("outline",
        pen => pen.Rim(pen.Bounds, 0, Math.Max(pen.Width, pen.Height) * OutlineShare, Color.White));

    /// <summary>Outlines the rectangle, for whoever is laying out a scene.</summary>
    internal bool _showDebug = false;

    readonly Vector3 _offset = offset;
    float _width = width, _height = height;
    Image? _outline;

    public Vector2 ScaleTouch
    {
        get;
        set
        {
            field = value;
            FitOutline();
        }
    } = Vector2.One;

    public void SetSize(float width, float height)
    {
        (_width, _height) = (width, height);
        FitOutline();
    }

    public Rect GetRect()
    {
        var scale = Object.WorldScale.XY * ScaleTouch;
        return Rect.Around(Object.Position.XY + scale * _offset.XY, Vector2.Abs(scale * new Vector2(_width, _height)));
    }

    /// <summary>The left and bottom edges are inside, the right and top ones outside.</summary>
    public bool IsContainsPoint(Vector2 point) => GetRect().Contains(point);

    /// <inheritdoc cref="IsContainsPoint"/>
    public bool IsHitTest(Vector3 worldPoint) => IsContainsPoint(worldPoint.XY);

    /// <summary>Edges that only touch don't count.</summary>
    public bool IsIntersectRect(Rect rect) => !GetRect().Intersect(rect).IsEmpty;

    /// <inheritdoc cref="IsIntersectRect"/>
    public bool IsIntersect(RectEx other) => IsIntersectRect(other.GetRect());

    public Vector2 GetRandomPos()
    {
        var rect = GetRect();
        return new Vector2(GlobalRandom.DrawFloat(rect.X, rect.Max.X), GlobalRandom.DrawFloat(rect.Y, rect.Max.Y));
    }

    public bool IsNone() => !this.IsAlive();

    protected override void OnCreate()
    {
        if (_showDebug)
            _outline = new Image(Outline, DebugColor).Under(this);
        FitOutline();
    }

    void FitOutline() =>
        _outline?.Sized(_width * ScaleTouch.X, _height * ScaleTouch.Y).At(_offset.X * ScaleTouch.X, _offset.Y * ScaleTouch.Y);
}
