/*
 * Walks sequences without changing them, and every result is complete by the time the method
 * returns. The shorter overloads of ForEach, ToListMap and ToMap pass an adapted function to the
 * fuller one, so a change there reaches both. Max, Min, MaxBy and MinBy differ only in the
 * comparison that they hand to Best, which does the search.
 */
namespace Quillbex.Foundation;

// Operations that only read a sequence.
public static partial class ListExt
{
    public static List<T> FindAll<T>(this IEnumerable<T> sequence, Predicate<T> predict, int maxAmount)
    {
        List<T> found = [];
        foreach (var item in sequence)
        {
            if (predict(item))
                found.Add(item);
            // Checked straight after the add, so the sequence is read no further than the match
            // that fills the quota.
            if (found.Count >= maxAmount)
                break;
        }
        return found;
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action) => sequence.ForEach((item, _) => action(item));

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        // The sequence is walked live: an action that adds to or removes from the List being
        // walked makes the next step throw.
        foreach (var (index, item) in sequence.Index())
            action(item, index);
    }

    public static List<TResult> Map<T, TResult>(this IEnumerable<T> sequence, Func<T, TResult> getter) =>
        [.. sequence.Select(getter)];

    public static TResult[] ToArray<T, TResult>(this IEnumerable<T> list, Func<T, TResult> getter) => [.. list.Select(getter)];

    /// <summary>The first element with the greatest key, provided that is above <paramref name="initValue"/>.</summary>
    public static T? Max<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey initValue)
        where TKey : IComparable<TKey> => Best(sequence, valueGetter, initValue, (key, best) => key.CompareTo(best) > 0);

    /// <summary>The first element with the least key, provided that is below <paramref name="initValue"/>.</summary>
    public static T? Min<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey initValue)
        where TKey : IComparable<TKey> => Best(sequence, valueGetter, initValue, (key, best) => key.CompareTo(best) < 0);

    /// <summary>
    /// The last argument is the key to beat, not a ceiling: keys 3, 9, 9 with 5 give the first 9,
    /// but with 9 they give default.
    /// </summary>
    public static T? MaxBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey maxValue)
        where TKey : INumber<TKey> => Best(sequence, valueGetter, maxValue, (key, best) => key > best);

    /// <summary>
    /// A NaN key never wins here, because &lt; is false for it, whereas Min uses CompareTo, which
    /// sorts NaN below other numbers.
    /// </summary>
    public static T? MinBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey minValue)
        where TKey : INumber<TKey> => Best(sequence, valueGetter, minValue, (key, best) => key < best);

    public static Dictionary<TKey, List<T>> ToListMap<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keyGetter)
        where TKey : notnull => sequence.ToListMap(keyGetter, item => item);

    /// <summary>
    /// Values keep their sequence order within a key: 1, 2, 3 keyed by remainder of 2 give 1: [1,
    /// 3] and 0: [2].
    /// </summary>
    public static Dictionary<TKey, List<TValue>> ToListMap<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keyGetter, Func<T, TValue> valueGetter) where TKey : notnull =>
        sequence.GroupBy(keyGetter, valueGetter).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>Of elements with the same key, the last is kept.</summary>
    public static Dictionary<TKey, T> ToMap<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keyGetter)
        where TKey : notnull => sequence.ToMap(keyGetter, item => item);

    public static Dictionary<TKey, TValue> ToMap<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keyGetter, Func<T, TValue> valueGetter) where TKey : notnull
    {
        Dictionary<TKey, TValue> map = [];
        // Assigning through the indexer overwrites an earlier value, where Add would throw on a
        // repeated key.
        foreach (var item in sequence)
            map[keyGetter(item)] = valueGetter(item);
        return map;
    }

    /// <summary>
    /// The comparison must be strict for the first of equal keys to stay. If no key beats the
    /// start, the result is default, which for a value type such as int is 0 and looks like a real
    /// element.
    /// </summary>
    static T? Best<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> keyOf, TKey bestKey, Func<TKey, TKey, bool> beats)
    {
        T? best = default;
        foreach (var item in sequence)
        {
            var key = keyOf(item);
            if (beats(key, bestKey))
                (best, bestKey) = (item, key);
        }
        return best;
    }
}
