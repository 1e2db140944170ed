using System.Runtime.CompilerServices;

namespace Quillbex.Services;

/// <summary>An event that waits for the analytics backend.</summary>
public sealed record TrackingEvent(string EventName, TolvaParameter[]? FireBaseParameters);

/// <summary>The way in for analytics. Events from before the backend is ready leave just ahead of the first one after.</summary>
public static partial class FirebaseAnalyticsController
{
    public enum AdsType { Banner, Interstitial, RewardedVideo, NUM }

    public static List<TrackingEvent> ListTrackingEventInQueue { get; } = [];

    public static void LogEvent(string eventName) => Submit(new TrackingEvent(eventName, null));

    public static void LogEventParams(string eventName, params TolvaParameter[] parameters) =>
        Submit(new TrackingEvent(eventName, parameters));

    // Without this, a lone `new("name", value)` would be taken for the array.
    [OverloadResolutionPriority(1)]
    public static void LogEventParams(string eventName, TolvaParameter parameter) =>
        Submit(new TrackingEvent(eventName, [parameter]));

    /// <summary>Leaves a breadcrumb for the crash reporter; before the backend is ready it is dropped.</summary>
    public static void LogCrashEvent(string text)
    {
        if (FirebaseManager.IsInitialised)
            Sdk.Crashes.AddBreadcrumb(text);
    }

    // Hooks at moments that the game does not measure.
    public static void TrackAdsShow(AdsType type) { }

    public static void TrackAdsComplete(AdsType type, string? reason) { }

    public static void TrackLimitedEvent(string eventName, Dictionary<string, object>? parameters = null) { }

    static void Submit(TrackingEvent trackingEvent)
    {
        ListTrackingEventInQueue.Add(trackingEvent);
        if (!FirebaseManager.IsInitialised)
            return;
        foreach (var (name, parameters) in ListTrackingEventInQueue)
            Sdk.Analytics.LogEvent(name, (parameters ?? []).Select(parameter => parameter.ToParameter()));
        ListTrackingEventInQueue.Clear();
    }
}
