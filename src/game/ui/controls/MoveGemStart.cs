/*
 * Steps the gem towards the current waypoint on each frame, and on arrival raises the speed and
 * turns to the next. Past the last waypoint it rests, until enabling the component starts the
 * route again.
 */
namespace Quillbex.UI;

/// <summary>Moves a gem through waypoints, faster after each.</summary>
public sealed class MoveGemStart : Component, IFrameHook
{
    const float Boost = 200, ArrivalDistanceSquared = 1e-10f;

    public List<SceneObject> waypointGameOjects = [];
    public float _speed;
    public SceneObject _gem = null!;
    public float _rotSpeed = 10;
    public SceneObject? _rotPos;

    int _currentWaypoint;

    void IFrameHook.OnFrame()
    {
        if (_currentWaypoint >= waypointGameOjects.Count)
            return;
        var (from, waypoint) = (_gem.LocalPosition.XY, waypointGameOjects[_currentWaypoint].LocalPosition);
        var (distance, stride) = (Vector2.Distance(from, waypoint.XY), _speed * Clock.Delta);
        // A stride that covers the distance lands on the waypoint, which prevents overshooting and
        // a division by zero. With a stride of 8, a gap of 5 is closed at once, and a gap of 32 by
        // a quarter.
        var place = (distance <= stride ? waypoint.XY : Vector2.Lerp(from, waypoint.XY, stride / distance)).WithZ();
        _gem.LocalPosition = place;
        if (Vector3.DistanceSquared(place, waypoint) >= ArrivalDistanceSquared)
            return;
        _speed += Boost;
        _currentWaypoint++;
    }

    protected override void OnEnable() => _currentWaypoint = 0;
}
