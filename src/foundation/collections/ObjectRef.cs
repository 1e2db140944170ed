namespace Quillbex.Foundation;

/// <summary>A table of design data that is read by number.</summary>
public class ObjectRef<T>(params T[]? objs) : DataAsset where T : class
{
    readonly T[] _objs = objs ?? [];

    public int Count => _objs.Length;

    /// <summary>The element at <paramref name="index"/>, failing that the one at <paramref name="def"/>, failing that null.</summary>
    public T? this[int index, int def = 0] => _objs.ElementAtOrDefault(index >= 0 && index < Count ? index : def);

    /// <summary>Any element but those at the excluded places; null, and the index -1, when none is left.</summary>
    public T? Random(out int index, params int[]? excludes) => _objs.ElementAtOrDefault(index = Utils.Random(excludes, Count));
}
