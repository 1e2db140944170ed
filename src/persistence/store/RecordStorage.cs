using System.Text;
using System.Text.Json;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>
/// Where the records' texts lie in the preferences. Beside a record's own key there may be <c>.damaged-1</c>, <c>-2</c>, ...,
/// texts that could not be read whole, and <c>.recent</c>, the changes to a long record since it was last written whole.
/// </summary>
static class RecordStorage
{
    public const string RecentSuffix = ".recent", DamagedSuffix = ".damaged-";

    /// <summary>In characters. Up to here a whole write is quick enough for every move.</summary>
    const int LongText = 100_000;

    const int FaultsWorthNaming = 5;

    static PreferenceStore Store => Engine.Host.Data.Preferences;

    public static string KeyOf(Type record) => KeyOf(record.Name);

    public static string KeyOf(string id) => $"{App.DataPath}/{LocalData.EncodeString(id)}";

    /// <summary>Null when nothing usable is stored.</summary>
    public static T? Load<T>() where T : UserData, new()
    {
        var key = KeyOf(typeof(T));
        if (Store[key] is null or "")
            CopyFromFile(key);
        if (Store[key] is null or "")
            Log.Warning($"[LocalData]: No {typeof(T).Name} is stored yet.");

        var record = Read<T>(key);
        if (Read<T>(key + RecentSuffix) is { } recent)
            ((record ??= new T()) as IGrowingRecord)?.Absorb(recent);
        return record;
    }

    /// <summary>Hands the record's text to the preferences, for their next flush.</summary>
    public static void Put(UserData record)
    {
        var key = KeyOf(record.GetType());
        var growing = record as IGrowingRecord;
        record.dirty = false;
        try
        {
            if (Store[key] is string { Length: > LongText } && growing?.Excerpt() is { } excerpt)
            {
                Store[key + RecentSuffix] = RecordWriter.TextOf(excerpt);
                return;
            }
            Store[key] = RecordWriter.TextOf(record);
            Store[key + RecentSuffix] = null;
            growing?.OnWrittenWhole();
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException)
        {
            Log.Error($"[LocalData]: {record.GetType().Name} can't be saved, and its stored text stays: {exception.Message}");
        }
    }

    static T? Read<T>(string key) where T : UserData, new()
    {
        if (Store[key] is not ({ } stored and not ""))
            return null;
        var record = RecordReader.Read<T>($"{stored}", out var losses);
        if (losses.Faults is not [_, ..] faults)
        {
            // The next write drops them, and one may be a known key with a letter changed.
            if (losses.HasUnknownKeys)
                Log.Warning($"[LocalData]: The stored {typeof(T).Name} has unknown keys. {KeepCopy(key, stored)}");
            return record;
        }

        var outcome = record is null ? "is not a record of its class, so a new one is made" : "is damaged, and was mended";
        Log.Error($"[LocalData]: The stored {typeof(T).Name} {outcome}: {string.Join(", ", faults.Take(FaultsWorthNaming))}. "
            + KeepCopy(key, stored));
        record?.MarkDirty();
        return record;
    }

    /// <summary>Returns a sentence that says where.</summary>
    static string KeepCopy(string key, object stored)
    {
        var copy = Enumerable.Range(1, int.MaxValue - 1).Select(number => key + DamagedSuffix + number)
            .First(name => Store[name] is null || stored.Equals(Store[name]));
        Store[copy] = stored;
        return $"The old text is kept as {Path.GetFileName(copy)}.";
    }

    // An older installation kept the text in a file at the key's path. The file stays where it is.
    static void CopyFromFile(string key)
    {
        try
        {
            if (RegularFile.ReadText(key, LocalData.LargestFile) is not { } text)
                return;
            using var document = JsonDocument.Parse(text);
            using var compact = new MemoryStream();
            using (var writer = new Utf8JsonWriter(compact, RecordWriter.Options))
                document.WriteTo(writer);
            Store[key] = Encoding.UTF8.GetString(compact.ToArray());
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException)
        {
            Log.Error($"[LocalData]: The old save file {key} can't be read, so a new record is made: {exception.Message}");
        }
    }
}
