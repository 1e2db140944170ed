using System.Diagnostics.CodeAnalysis;

namespace Quillbex.Foundation;

public static class DictionaryExt
{
    /// <summary>The key's value, which is made and stored first if there is none. A null key gives null and stores nothing.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static TValue? GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey? key, Func<TKey, TValue>? creator = null)
        where TValue : notnull, new()
    {
        if (key is null)
            return default;
        if (!map.TryGetValue(key, out var value))
            map[key] = value = creator is null ? new TValue() : creator(key);
        return value;
    }

    /// <summary>A new map of the entries whose key is accepted.</summary>
    public static Dictionary<TKey, TValue> Filter<TKey, TValue>(this IDictionary<TKey, TValue> map, Predicate<TKey> selector)
        where TKey : notnull => map.Where(entry => selector(entry.Key)).ToDictionary();
}
