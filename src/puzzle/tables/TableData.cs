using System.Text.Json;

namespace Quillbex.Puzzle;

/// <summary>Refuses bad table data with an <see cref="InvalidDataException"/> that says where it is.</summary>
static class TableData
{
    /// <summary>Reads one part of a table; a complaint about it gains the <paramref name="place"/>.</summary>
    public static T At<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is InvalidDataException or JsonException)
        {
            throw new InvalidDataException($"{place}: {fault.Message}", fault);
        }
    }

    public static T Present<T>(T? entry) where T : class => entry ?? throw new InvalidDataException("it is null.");

    public static T[] Checked<T>(string key, T[]? values, int atLeast) => values?.Length >= atLeast
        ? values
        : throw new InvalidDataException($"\"{key}\" has {values?.Length ?? 0} entries and needs at least {atLeast}.");

    public static int[] Checked(string key, int[]? values, int atLeast, int from, int to)
    {
        values = Checked(key, values, atLeast);
        foreach (var value in values)
            CheckRange(key, value, from, to);
        return values;
    }

    public static void CheckRange(string key, int value, int from, int to)
    {
        if (value < from || value > to)
            throw new InvalidDataException($"\"{key}\" holds {value}, which is not from {from} to {to}.");
    }
}
