using System.Text.Json;

namespace Quillbex.Platform;

/// <summary>A JSON object as its members' names and texts, for readers that each know only their own member.</summary>
public static class JsonMembers
{
    /// <summary>A string gives what it says, any other value its JSON text, and null is left out.</summary>
    /// <exception cref="InvalidDataException">The text is not a JSON object.</exception>
    public static OrderedDictionary<string, string> Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var members = new OrderedDictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value is { ValueKind: not JsonValueKind.Null } value)
                    members[member.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            }
            return members;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"It is not a JSON object: {exception.Message}", exception);
        }
    }

    public static string Print(IEnumerable<KeyValuePair<string, string>> members) =>
        "{" + string.Join(',', members.Select(member => $"{Quoted(member.Key)}:{Quoted(member.Value)}")) + "}";

    static string Quoted(string text) => $"\"{JsonEncodedText.Encode(text)}\"";
}
