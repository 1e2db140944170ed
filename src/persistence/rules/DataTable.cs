using System.Text.Json;

namespace Quillbex.Persistence;

/// <summary>One remote key's default.</summary>
/// <param name="key">The remote key.</param>
/// <param name="type">How <paramref name="value"/> is meant.</param>
/// <param name="value">The default itself, or for a <see cref="ValueType.Path"/> the resource that holds its text.</param>
/// <param name="CustomData">The default of a <see cref="ValueType.Data"/>.</param>
public sealed record TableEntry(string key, TableEntry.ValueType type, string value = "", DataCustom? CustomData = null)
{
    public enum ValueType { Bool, Int, String, Path, Data }

    /// <exception cref="FileNotFoundException">The path holds no text.</exception>
    public string GetStringValue() => FindText() ?? throw new FileNotFoundException($"The default of {key} is missing.", value);

    public bool GetBoolValue() => bool.TryParse(value, out var flag) && flag;

    public int GetIntValue() => int.TryParse(value, out var number) ? number : 0;

    public DataCustom? GetData() => CustomData;

    /// <summary>A place to log a default from; it writes nothing.</summary>
    public void ShowLog() { }

    internal string? FindText() => type switch
    {
        ValueType.Data => CustomData?.GetData() is { } data ? JsonSerializer.Serialize(data, data.GetType(), RuleJson.Default) : "",
        ValueType.Path => Resources.Load<string>(value),
        _ => value,
    };
}

public sealed class TableEntryList : List<TableEntry>;

/// <summary>Defaults by key. Of two entries with one key, these reads take the first.</summary>
public class DataTable : DataAsset
{
    public TableEntryList entries = [];

    public int GetInt(string key) => Find(key)?.GetIntValue() ?? -1;

    public string GetString(string key) => Find(key)?.GetStringValue() ?? "";

    public bool GetBool(string key) => Find(key)?.GetBoolValue() ?? false;

    /// <summary>The texts for the remote-configuration client. Here the last entry of a key counts.</summary>
    public Dictionary<string, string> GetAllValue()
    {
        var values = new Dictionary<string, string>();
        foreach (var entry in entries)
        {
            var text = entry.type switch
            {
                TableEntry.ValueType.Bool => $"{entry.GetBoolValue()}",
                TableEntry.ValueType.Int => $"{entry.GetIntValue()}",
                _ => entry.FindText(),
            };
            if (text is not null)
                values[entry.key] = text;
        }
        return values;
    }

    TableEntry? Find(string key) => entries.Find(entry => entry.key == key);
}

/// <summary>The game's rules where no server says otherwise.</summary>
public sealed class RemoteDefaultData : DataTable
{
    public static RemoteDefaultData Shipped() => new()
    {
        entries =
        [
            Number(RemoteDefines.INTERSTITIAL__WAITING_TIME_FOR_FIRST, WholeSeconds("interstitialFirstDelay")),
            Number(RemoteDefines.INTERSTITIAL__WAITING_TIME_FOR_BETWEEN, WholeSeconds("interstitialShowingDelay")),
            new(RemoteDefines.SPLASH_ADS__ENABLED, TableEntry.ValueType.Bool, "false"),
            new(RemoteDefines.D_C__PLAY_PRE_DAILY_WITH_R_V, TableEntry.ValueType.Bool, "false"),
            new(RemoteDefines.CLASSIC__HEART_IS_RESET, TableEntry.ValueType.Bool, "true"),
            Number(RemoteDefines.HINT_WITH_R_V, "3"),
            Number(RemoteDefines.MAIN_MENU_TRAINING_MODE_CENTER, "0"),
            Number(RemoteDefines.CONDITION_UNLOCK_JOURNEY, "1"),
            Record(RemoteDefines.TRAINING__UNLOCK_CONDITION, new TrainingModeUnlockingConditions()),
            Record(RemoteDefines.LEVEL_COLLECTION, new LevelManualRemote()),
            Record(RemoteDefines.CLASSIC__DIFFICULTY, new ClassicDifficult()),
        ],
    };

    static TableEntry Number(string key, string value) => new(key, TableEntry.ValueType.Int, value);

    static TableEntry Record(string key, DataCustom data) => new(key, TableEntry.ValueType.Data, CustomData: data);

    static string WholeSeconds(string setting) => $"{(int)MathF.Ceiling(Settings.Number(setting))}";
}
