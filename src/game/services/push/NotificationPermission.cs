namespace Quillbex.Services;

/// <summary>Asks for leave to post notifications, on systems new enough to want that.</summary>
internal static class NotificationPermission
{
    const string Name = "android.permission.POST_NOTIFICATIONS";
    const int LastLevelWithoutIt = 32, LevelLength = 3;

    public static void Request()
    {
        if (IsNeededOn(Device.OperatingSystem) && !Device.HasPermission(Name))
            Device.RequestPermission(Name);
    }

    /// <summary>Goes by the API level that follows the first hyphen of a description such as "OS 13 / API-33 (build)".</summary>
    internal static bool IsNeededOn(string system)
    {
        if (system.Split('-', 2) is not [_, var rest] || !int.TryParse(rest[..Math.Min(rest.Length, LevelLength)], out var level))
            return false;
        Log.Info($"Android SDK:{level}");
        return level > LastLevelWithoutIt;
    }
}
