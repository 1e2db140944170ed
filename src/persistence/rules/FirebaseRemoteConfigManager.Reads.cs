using System.Text.Json;
using Quillbex.Puzzle;

namespace Quillbex.Persistence;

public sealed partial class FirebaseRemoteConfigManager
{
    // A record is parsed once a run, so a rule can't change under a game that has begun to use it.
    readonly Dictionary<string, object?> _dataDefaultCache = [], _dataCache = [];

    RemoteConfigClient? Source => IsCheckFireBaseCompleted && !IsForceUsingRemoteDefault ? Client : null;

    /// <summary>Every piece of the text that stands between a pair of double quotes.</summary>
    public static List<string> GetFieldNameFromJSON(string json) =>
        [.. json.Split('"').SkipLast(1).Where((_, index) => index % 2 == 1)];

    public int GetIntDefault(string key) => _remoteDataDefault.GetInt(key);

    public int GetInt(string key)
    {
        if (double.TryParse(Source?.GetString(key), out var number) && number - Math.Floor(number) > 0)
            Log.Info($"[RCfg]: Converted decimal to {number}");
        return (int?)Source?.GetLong(key) ?? GetIntDefault(key);
    }

    public int GetUnsignedInt(string key) => (int?)Source?.GetLong(key) is { } number and >= 0 ? number : GetIntDefault(key);

    public bool GetBool(string key) => Source?.GetBool(key) ?? _remoteDataDefault.GetBool(key);

    public string GetString(string key) => Source?.GetString(key) ?? _remoteDataDefault.GetString(key);

    public T? GetValue<T>(string key) where T : class
    {
        if (Source is null)
            return GetValueDefault<T>(key);
        if (_dataCache.TryGetValue(key, out var known))
        {
            Log.Info($"[RCfg]: getting data type {typeof(T).FullName}");
            var hasStrangeName = typeof(T) == typeof(TrainingModeUnlockingCondition)
                && GetFieldNameFromJSON(GetString(key)).Except(FieldNameDefines.DefinedFieldName).Any();
            return hasStrangeName ? GetValueDefault<T>(key) : (T?)known;
        }
        if (ParseRemote<T>(key, GetString(key)) is not { } record)
            return GetValueDefault<T>(key);
        _dataCache[key] = record;
        return record;
    }

    public T? GetValueDefault<T>(string key) where T : class
    {
        if (!_dataDefaultCache.TryGetValue(key, out var record))
            _dataDefaultCache[key] = record = Parse<T>(_remoteDataDefault.GetString(key));
        return (T?)record;
    }

    static T? Parse<T>(string text) where T : class
    {
        var record = string.IsNullOrWhiteSpace(text) ? null : (T?)JsonSerializer.Deserialize(text, typeof(T), RuleJson.Default);
        // An empty stage table is the way to ask for the default one.
        return record is StageListDifficult stages ? (stages.ListStageDifficult is [] ? null : stages.Validate() as T) : record;
    }

    static T? ParseRemote<T>(string key, string text) where T : class
    {
        try
        {
            return Parse<T>(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            Log.Error($"[RCfg]: \"{key}\" is refused, and its default is used: {exception.Message}");
            return null;
        }
    }
}
