namespace Quillbex.Foundation;

/// <summary>Operations that change a list or step through it.</summary>
public static partial class ListExt
{
    public static void Fill<T>(this IList<T> list, int amount, T value) => list.Fill(amount, () => value);

    public static void Fill<T>(this IList<T> list, int amount, Func<T> creator)
    {
        list.Clear();
        for (var i = 0; i < amount; i++)
            list.Add(creator());
    }

    /// <summary>The element after <paramref name="from"/>, or the first when that isn't in the list.</summary>
    public static T? Next<T>(this IList<T> list, T from, bool loop)
    {
        var next = list.IndexOf(from) + 1;
        return list.ElementAtOrDefault(loop && next == list.Count ? 0 : next);
    }

    /// <summary>The value after <paramref name="from"/>. Without <paramref name="loop"/> the last follows itself.</summary>
    public static TValue? Next<T, TValue>(this IList<T> list, TValue from, Func<T, TValue> getter, bool loop)
    {
        var values = list.Map(getter);
        var next = values.IndexOf(from) + 1;
        return values.ElementAtOrDefault(next < values.Count ? next : loop ? 0 : next - 1);
    }

    public static T Pop<T>(this IList<T> list) => TakeAt(NotEmpty(list), list.Count - 1);

    public static T PopFirst<T>(this IList<T> list) => TakeAt(NotEmpty(list), 0);

    public static T Shift<T>(this IList<T> list) => list.PopFirst();

    public static IList<T> Unshift<T>(this IList<T> list, T t)
    {
        list.Insert(0, t);
        return list;
    }

    /// <summary>Removes and returns the first match, if there is one.</summary>
    public static T? Remove<T>(this List<T> list, Predicate<T> predicate) =>
        list.FindIndex(predicate) is >= 0 and var index ? TakeAt(list, index) : default;

    /// <summary>Removes the matches and everything equal to one of them, and returns the matches.</summary>
    public static List<T> RemoveAll<T>(List<T> list, Predicate<T> predicate)
    {
        var matches = list.FindAll(predicate);
        list.RemoveAll(matches);
        return matches;
    }

    public static int RemoveAll<T>(this List<T> list, IEnumerable<T> subList) => list.RemoveAll(subList.ToHashSet().Contains);

    /// <summary>An index outside the list does nothing.</summary>
    public static void Replace<T>(this IList<T> list, T t, int index)
    {
        if (index >= 0 && index < list.Count)
            list[index] = t;
    }

    public static void SortAsc<T>(this List<T> list, Func<T, int> getter) => list.Sort((a, b) => getter(a).CompareTo(getter(b)));

    public static void SortDesc<T>(this List<T> list, Func<T, int> getter) => list.Sort((a, b) => getter(b).CompareTo(getter(a)));

    /// <summary>With <paramref name="allowLoop"/> it goes on from the front, once round at most.</summary>
    public static List<T> SubList<T>(this IList<T> list, int fromIdx, int amount = int.MaxValue, bool allowLoop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fromIdx);
        return [.. list.Skip(fromIdx).Concat(list.Take(allowLoop ? fromIdx : 0)).Take(amount)];
    }

    internal static T TakeAt<T>(IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    static IList<T> NotEmpty<T>(IList<T> list) => list.Count > 0 ? list : throw new IndexOutOfRangeException("List is empty!");
}
