using System.Text.Json.Nodes;

namespace Quillbex.Lab;

/// <summary>Spoils sound JSON texts and files.</summary>
internal sealed class Vandal(Random dice)
{
    static readonly string[] Intruders =
    [
        "null", "2147483647", "1e99", "-1", "-2147483648", "0", "1", "7", "100", "0.5", "true", "false",
        "\"\"", "\"+\"", "\"\\ud800\"", "[]", "[null]", "{}", """{"$ref":"1"}""",
    ];

    /// <summary>Cuts the text short, changes a character, or puts something else in the place of one value.</summary>
    public string Spoil(string sound)
    {
        var at = dice.Next(1, sound.Length);
        return dice.Next(12) switch
        {
            < 1 => sound[..at],
            < 4 => sound[..at] + (char)dice.Next(' ', '~' + 1) + sound[(at + 1)..],
            _ => Intrude(JsonNode.Parse(sound.TrimStart('\uFEFF'))!),
        };
    }

    /// <summary>Cuts the file short, or wipes or scrambles a stretch of it.</summary>
    public byte[] Spoil(byte[] sound)
    {
        var at = dice.OneIn(4) ? dice.Next(Math.Min(sound.Length, 128)) : dice.Next(sound.Length);
        if (dice.OneIn(4))
            return sound[..at];
        byte[] spoilt = [.. sound];
        var stretch = spoilt.AsSpan(at, Math.Min(1 << dice.Next(13), sound.Length - at));
        if (dice.OneIn(2))
            stretch.Clear();
        else
            dice.NextBytes(stretch);
        return spoilt;
    }

    static IEnumerable<JsonNode> Children(JsonNode node) =>
        (node switch { JsonObject members => members.Select(member => member.Value), JsonArray items => items, _ => [] })
        .OfType<JsonNode>();

    static IEnumerable<JsonNode> Below(JsonNode node) => Children(node).SelectMany(child => Below(child).Prepend(child));

    string Intrude(JsonNode root)
    {
        // Drawn by name first, or the many counters of the statistics would take nearly every blow.
        var namesakes = Below(root).GroupBy(node => node.GetPath().Split('.')[^1].TrimEnd([.. "0123456789]"])).ToList();
        var victim = dice.Pick([.. dice.Pick(namesakes)]);
        if (victim.Parent is JsonArray array)
            array[victim.GetElementIndex()] = "@";
        else
            victim.Parent![victim.GetPropertyName()] = "@";
        return root.ToJsonString().Replace("\"@\"", dice.Pick(Intruders));
    }
}
