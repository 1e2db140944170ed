using Quillbex.Services;
using PlatformLog = Quillbex.Platform.Log;

namespace Quillbex.DevTools;

/// <summary>Writes to the platform's log. A plain line is also left as a breadcrumb for the crash reporter.</summary>
public static class EngineLog
{
    static EngineLog() => PlatformLog.Enabled = App.IsDev;

    public static void LogI(string obj) => PlatformLog.Info(Breadcrumb(obj));

    public static void LogW(string obj) => PlatformLog.Warning(Breadcrumb(obj));

    public static void LogE(string obj) => PlatformLog.Error(Breadcrumb(obj));

    public static void LogIFormat(string format, object?[] args) => PlatformLog.Info(string.Format(format, args));

    public static void LogWFormat(string format, object?[] args) => PlatformLog.Warning(string.Format(format, args));

    public static void LogEFormat(string format, object?[] args) => PlatformLog.Error(string.Format(format, args));

    /// <summary>Colours whatever stands before the first colon.</summary>
    public static void LogC(string text) =>
        PlatformLog.Info(Breadcrumb(text).Split(':', 2) is [var head, var rest] ? $"<color=#FFFF00>{head}:</color> {rest}" : text);

    // Tagged lines and the timing of views are switched off.
    public static void LogI(object tag, object? obj) { }
    public static void LogW(object tag, object? obj) { }
    public static void LogE(object tag, object? obj) { }
    public static void LogIFormat(string tag, string format, object?[] args) { }
    public static void LogWFormat(string tag, string format, object?[] args) { }
    public static void LogEFormat(string tag, string format, object?[] args) { }
    public static void StartView(string view) { }
    public static void StopView(string view) { }

    static string Breadcrumb(string text)
    {
        FirebaseAnalyticsController.LogCrashEvent(text);
        return text;
    }
}
