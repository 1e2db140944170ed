namespace Quillbex.Platform;

/// <summary>The running game's preference store. Changes are written at <see cref="Flush"/> or else at the end of the frame.</summary>
public static class Preferences
{
    static PreferenceStore Store => Engine.Host.Data.Preferences;

    public static bool HasKey(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Store[key] is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is double value ? (float)value : fallback;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = (long)value;

    public static void SetFloat(string key, float value) => Store[key] = (double)value;

    public static void Delete(string key) => Store[key] = null;

    /// <inheritdoc cref="PreferenceStore.Flush"/>
    public static bool Flush() => Store.Flush();
}
