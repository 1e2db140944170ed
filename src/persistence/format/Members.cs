using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quillbex.Persistence;

/// <summary>
/// The members of one object, on their way into a stored text or out of it. A class lists them once, for both directions, each
/// under its own name and with the <see cref="Form"/> that a sound value has. One that is missing or unsound stays as it was.
/// </summary>
readonly struct Members
{
    readonly RecordWriter? _writer;
    readonly RecordReader? _reader;
    readonly JsonElement _json;

    public Members(RecordWriter writer) => _writer = writer;

    public Members(RecordReader reader, JsonElement json)
    {
        (_reader, _json) = (reader, json);
        reader.UnreadKeys += json.GetPropertyCount();
    }

    public void Map<T>(ref T value, Form<T> form, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        // "config.Board" is stored as "Board".
        var key = name.AsSpan(name.LastIndexOf('.') + 1);
        if (_writer is not null)
        {
            _writer.Json.WritePropertyName(key);
            _writer.Write(value, form);
        }
        else if (_json.TryGetProperty(key, out var member))
        {
            _reader!.UnreadKeys--;
            _reader.TryRead(name, member, form, ref value);
        }
        _reader?.Adopt(value);
    }

    /// <summary>For a property: gives back the value that it is to have.</summary>
    public T Mapped<T>(T value, Form<T> form, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        Map(ref value, form, name);
        return value;
    }

    public void Map(ref bool value, [CallerArgumentExpression(nameof(value))] string name = "") => Map(ref value, Form.Flag, name);

    public void Map(ref int value, [CallerArgumentExpression(nameof(value))] string name = "") => Map(ref value, Form.Count, name);

    public void Map(ref DateTime value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Map(ref value, Form.Date, name);
}
