using System.Text.Json;

namespace Quillbex.Platform;

/// <summary>
/// The values of <c>assets/settings.json</c>, each of which the data folder's <c>settings.json</c> may override. A bad override
/// gets one line that names it, and the shipped value is used.
/// </summary>
public static class Settings
{
    const string FileName = "settings.json";

    /// <summary>In bytes. One of every setting, with long comments, fits many times.</summary>
    const int LargestOverrides = 1 << 20;

    static Dictionary<string, JsonElement> _shipped = [], _overrides = [];

    public static bool Flag(string name) =>
        Read(name, "true or false", value => value.ValueKind is JsonValueKind.True or JsonValueKind.False).GetBoolean();

    public static float Number(string name, float least = 0, float most = 1e9f) => Read(
        name,
        $"a number from {least} to {most}",
        value => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && number >= least
            && number <= most).GetSingle();

    public static string Text(string name) => Text(name, "a text", _ => true);

    /// <summary>A text that passes a test; <paramref name="expected"/> says in words what passes.</summary>
    public static string Text(string name, string expected, Func<string, bool> isValid) =>
        Read(name, expected, value => TextOf(value) is { } text && isValid(text)).GetString()!;

    public static T Choice<T>(string name) where T : struct, Enum =>
        Enum.Parse<T>(Text(name, $"one of {string.Join(", ", Enum.GetNames<T>())}", Enum.GetNames<T>().Contains));

    internal static void Load(string dataFolder)
    {
        _shipped = Parse(AssetFiles.ReadText(FileName));
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            _overrides = RegularFile.ReadText(file, LargestOverrides) is { } text ? Parse(text) : [];
        }
        catch (IOException exception)
        {
            Log.Error($"[Settings]: {file} can't be read, so the shipped settings are used: {exception.Message}");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error($"[Settings]: {file} is not a readable JSON object, so the shipped settings are used: {exception.Message}");
        }
        foreach (var unknown in _overrides.Keys.Except(_shipped.Keys))
            Log.Error($"[Settings]: There is no setting \"{unknown}\".");
    }

    static Dictionary<string, JsonElement> Parse(string json)
    {
        var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
        var values = new Dictionary<string, JsonElement>();
        foreach (var property in JsonElement.Parse(json, options).EnumerateObject())
            values[property.Name] = property.Value;
        return values;
    }

    static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            // Not a text, or one with half a character in it; the caller reports the setting.
            return null;
        }
    }

    static JsonElement Read(string name, string expected, Func<JsonElement, bool> isValid)
    {
        if (_overrides.TryGetValue(name, out var value))
        {
            if (isValid(value))
                return value;
            _overrides.Remove(name);
            Log.Error($"[Settings]: \"{name}\" must be {expected}, so the shipped value is used.");
        }
        return _shipped[name];
    }
}
