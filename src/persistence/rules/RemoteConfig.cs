namespace Quillbex.Persistence;

/// <summary>Typed reads of the remote configuration, from anywhere.</summary>
public static class RemoteConfig
{
    /// <summary>Until the services have made theirs, one that knows only the shipped defaults.</summary>
    internal static FirebaseRemoteConfigManager Manager { get => field ??= new FirebaseRemoteConfigManager(); set; }

    public static int GetInt(string key) => Manager.GetInt(key);
    public static int GetIntDefault(string key) => Manager.GetIntDefault(key);
    public static int GetUnsignedInt(string key) => Manager.GetUnsignedInt(key);
    public static bool GetBool(string key) => Manager.GetBool(key);
    public static string GetString(string key) => Manager.GetString(key);
    public static T? GetValue<T>(string key) where T : class => Manager.GetValue<T>(key);
    public static T? GetValueDefault<T>(string key) where T : class => Manager.GetValueDefault<T>(key);
    public static bool IsForceUsingDefault() => Manager.IsForceUsingRemoteDefault;
    public static void FetchData() => Manager.FetchDataAsync();
    public static void ShowLogs() => Manager.ShowLogs();
}
