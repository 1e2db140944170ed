namespace Quillbex.Foundation;

/// <summary>Picks from a list that give none when it is empty.</summary>
public static class ClassExt
{
    /// <summary>An index past the end goes round.</summary>
    public static T? GetElement<T>(this IReadOnlyList<T> list, int index) => list.Count == 0 ? default : list[index % list.Count];

    /// <summary>Draws even for a lone element, which <c>ListExt.Random</c> does not.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[GlobalRandom.Draw(0, list.Count)];
}
