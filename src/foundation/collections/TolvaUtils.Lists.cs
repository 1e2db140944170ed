using System.Runtime.InteropServices;

namespace Tolva;

public static partial class Utils
{
    /// <summary>Shuffles in place, back to front. For one seed that is another order than <c>ListExt.Shuffle</c> gives.</summary>
    public static void Shuffle<T>(Span<T> list)
    {
        for (var last = list.Length - 1; last > 0; last--)
        {
            var pick = GlobalRandom.Draw(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    /// <inheritdoc cref="Shuffle{T}(Span{T})"/>
    public static void Shuffle<T>(List<T> list) => Shuffle(CollectionsMarshal.AsSpan(list));

    /// <summary>False, with nothing copied, when the two hold different numbers of elements.</summary>
    public static bool Arr2DCopyTo<T>(T[,] origin, T[,] target)
    {
        if (origin.Length != target.Length)
            return false;
        for (var i = 0; i < origin.GetLength(0); i++)
        {
            for (var j = 0; j < origin.GetLength(1); j++)
                target[i, j] = origin[i, j];
        }
        return true;
    }

    public static T? Cast<T>(object? any) => any is null ? default : (T)any;

    public static int IndexOf<T>(this LinkedList<T> list, T item) => list.ToList().IndexOf(item);

    /// <summary>Each node's successor is read only when it is asked for, so nodes added meanwhile are met.</summary>
    public static IEnumerable<LinkedListNode<T>> Nodes<T>(this LinkedList<T> list)
    {
        for (var node = list.First; node != null; node = node.Next)
            yield return node;
    }
}
