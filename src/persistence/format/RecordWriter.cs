using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>Turns a record into its stored text.</summary>
sealed class RecordWriter
{
    public const string TypeKey = "$type", IdKey = "$id", RefKey = "$ref";

    /// <summary>The text never reaches a web page, so it needs no escapes but JSON's own.</summary>
    public static readonly JsonWriterOptions Options =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };

    readonly ArrayBufferWriter<byte> _bytes = new(initialCapacity: 8 << 10);
    readonly Dictionary<object, int> _offsets = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, int> _idsByOffset = [];
    SavedPart _owner;

    RecordWriter(UserData record) => (Json, _owner) = (new Utf8JsonWriter(_bytes, Options), record);

    public Utf8JsonWriter Json { get; }

    /// <exception cref="InvalidDataException">The record holds a value that JSON can't.</exception>
    public static string TextOf(UserData record)
    {
        var writer = new RecordWriter(record);
        writer.WriteMembers(record, (members, _) =>
        {
            record.Map(members);
            writer.Json.WriteString(TypeKey, record.GetType().FullName);
        });
        return writer.Finish();
    }

    public void Write<T>(T value, Form<T> form)
    {
        if (value is null)
            Json.WriteNullValue();
        else
            form.Write(this, value);
    }

    public void WriteMembers<T>(T value, Action<Members, T> map)
    {
        Json.WriteStartObject();
        map(new Members(this), value);
        Json.WriteEndObject();
    }

    /// <summary>Writes an object, or a reference to it if it has been written before.</summary>
    public void WriteObject<T>(T value, Action<Members, T> map) where T : class
    {
        Json.WriteStartObject();
        if (_offsets.TryAdd(value, (int)Json.BytesCommitted + Json.BytesPending))
        {
            var owner = _owner;
            if (value is SavedPart part)
                (part.Owner, _owner) = (part.Owner ?? owner, part);
            map(new Members(this), value);
            _owner = owner;
        }
        else
        {
            _idsByOffset.TryAdd(_offsets[value], _idsByOffset.Count + 1);
            Json.WriteString(RefKey, $"{_idsByOffset[_offsets[value]]}");
        }
        Json.WriteEndObject();
    }

    // Only a second visit shows that an object needs an id, so the ids are put in afterwards.
    string Finish()
    {
        Json.Dispose();
        var text = new ArrayBufferWriter<byte>(_bytes.WrittenCount + 32 * (_idsByOffset.Count + 1));
        text.Write(Encoding.UTF8.Preamble);
        var done = 0;
        foreach (var offset in _idsByOffset.Keys.Order())
        {
            text.Write(_bytes.WrittenSpan[done..offset]);
            Encoding.UTF8.GetBytes($"\"{IdKey}\":\"{_idsByOffset[offset]}\",", text);
            done = offset;
        }
        text.Write(_bytes.WrittenSpan[done..]);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }
}
