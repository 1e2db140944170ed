using Quillbex.Persistence;

namespace Tolva;

/// <summary>
/// Owns the saved records. All that changed in a frame are written at its end in one transaction, so a crash finds the game as it
/// was between two frames.
/// </summary>
public sealed class LocalData : SingletonComponent<LocalData>
{
    /// <summary>In minutes.</summary>
    public float FrequencySaveDataTime = 5;

    /// <summary>The last periodic or forced save, in UTC.</summary>
    public DateTime LastSaveDataTime = Clock.UtcNow;

    internal readonly OrderedDictionary<string, UserData> userDatas = [];

    /// <summary>In bytes: the most of a record's file that is read. Years of daily play come to a few megabytes.</summary>
    public const int LargestFile = 64 << 20;

    public string? UserMoney { get; set; }
    public int UserLevel { get; set; }

    /// <summary>Null only once the store has been destroyed.</summary>
    public static T Get<T>() where T : UserData, new() => Ins?.Load<T>()!;

    /// <summary>
    /// Writes the record and every other changed one: at once between frames, else when this frame's changes are whole.
    /// </summary>
    public static void Save(UserData data) => Ins?._Save(data);

    public static string EncodeString(string id) => id;

    /// <summary>The whole text of the record of that class name as it is now; empty when there is none.</summary>
    public string Export(string id) =>
        userDatas.TryGetValue(id, out var loaded) ? RecordWriter.TextOf(loaded) : Preferences.GetString(RecordStorage.KeyOf(id));

    /// <summary>Replaces a record's text. A loaded record is let go, or its next save would undo this.</summary>
    public void Import(string id, string text)
    {
        userDatas.Remove(id);
        Preferences.SetString(RecordStorage.KeyOf(id), text);
        Preferences.Delete(RecordStorage.KeyOf(id) + RecordStorage.RecentSuffix);
    }

    public T Load<T>() where T : UserData, new()
    {
        if (userDatas.TryGetValue(typeof(T).Name, out var loaded))
            return (T)loaded;

        var record = RecordStorage.Load<T>();
        if (record is null)
        {
            record = new T();
            record.OnInit();
            record.MarkDirty();
            RecordStorage.Put(record);
        }
        if (!Engine.IsInFrame)
            Preferences.Flush();
        userDatas[typeof(T).Name] = record;
        record.OnLoad();
        return record;
    }

    /// <inheritdoc cref="Save"/>
    public void _Save(UserData data)
    {
        data.MarkDirty();
        if (userDatas.GetValueOrDefault(data.GetType().Name) != data)
            RecordStorage.Put(data);
        SaveAll(forced: false);
    }

    public void SaveAll(bool forced)
    {
        if (forced)
            MarkAll();
        if (Engine.IsInFrame)
            return;
        PutDirty();
        Preferences.Flush();
    }

    public void ForceSave()
    {
        MarkAll();
        SaveAll(forced: false);
    }

    protected override void OnCreate() => Engine.FrameEnded += OnFrameEnded;

    protected override void OnDestroy()
    {
        Engine.FrameEnded -= OnFrameEnded;
        PutDirty();
        base.OnDestroy();
    }

    // The engine ends each of these like a frame, when everyone else has had their say too.
    protected override void OnFocus(bool hasFocus) => MarkAll();

    protected override void OnQuit() => MarkAll();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            MarkAll();
    }

    void OnFrameEnded()
    {
        PutDirty();
        if ((Clock.UtcNow - LastSaveDataTime).TotalMinutes > FrequencySaveDataTime)
            LastSaveDataTime = Clock.UtcNow;
    }

    // A text that comes out the same is not written again.
    void MarkAll()
    {
        foreach (var (_, record) in userDatas)
            record.MarkDirty();
        LastSaveDataTime = Clock.UtcNow;
    }

    void PutDirty()
    {
        foreach (var (_, record) in userDatas)
        {
            if (record.dirty)
                RecordStorage.Put(record);
        }
    }
}
