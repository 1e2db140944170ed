/*
 * Builds the tweens whose path is more than a straight blend: shakes, punches, hops and waypoint
 * paths. Shake and Punch only supply the peaks of a swing, which Wobble lays out in advance and
 * plays around the resting value. JumpTo and MoveAlong only say where the object is at a given
 * progress, and Travel reads and writes that place in world or parent space. All of them end in
 * AnimateFrom, so the starting value is read when the tween begins, not when it is made.
 */
namespace Quillbex.Platform;

/// <summary>What a shake or a punch acts on. A rotation takes the z of the offset.</summary>
public enum Channel { Position, Rotation, Scale }

public static partial class Motions
{
    /// <summary>
    /// Shared by all shakes, so the angles one gets depend on the draws made before it.
    /// </summary>
    static Pcg32 _shakes = new(1);

    extension(ISceneItem item)
    {
        /// <summary>Jolts in changing directions, <paramref name="vibrato"/> times a second, and ends where it began.</summary>
        public Motion Shake(
            Channel channel, float strength, float seconds, int vibrato = 10, float randomness = 90, bool fadesOut = true)
        {
            // Wobble calls the lambda once for each peak, in order, while the tween is being made.
            // The draws are therefore over before it plays, and a looped shake repeats the same
            // jolts.
            var angle = _shakes.DrawFloat(0, 360);
            return Wobble(item.Object, channel, seconds, vibrato, (_, share) =>
            {
                // Half a turn plus or minus randomness: at 0 the jolts go back and forth along one
                // line, at 90 they land anywhere in the opposite half.
                angle += 180 + _shakes.DrawFloat(-randomness, randomness);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                return new Vector3(cos, sin, channel == Channel.Position ? 0 : cos) * strength * (fadesOut ? 1 - share : 1);
            });
        }

        /// <summary>Springs towards <paramref name="offset"/> and swings back to rest; elasticity is how far it swings past.</summary>
        public Motion Punch(Channel channel, Vector3 offset, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble(item.Object, channel, seconds, vibrato,
                (swing, share) => offset * (1 - share) * (swing % 2 == 0 ? 1 : -elasticity));

        /// <summary>Hops to a place in the world, or in the parent's space.</summary>
        public Motion JumpTo(Vector3 to, float height, int jumps, float seconds, bool isLocal = false) =>
            Travel(item.Object, isLocal, seconds, (from, t) =>
            {
                // With 2 jumps, t = 0.25 gives hop 0.5, where 4 * 0.5 * 0.5 = 1 puts the object at
                // full height. At t = 1 hop is 0, so it lands on the target.
                var hop = t * jumps % 1;
                return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
            }).Eased(Easing.Linear);

        /// <summary>Moves through the waypoints in straight lines, covering equal distances in equal shares of the progress.</summary>
        public Motion MoveAlong(IReadOnlyList<Vector3> waypoints, float seconds, bool isLocal = false) =>
            Travel(item.Object, isLocal, seconds, (from, t) => PointOnPath(from, waypoints, t));
    }

    static Motion Travel(SceneObject mover, bool isLocal, float seconds, Func<Vector3, float, Vector3> placeAt) => isLocal
        ? mover.AnimateFrom(() => mover.LocalPosition, seconds, (from, t) => mover.LocalPosition = placeAt(from, t))
        : mover.AnimateFrom(() => mover.Position, seconds, (from, t) => mover.Position = placeAt(from, t));

    static Vector3 PointOnPath(Vector3 from, IReadOnlyList<Vector3> waypoints, float share)
    {
        // Sum runs at once, so it still sees the starting point in from, which the loop below
        // moves along. With legs of 3 and 1, a share of 0.875 leaves 3.5: the first leg takes 3,
        // and the object is halfway along the second.
        var left = share * waypoints.Select((to, i) => Vector3.Distance(i == 0 ? from : waypoints[i - 1], to)).Sum();
        foreach (var to in waypoints)
        {
            var leg = Vector3.Distance(from, to);
            if (left < leg && share < 1)
                return Vector3.Lerp(from, to, left / leg);
            (left, from) = (left - leg, to);
        }
        // By now from is the last waypoint, or the starting point if there are none. An ease that
        // overshoots 1 also stops here.
        return from;
    }

    static Motion Wobble(SceneObject mover, Channel channel, float seconds, int vibrato, Func<int, float, Vector3> peak)
    {
        // At least two swings, so that there is at least one peak between the two rests. Ten a
        // second for 0.5 seconds gives 5 swings: 4 peaks with a rest at either end.
        var swings = Math.Max(2, (int)(vibrato * seconds));
        Vector3[] peaks = [default, .. Enumerable.Range(0, swings - 1).Select(swing => peak(swing, (float)swing / swings)), default];
        return mover.AnimateFrom(Read, seconds, (rest, t) =>
        {
            var at = Math.Clamp(t, 0, 1) * swings;
            // At t = 1 at equals swings, so the last swing is kept and played to its end, which is
            // exactly the rest.
            var swing = Math.Min((int)at, swings - 1);
            Write(rest + Vector3.Lerp(peaks[swing], peaks[swing + 1], Easing.OutQuad.At(at - swing)));
        }).Eased(Easing.Linear);

        Vector3 Read() => channel switch
        {
            Channel.Position => mover.LocalPosition,
            Channel.Rotation => Vector3.UnitZ * mover.LocalRotation,
            _ => mover.LocalScale,
        };

        void Write(Vector3 value)
        {
            if (channel == Channel.Position)
                mover.LocalPosition = value;
            else if (channel == Channel.Rotation)
                mover.LocalRotation = value.Z;
            else
                mover.LocalScale = value;
        }
    }
}
