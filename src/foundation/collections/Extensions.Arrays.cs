namespace Quillbex.Foundation;

public static partial class Extensions
{
    /// <summary>The first element that is accepted, or else <paramref name="def"/>.</summary>
    public static T Find<T>(this T[] array, Func<T, bool> prediction, T def) => array.FirstOrDefault(prediction, def);

    public static void Foreach<T>(this T[] array, Action<int, T>? processor)
    {
        for (var index = 0; index < array.Length; index++)
            processor?.Invoke(index, array[index]);
    }
}
