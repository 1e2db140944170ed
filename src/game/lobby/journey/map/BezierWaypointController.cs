/*
 * Flies a collected badge along the waypoints. OnStart plays the hop and the swell; meanwhile
 * OnFrame watches the scale and, once it is big enough, steps towards one waypoint after another.
 * After the last it dispatches MoveBadge, which JourneyController answers with LandBadge, and
 * removes itself.
 */
using Tolva;

namespace Quillbex.Lobby;

/// <summary>Takes a won badge on one flight: a hop, a swell, then from waypoint to waypoint. It leaves when that is done.</summary>
public sealed class BezierWaypointController(List<SceneObject> waypoints) : Component, IFrameHook
{
    public const float LandingScale = 0.7f;

    const float CrouchY = -62, LeapY = 1, SwollenScale = 1.55f, TakeOffScale = 1.5f, SwellSeconds = 0.7f, ShrinkSeconds = 1;

    public readonly List<SceneObject> waypointObjects = waypoints;

    /// <summary>Local units a second.</summary>
    public float _speed = 900;

    public float _rotSpeed = 10;
    public SceneObject? endPoint;

    int _currentWaypoint;

    public Vector3[] GetPath() => [.. waypointObjects.Select(waypoint => waypoint.Position)];

    void IFrameHook.OnFrame()
    {
        // Take-off comes at 1.5, just short of the swell's 1.55. Past the first waypoint the scale
        // no longer counts, since the badge shrinks in flight.
        if ((Object.Scale >= TakeOffScale || _currentWaypoint > 0) && _currentWaypoint < waypointObjects.Count)
            Approach(waypointObjects[_currentWaypoint].LocalPosition.XY);
        if (_currentWaypoint < waypointObjects.Count)
            return;
        EventDispatch.Ins?.Dispatch(null, JourneyScopes.MoveBadge);
        DestroyComponent();
    }

    protected override void OnStart() => this.Hop(this.Sequence(), CrouchY, LeapY)
        .Append(this.ScaleTo(SwollenScale, SwellSeconds))
        .OnComplete(() => this.ScaleTo(LandingScale, ShrinkSeconds));

    void Approach(Vector2 waypoint)
    {
        var (way, step) = (waypoint - Object.LocalPosition.XY, _speed * Clock.Delta);
        // A frame of 0.02 s allows 900 × 0.02 = 18 units; a waypoint within that is snapped to,
        // which also keeps Normalize from a zero vector.
        var arrives = way.Length() <= step;
        Object.LocalPosition = (arrives ? waypoint : Object.LocalPosition.XY + Vector2.Normalize(way) * step).WithZ();
        if (!arrives || ++_currentWaypoint < waypointObjects.Count)
            return;
        // FillNextLevel waits for this flag, and for the landing as well.
        UserProfileData.Ins.ClickToCollectBadge = true;
        UserProfileData.Ins.MarkDirty();
    }
}
