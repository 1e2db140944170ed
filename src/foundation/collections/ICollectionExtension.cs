using Quillbex.Foundation;

namespace Kelvro;

/// <summary>Queries on collections that give none, rather than fail, when there is nothing to give.</summary>
public static class ICollectionExtension
{
    /// <summary>Keeps the first element until a later one satisfies <c>compare(later, kept)</c>, and so on.</summary>
    public static T? CompareAll<T>(this ICollection<T> collection, Func<T, T, bool> compare) =>
        collection.Count == 0 ? default : collection.Aggregate((kept, later) => compare(later, kept) ? later : kept);

    public static T? Max<T>(this ICollection<T> collection) where T : IComparable<T> =>
        collection.CompareAll((later, kept) => later.CompareTo(kept) > 0);

    public static T? Min<T>(this ICollection<T> collection) where T : IComparable<T> =>
        collection.CompareAll((later, kept) => later.CompareTo(kept) < 0);

    public static T? FindFirst<T>(this ICollection<T> collection, Func<T, bool> condition) => collection.FirstOrDefault(condition);

    /// <summary>Always <paramref name="count"/> long: what the collection lacks stays none.</summary>
    public static T?[] First<T>(this ICollection<T> collection, int count)
    {
        var first = collection.Take(count).ToArray();
        Array.Resize(ref first, count);
        return first;
    }

    public static void Iterate<T>(this ICollection<T> collection, Action<T, int> action) => collection.ForEach(action);

    public static TResult[] Map<T, TResult>(this ICollection<T> collection, Func<T, TResult> map) => collection.ToArray(map);
}
