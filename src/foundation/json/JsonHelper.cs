/*
 * Converts between arrays and JSON text by way of a wrapper object with a single Items field.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillbex.Foundation;

/// <summary>An array of records as <c>{"Items": [...]}</c>. The caller's source-generated context supplies the mapping.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        [JsonInclude] public T[]? Items;
    }

    public static T[] FromJson<T>(string json, JsonTypeInfo<Wrapper<T>> mapping) =>
        JsonSerializer.Deserialize(json, mapping)?.Items ?? [];

    public static string ToJson<T>(T[] array, JsonTypeInfo<Wrapper<T>> mapping, bool prettyPrint = false)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // Indentation is set here because the writer's own options govern the layout, not those of
        // the mapping.
        using var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = prettyPrint });
        JsonSerializer.Serialize(writer, new Wrapper<T> { Items = array }, mapping);
        // Serialize has flushed the writer by now, so the buffer is complete although the writer
        // is not yet disposed.
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }
}
