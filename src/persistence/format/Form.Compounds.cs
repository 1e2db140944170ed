/*
 * Builds the forms of objects, lists, arrays, maps and structs out of the forms of what they hold.
 * Writing goes through RecordWriter and reading through RecordReader.TryRead, which records the
 * path of each unsound item. A reading returns false only when the whole value is of no use; a
 * lost item or slot is complained of and the rest is kept. Lists, arrays and maps share Sequence,
 * while SlotsOf fills an array that exists already.
 */
using System.Text.Json;

namespace Quillbex.Persistence;

// The forms of values that hold others. Each drops no more than its unsound members.
static partial class Form
{
    /// <summary>
    /// The result is a newly created part, not the member's old one patched, so members missing
    /// from the text have the values that create gives them.
    /// </summary>
    public static Form<T> Part<T>(Func<T> create) where T : SavedPart =>
        Object(create, static (members, part) => part.Map(members), static (reader, part) => part.Mend(reader));

    /// <param name="create">Makes one with its initial values.</param>
    /// <param name="map">Lists its members.</param>
    /// <param name="mend">Looks at the whole once it is read; false when it is of no use.</param>
    public static Form<T> Object<T>(Func<T> create, Action<Members, T> map, Func<RecordReader, T, bool> mend) where T : class => new(
        (writer, value) => writer.WriteObject(value, map),
        (reader, json, ref value) => (value = reader.ReadObject(json, create, map, mend)!) is not null);

    public static Form<List<T>> ListOf<T>(Form<T> item) => Sequence<List<T>, T>(item, items => items);

    public static Form<T[]> ArrayOf<T>(Form<T> item) => Sequence<T[], T>(item, items => [.. items]);

    /// <summary>An array that keeps the length it was made with, and the initial value of each slot that can't be read.</summary>
    public static Form<T[]> SlotsOf<T>(Form<T> item) => new((writer, all) => WriteArray(writer, all, item), (reader, json, ref slots) =>
    {
        if (json.ValueKind != JsonValueKind.Array)
            return false;
        if (json.GetArrayLength() != slots.Length)
            reader.Complain("its length");
        // Slots keep their index. With 5 slots and 3 stored items, slots 3 and 4 keep their
        // initial values; with 7 stored items the last two are ignored. The array is filled in
        // place, so the member must hold one before it is read.
        for (var i = 0; i < Math.Min(slots.Length, json.GetArrayLength()); i++)
            reader.TryRead("[]", json[i], item, ref slots[i]);
        return true;
    });

    /// <summary>Stored as an array of objects with a "Key" and a "Value".</summary>
    public static Form<Dictionary<int, T>> MapOf<T>(Form<int> key, Form<T> value)
    {
        var entry = new Form<KeyValuePair<int, T>>(
            (writer, pair) => writer.WriteMembers(pair, (members, pair) =>
            {
                members.Mapped(pair.Key, key, "Key");
                members.Mapped(pair.Value, value, "Value");
            }),
            (reader, json, ref pair) =>
            {
                var (number, item) = pair;
                // Key and value are read without Members, so they don't enter the count of unread
                // keys. If either is missing or unsound, the entry is dropped whole.
                var isWhole = json.ValueKind == JsonValueKind.Object
                    && json.TryGetProperty("Key", out var member) && key.TryRead(reader, member, ref number)
                    && json.TryGetProperty("Value", out member) && value.TryRead(reader, member, ref item);
                pair = new(number, item);
                return isWhole;
            });
        // The Dictionary constructor throws on a repeated key, so the first entry of each key
        // wins. Keys 4, 7, 4 give two entries from three items, and Sequence complains of the
        // difference.
        return Sequence<Dictionary<int, T>, KeyValuePair<int, T>>(entry, pairs => new(pairs.DistinctBy(pair => pair.Key)));
    }

    static Form<T> Struct<T>(Func<Members, T, T> map) where T : struct
    {
        Action<Members, T> write = (members, value) => map(members, value);
        return new((writer, value) => writer.WriteMembers(value, write), (reader, json, ref value) =>
        {
            if (json.ValueKind != JsonValueKind.Object)
                return false;
            // Mapping starts from the current value, so a missing or unsound member keeps its old
            // number: (1, 2, 3) read from x = 5 alone becomes (5, 2, 3).
            value = map(new Members(reader, json), value);
            return true;
        });
    }

    static Form<TAll> Sequence<TAll, T>(Form<T> item, Func<List<T>, TAll> collect) where TAll : ICollection<T> =>
        new((writer, all) => WriteArray(writer, all, item), (reader, json, ref all) =>
        {
            if (json.ValueKind != JsonValueKind.Array)
                return false;
            var items = new List<T>(json.GetArrayLength());
            foreach (var element in json.EnumerateArray())
            {
                // Each item starts from its type's default, which is null for a class. An unsound
                // item is left out and later ones move up: 1, "x", 3 read as integers gives 1, 3.
                T value = default!;
                if (reader.TryRead("[]", element, item, ref value))
                    items.Add(value);
            }
            all = collect(items);
            if (all.Count != items.Count)
                reader.Complain("a key that comes twice");
            return true;
        });

    static void WriteArray<T>(RecordWriter writer, IEnumerable<T> items, Form<T> item)
    {
        writer.Json.WriteStartArray();
        foreach (var value in items)
            writer.Write(value, item);
        writer.Json.WriteEndArray();
    }
}
