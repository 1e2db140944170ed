/*
 * Edits lists in place by index; the seeded shuffle and the global one share a single loop and
 * differ only in the draw function passed to it.
 */
using Quillbex.Foundation;

namespace Kelvro;

/// <summary>List operations that leave the global generator alone.</summary>
public static class ListExtension
{
    public static void Add<T>(this IList<T> list, T value, int numDuplicates)
    {
        for (var i = 0; i < numDuplicates; i++)
            list.Add(value);
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static T TakeFirst<T>(this IList<T> list) => ListExt.TakeAt(list, 0);

    public static void Shuffle<T>(this IList<T> list, Random rnd) => list.ShuffleWith(rnd.Next);

    internal static void ShuffleWith<T>(this IList<T> list, Func<int, int, int> draw)
    {
        // Draw must exclude its upper bound, or Swap would overrun; four elements cost three
        // draws.
        for (var i = 0; i < list.Count - 1; i++)
            list.Swap(i, draw(i, list.Count));
    }
}
