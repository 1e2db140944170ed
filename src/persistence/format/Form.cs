/*
 * Pairs the writing of a value with a reading that also judges whether it is sound, so that both
 * directions stay in one place. Members passes a form to RecordWriter or RecordReader, and the
 * reader keeps the old value when a reading returns false. The readings here check the JSON kind
 * before they convert, because JsonElement's TryGet methods throw on a wrong kind instead of
 * returning false.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillbex.Persistence;

/// <summary>How one kind of value is stored, and which stored values are sound.</summary>
sealed class Form<T>(Action<RecordWriter, T> write, Form<T>.Reading read)
{
    /// <summary>False for an unsound value, and what is then left in <paramref name="value"/> is not used.</summary>
    public delegate bool Reading(RecordReader reader, JsonElement json, ref T value);

    public Action<RecordWriter, T> Write => write;
    public Reading TryRead => read;

    /// <summary>The same form for a value that may be missing.</summary>
    public Form<T?> OrNull() => new(write!, (reader, json, ref value) =>
    {
        if (json.ValueKind != JsonValueKind.Null)
            return read(reader, json, ref value!);
        // For a value type T? is T itself here, so a stored null would read as its default, such
        // as 0 for an int.
        value = default;
        return true;
    });
}

/// <summary>The forms of plain values.</summary>
static partial class Form
{
    /// <summary>In world units, and far outside any tray.</summary>
    const float FarthestPosition = 1000;

    public static readonly Form<int> Int = Range(int.MinValue, int.MaxValue);
    public static readonly Form<int> NonNegative = Range(0, int.MaxValue);
    public static readonly Form<int> Count = Range(0, Counts.Largest);
    public static readonly Form<int> CountFromOne = Range(1, Counts.Largest);

    /// <summary>An index, or -1 for none.</summary>
    public static readonly Form<int> IndexOrNone = Range(-1, Counts.Largest);

    /// <summary>
    /// The assignment already yields true for a stored true. The second test tells a stored false,
    /// which is sound, from every other kind, which is not.
    /// </summary>
    public static readonly Form<bool> Flag = new((writer, value) => writer.Json.WriteBooleanValue(value), (_, json, ref value) =>
        (value = json.ValueKind == JsonValueKind.True) || json.ValueKind == JsonValueKind.False);

    public static readonly Form<string> Text = new((writer, value) => writer.Json.WriteStringValue(value), (_, json, ref value) =>
        (value = RecordReader.TextOf(json)!) is not null);

    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below Text, which would
    /// still be null above it.
    /// </summary>
    public static readonly Form<string?> TextOrNull = Text.OrNull();

    /// <summary>
    /// The "O" format keeps every tick and the kind of the date, so it reads back unchanged in any
    /// culture.
    /// </summary>
    public static readonly Form<DateTime> Date = new(
        (writer, value) => writer.Json.WriteStringValue(value.ToString("O", CultureInfo.InvariantCulture)),
        (_, json, ref value) => RecordReader.TextOf(json) is not null && json.TryGetDateTime(out value));

    static readonly Form<float> Coordinate = new(WriteFloat, (_, json, ref value) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out value) && Math.Abs(value) <= FarthestPosition);

    public static readonly Form<Vector3> Position = Struct((Members members, Vector3 value) => new Vector3(
        members.Mapped(value.X, Coordinate, "x"),
        members.Mapped(value.Y, Coordinate, "y"),
        members.Mapped(value.Z, Coordinate, "z")));

    /// <summary>Stored as <c>{}</c>, so it always reads back as (0, 0).</summary>
    public static readonly Form<Int2> GridPosition = Struct((Members _, Int2 _) => default);

    /// <summary>
    /// Both ends are included. A fraction such as 2.5, or a number too large for 32 bits, fails in
    /// TryGetInt32 and is unsound too.
    /// </summary>
    public static Form<int> Range(int least, int most) => new(
        (writer, value) => writer.Json.WriteNumberValue(value),
        (_, json, ref value) => json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out value)
            && value >= least && value <= most);

    /// <summary>
    /// TryParse also takes numbers written as text, and accepts "99" even when no member has that
    /// value, so IsDefined has the last word.
    /// </summary>
    public static Form<T> Named<T>() where T : struct, Enum => new(
        (writer, value) => writer.Json.WriteStringValue(value.ToString()),
        (_, json, ref value) => Enum.TryParse(RecordReader.TextOf(json), out value) && Enum.IsDefined(value));

    static void WriteFloat(RecordWriter writer, float value)
    {
        // The raw write below skips validation, so NaN would otherwise end up in the text as
        // "NaN.0" and make it invalid JSON.
        if (!float.IsFinite(value))
            throw new InvalidDataException($"{value} can't be stored.");
        Span<byte> text = stackalloc byte[32];
        value.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        // A whole number gets a fraction: 5 is stored as 5.0, while 0.25 and 1E+10 stay as they
        // are.
        if (!text[..length].ContainsAny(".eE"u8))
            (text[length++], text[length++]) = ((byte)'.', (byte)'0');
        writer.Json.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
