/*
 * Keeps named values in a list and exposes them by enumeration, which together with Add also
 * permits collection initializers.
 */
using System.Collections;

namespace Brindlecot;

/// <summary>The choices of a drop-down list, in the order they were added.</summary>
public sealed class DropdownList<T> : IEnumerable<KeyValuePair<string, T>>
{
    readonly List<KeyValuePair<string, T>> _choices = [];

    /// <summary>
    /// Copies the pairs into a new list, so later additions to one do not show in the other; value
    /// types are boxed.
    /// </summary>
    public static explicit operator DropdownList<object?>(DropdownList<T> list)
    {
        var untyped = new DropdownList<object?>();
        foreach (var (displayName, value) in list)
            untyped.Add(displayName, value);
        return untyped;
    }

    public void Add(string displayName, T value) => _choices.Add(new(displayName, value));

    public IEnumerator<KeyValuePair<string, T>> GetEnumerator() => _choices.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
