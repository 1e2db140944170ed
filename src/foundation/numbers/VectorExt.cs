namespace Quillbex.Foundation;

public static class Vector4Ext
{
    public static Vector3 ToXYZ(this Vector4 v) => v.AsVector3();
}

public static class Vector3Ext
{
    /// <summary>A vector no longer than this has no direction.</summary>
    internal const float Tiny = 0.00001f;

    public static float SqrDistance(this Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to);

    public static float Distance(this Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>The heading in the x-z plane, in degrees: 0 along z and 90 along x.</summary>
    public static float AngleY(this Vector3 from, Vector3 to) =>
        from.Distance(to) <= Tiny ? 0 : float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));

    public static Vector3 Add(this Vector3 from, Vector2 to) => from + to.WithZ();
}

public static class Vector2Ext
{
    public static readonly Vector2 mid = new(0.5f);

    public static float SqrDistance(this Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to);

    public static float Distance(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    /// <summary>90 for a point to the right, -90 for one to the left, and otherwise 0.</summary>
    public static float AngleY(this Vector2 from, Vector2 to) => from.WithZ().AngleY(to.WithZ());

    public static Vector3 ToVector3(this Vector2 v, float z = 0) => v.WithZ(z);

    public static Vector2 ForAngle(float degrees) => Vector2FromAngle(float.DegreesToRadians(degrees));

    public static Vector2 Vector2FromAngle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>Goes no further than either end.</summary>
    public static Vector2 Lerp(this Vector2 start, Vector3 end, float t) => Vector2.Lerp(start, end.XY, Math.Clamp(t, 0, 1));

    /// <summary>Turns the object so that its x axis points that way.</summary>
    public static void RotateWithVector2(this SceneObject transform, Vector2 direction) => transform.WorldRotation =
        direction.Length() <= Vector3Ext.Tiny ? 0 : float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
