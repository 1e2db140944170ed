using Kelvro;

namespace Quillbex.Foundation;

// Boards are rebuilt from their seeds, so how many draws each of these makes, and with which bounds, can never change.
public static partial class ListExt
{
    /// <summary>
    /// A random element that is not one of <paramref name="excepts"/>. A lone element costs no draw, and as many exclusions
    /// as elements give none whatever they are.
    /// </summary>
    public static T? Random<T>(this IList<T> list, IReadOnlyList<T?>? excepts = null)
    {
        excepts ??= [];
        if (list.Count == 1 && excepts is [] or [null, ..])
            return list[0];
        if (excepts.Count >= list.Count || list.All(excepts.Contains))
            return default;

        T pick;
        do
            pick = list[GlobalRandom.Draw(0, list.Count)];
        while (excepts.Contains(pick));
        return pick;
    }

    /// <summary>Elements from that many different positions; the whole list, in order, when it has no more.</summary>
    public static List<T> Random<T>(this IList<T> list, int amount)
    {
        List<T> rest = [.. list];
        if (amount >= rest.Count)
            return rest;

        List<T> picks = [];
        picks.Fill(amount, () => TakeAt(rest, GlobalRandom.Draw(0, rest.Count)));
        return picks;
    }

    public static T PopRandom<T>(this IList<T> list)
    {
        var pick = NotEmpty(list).Random()!;
        list.Remove(pick);
        return pick;
    }

    /// <summary>
    /// Shuffles in place, front to back. Not an extension: without this namespace in scope, <c>list.Shuffle()</c> would bind
    /// to LINQ's and leave the list as it was.
    /// </summary>
    public static void Shuffle<T>(IList<T> list) => list.ShuffleWith(GlobalRandom.Draw);
}
