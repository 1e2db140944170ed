namespace Quillbex.UI;

/// <summary>Moves through the world along a smooth curve.</summary>
public static class JumpTweenExt
{
    // The straight pieces that stand for the curve between two waypoints.
    const int Resolution = 10;

    extension(SceneObject jumper)
    {
        public Motion DOJump3D(Vector3 target, float jumpPower, float duration) =>
            jumper.DOJump3D(target, duration, Vector3.UnitY * jumpPower);

        public Motion DOJump3D(Vector3 target, float duration, Vector3 midPointOffset) =>
            Jump(jumper, duration, jumper.Position, (jumper.Position + target) / 2 + midPointOffset, target);

        /// <summary>
        /// The offsets count from a third and two thirds of the ends' sum, which lie on the way only from the origin.
        /// </summary>
        public Motion DOJump3D(Vector3 target, float duration, Vector3 midPointOffset1, Vector3 midPointOffset2)
        {
            var third = (jumper.Position + target) / 3;
            return Jump(jumper, duration, jumper.Position, third + midPointOffset1, 2 * third + midPointOffset2, target);
        }

        /// <summary>Begins at <paramref name="from"/>, wherever the object is, and begins and ends at z = 0.</summary>
        public Motion DOJump2D(Vector3 from, Vector3 target, float duration, Vector3 midPointOffset)
        {
            jumper.Position = from.XY.WithZ();
            return jumper.DOJump3D(target.XY.WithZ(), duration, midPointOffset);
        }

        public Motion DOMoveByY(float y, float duration) => jumper.MoveYTo(jumper.Position.Y + y, duration);
    }

    static Motion Jump(SceneObject jumper, float duration, params Vector3[] waypoints)
    {
        // The spline needs a point beyond each end; mirroring the neighbour lets it leave and arrive straight.
        Vector3[] points = [2 * waypoints[0] - waypoints[1], .. waypoints, 2 * waypoints[^1] - waypoints[^2]];
        var curve =
            from leg in Enumerable.Range(0, waypoints.Length - 1)
            from step in Enumerable.Range(0, Resolution)
            select CatmullRom(points[leg], points[leg + 1], points[leg + 2], points[leg + 3], (float)step / Resolution);
        return jumper.MoveAlong([.. curve, waypoints[^1]], duration);
    }

    static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
