/*
 * Converts between arrays and JSON text through a wrapper object; getJsonArray wraps the bare text
 * and leaves the parsing to getJsonArrayPure, so [1,2] is read as { "array": [1,2]}.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tolva.Core;

/// <summary>An array of records as <c>{"array": [...]}</c>.</summary>
public class JsonHelper
{
    public sealed class Wrapper<T>
    {
        [JsonInclude] public T[]? array;
    }

    /// <summary>Reads a bare array.</summary>
    public static T[] getJsonArray<T>(string json, JsonTypeInfo<Wrapper<T>> mapping) =>
        getJsonArrayPure($$"""{ "array": {{json}}}""", mapping);

    /// <summary>
    /// A JSON null, or an object without the array property, gives an empty array; malformed text
    /// throws a JsonException.
    /// </summary>
    public static T[] getJsonArrayPure<T>(string json, JsonTypeInfo<Wrapper<T>> mapping) =>
        JsonSerializer.Deserialize(json, mapping)?.array ?? [];

    public static string arrayToJson<T>(T[] array, JsonTypeInfo<Wrapper<T>> mapping) =>
        JsonSerializer.Serialize(new Wrapper<T> { array = array }, mapping);
}
