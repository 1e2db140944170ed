using System.Globalization;
using System.Text.Json;
using Quillbex.Puzzle;

namespace Quillbex.Persistence;

public sealed partial class FirebaseRemoteConfigManager
{
    // A record is parsed once a run, so a rule can't change under a game that has begun to use it.
    readonly Dictionary<string, object?> _dataDefaultCache = [], _dataCache = [];

    readonly HashSet<string> _refusedKeys = [];

    RemoteConfigClient? Source => IsCheckFireBaseCompleted && !IsForceUsingRemoteDefault ? Client : null;

    /// <summary>Every piece of the text that stands between a pair of double quotes.</summary>
    public static List<string> GetFieldNameFromJSON(string json) =>
        [.. json.Split('"').SkipLast(1).Where((_, index) => index % 2 == 1)];

    public int GetIntDefault(string key) => _remoteDataDefault.GetInt(key);

    public int GetInt(string key)
    {
        var (text, number) = RemoteNumber(key);
        if (number - Math.Floor(number) > 0)
        {
            Log.Info($"[RCfg]: Converted decimal to {number}");
            return GetIntDefault(key);
        }
        return WholeNumber(key, text, number) ?? GetIntDefault(key);
    }

    public int GetUnsignedInt(string key)
    {
        var (text, number) = RemoteNumber(key);
        return WholeNumber(key, text, number) is >= 0 and var whole ? whole : GetIntDefault(key);
    }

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

    /// <summary>NaN where there is no remote number.</summary>
    (string? Text, double Number) RemoteNumber(string key)
    {
        var text = Source?.GetString(key);
        return (text, double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : double.NaN);
    }

    /// <summary>None for anything but a whole number that fits. One that does not is as bad as no number, but is said once.</summary>
    int? WholeNumber(string key, string? text, double number)
    {
        if (number is >= int.MinValue and <= int.MaxValue)
            return number == Math.Floor(number) ? (int)number : null;
        if (!double.IsNaN(number) && _refusedKeys.Add(key))
            Log.Error($"[RCfg]: \"{key}\" is refused, and its default is used: {text} is beyond a 32-bit whole number.");
        return null;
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
