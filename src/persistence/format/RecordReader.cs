using System.Text;
using System.Text.Json;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>What reading a text lost: the values that were unsound, and whether any key was not one of its class.</summary>
readonly record struct Losses(List<string> Faults, bool HasUnknownKeys);

/// <summary>Turns a stored text into a record that can be played, and tells what it had to leave out for that.</summary>
sealed class RecordReader(JsonElement root)
{
    readonly List<string> _path = [], _faults = [];
    readonly Dictionary<(string Id, Type Type), object?> _shared = [];
    Dictionary<string, JsonElement>? _targets;
    SavedPart? _owner;
    int _faultsBeforeObject;

    /// <summary>Whether every member of the object being mended was sound.</summary>
    public bool IsObjectIntact => _faults.Count == _faultsBeforeObject;

    /// <summary>The keys met so far that no member has taken.</summary>
    public int UnreadKeys { get; set; }

    /// <summary>The record, or null when the text is not one of that class.</summary>
    public static T? Read<T>(string text, out Losses losses) where T : UserData, new()
    {
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')));
            var reader = new RecordReader(document.RootElement);
            T record = null!;
            reader.TryRead(typeof(T).Name, document.RootElement, Form.Part(() => new T()), ref record);
            losses = new Losses(reader._faults, reader.UnreadKeys > 0);
            return record;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            losses = new Losses([exception.Message], HasUnknownKeys: false);
            return null;
        }
    }

    public static string? TextOf(JsonElement json)
    {
        try
        {
            return json.ValueKind == JsonValueKind.String ? json.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Half a character; the caller reports the member.
            return null;
        }
    }

    /// <summary>An unsound value is complained of, and leaves <paramref name="value"/> as it was.</summary>
    public bool TryRead<T>(string name, JsonElement json, Form<T> form, ref T value)
    {
        _path.Add(name);
        var read = value;
        var isSound = form.TryRead(this, json, ref read);
        if (isSound)
            value = read;
        else
            _faults.Add(string.Join('.', _path));
        _path.RemoveAt(_path.Count - 1);
        return isSound;
    }

    public void Complain(string what) => _faults.Add($"{string.Join('.', _path)} ({what})");

    /// <summary>Gives a member the one value that fits the rest.</summary>
    public void Correct<T>(ref T member, T value, string name)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        Complain(name);
        member = value;
    }

    public void Adopt<T>(T value)
    {
        if (value is SavedPart part)
            part.Owner ??= _owner;
    }

    public T? ReadObject<T>(JsonElement json, Func<T> create, Action<Members, T> map, Func<RecordReader, T, bool> mend) where T : class
    {
        if (json.ValueKind != JsonValueKind.Object || (Reserved(json, RecordWriter.RefKey) is { } target && !Find(target, out json)))
            return null;
        // The member decides what is made. A text can only agree.
        var type = Reserved(json, RecordWriter.TypeKey);
        if (type is not null && type != typeof(T).FullName)
            return null;
        var id = Reserved(json, RecordWriter.IdKey);
        if (id is not null && _shared.TryGetValue((id, typeof(T)), out var known))
            return (T?)known;

        var (value, owner, faultsBefore) = (create(), _owner, _faults.Count);
        Adopt(value);
        _owner = value as SavedPart;
        map(new Members(this, json), value);
        UnreadKeys -= (type is null ? 0 : 1) + (id is null ? 0 : 1);
        (_owner, _faultsBeforeObject) = (owner, faultsBefore);
        var usable = mend(this, value) ? value : null;
        if (id is not null)
            _shared[(id, typeof(T))] = usable;
        return usable;
    }

    static string? Reserved(JsonElement json, string key) => json.TryGetProperty(key, out var value) ? TextOf(value) ?? "" : null;

    // Looked for in the whole text: the object may come later, or lie in something that was dropped.
    bool Find(string id, out JsonElement target)
    {
        if (_targets is null)
            Index(root, _targets = []);
        return _targets.TryGetValue(id, out target);
    }

    static void Index(JsonElement json, Dictionary<string, JsonElement> targets)
    {
        if (json.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in json.EnumerateArray())
                Index(item, targets);
        }
        else if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                if (member.NameEquals(RecordWriter.IdKey))
                    targets.TryAdd(TextOf(member.Value) ?? "", json);
                Index(member.Value, targets);
            }
        }
    }
}
