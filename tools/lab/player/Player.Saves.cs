using System.Reflection;
using System.Text.RegularExpressions;
using Quillbex.Persistence;
using Tolva;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>The text stored for a record, or null.</summary>
    public string? StoredText<T>(string suffix = "") where T : UserData =>
        Host.Data.Preferences[RecordStorage.KeyOf(typeof(T)) + suffix] as string;

    /// <summary>Runs one frame, and the work within it, where the game's own code runs.</summary>
    public void InFrame(Action work)
    {
        Background.Post(work);
        Frame();
    }

    /// <summary>Fails if a loaded record has changed, its running clock apart, and nothing is going to write it.</summary>
    public void CheckSaved()
    {
        foreach (var record in Scenes.Find<LocalData>()?.userDatas.Values.Where(record => !record.dirty) ?? [])
        {
            var key = RecordStorage.KeyOf(record.GetType());
            var (held, stored) = Preferences.HasKey(key + RecordStorage.RecentSuffix)
                && (record as IGrowingRecord)?.Excerpt() is { } excerpt
                ? (RecordWriter.TextOf(excerpt), Preferences.GetString(key + RecordStorage.RecentSuffix))
                : (RecordWriter.TextOf(record), Preferences.GetString(key));
            if (held == stored)
                continue;

            (held, stored) = (PlayClock().Replace(held, ""), PlayClock().Replace(Reprint(stored, record.GetType()), ""));
            if (held == stored)
                continue;
            var at = held.AsSpan().CommonPrefixLength(stored);
            throw new PlayException($"{record.GetType().Name} was changed with no MarkDirty(), so a crash would lose it.\n"
                + $"held:   {Around(held, at)}\nstored: {Around(stored, at)}");
        }

        static string Around(string text, int at) => text[Math.Max(at - 80, 0)..Math.Min(at + 40, text.Length)];
    }

    /// <summary>Whether loading that text as a record of that class would leave nothing out.</summary>
    public static bool ReadsWhole(string text, Type type) => Read(text, type).Losses is { Faults: [], HasUnknownKeys: false };

    // A text that a test has put there may leave keys out, or have them in another order.
    static string Reprint(string text, Type type) => Read(text, type).Record is { } record ? RecordWriter.TextOf(record) : text;

    static (UserData? Record, Losses Losses) Read(string text, Type type)
    {
        object?[] arguments = [text, null];
        var record = typeof(RecordReader).GetMethod(nameof(RecordReader.Read), BindingFlags.Public | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, arguments);
        return ((UserData?)record, (Losses)arguments[1]!);
    }

    [GeneratedRegex("\"CurrentTime\":\\d+")]
    private static partial Regex PlayClock();
}
