namespace Quillbex.Foundation;

public static partial class ParnUtils
{
    public enum Coordinate { X, Y, Z }

    /// <summary>The ends count, and may come in either order.</summary>
    public static bool IsBetween<T>(T n, T a, T b) where T : INumber<T> => T.Min(a, b) <= n && n <= T.Max(a, b);

    public static float RandomFloat(float from, float to) => GlobalRandom.DrawFloat(from, to);

    /// <summary>Both ends can come up.</summary>
    public static int RandomInt(int from, int to) => GlobalRandom.Draw(from, to + 1);

    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map[key] = value;

    public static Vector3 CustomValue(this Vector3 vector, Coordinate c, float value) =>
        Enum.IsDefined(c) ? vector.WithElement((int)c, value) : vector;

    /// <summary>Each shake that is asked for draws a strength of its own, within that share of the one given.</summary>
    public static void ShakeObject(SceneObject transform, float strength, float duration, float fluctuatePercent,
        bool shakePos = true, bool shakeRotate = true, bool shakeScale = true)
    {
        Shake(Channel.Position, shakePos);
        Shake(Channel.Rotation, shakeRotate);
        Shake(Channel.Scale, shakeScale);

        void Shake(Channel channel, bool isWanted)
        {
            if (isWanted)
                transform.Shake(channel, RandomFloat((1 - fluctuatePercent) * strength, (1 + fluctuatePercent) * strength), duration);
        }
    }

    /// <inheritdoc cref="Tolva.Utils.UpdateCanvas"/>
    public static void UpdateCanvas(SceneObject target) => Tolva.Utils.UpdateCanvas(target);

    public static bool IsPointerOverUI() => Pointer.IsOverInterface;
}
