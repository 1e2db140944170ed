/*
 * Brings up the analytics backend. Init attaches the remote configuration, fills it with the given
 * data, waits for StartDelay and then runs the dependency check in the background.
 * OnDependenciesChecked receives the finished task and, unless it was cancelled or failed, sets
 * IsInitialised and raises the event. Until then FirebaseAnalyticsController keeps its events in a
 * queue.
 */
using Quillbex.Persistence;

namespace Quillbex.Services;

/// <summary>Starts the analytics backend, which the remote configuration waits for too.</summary>
public sealed class FirebaseManager : Component
{
    const float StartDelay = 1;

    FirebaseRemoteConfigManager _gameRemoteConfig = null!;

    /// <summary>Raised at most once, on the main thread.</summary>
    public static event Action? OnFirebaseInitialised;

    public static FirebaseManager? Ins { get; private set; }
    public static bool IsInitialised { get; private set; }

    public FirebaseRemoteConfigManager GetFirebaseRemoteConfigManager() => _gameRemoteConfig;

    public void Init(DataTable remoteConfigData)
    {
        Ins = this;
        _gameRemoteConfig = Object.Add<FirebaseRemoteConfigManager>();
        _gameRemoteConfig.SetRemoteData(remoteConfigData);
        // Subscribed before the check is scheduled, so the configuration can't miss an event that
        // is raised only once.
        OnFirebaseInitialised += _gameRemoteConfig.FirebaseInitialised;
        this.After(StartDelay, () =>
        {
            Log.Info("[Firebase]: Attempt to initialise");
            Background.Run(Sdk.Analytics.CheckDependencies, OnDependenciesChecked);
        });
    }

    static void OnDependenciesChecked(Task<bool> check)
    {
        if (check.IsCanceled)
        {
            Log.Error("[Firebase]: Initialisation canceled.");
        }
        else if (check.IsFaulted)
        {
            Log.Error($"[Firebase]: Initialisation failed with exception {check.Exception}");
        }
        else
        {
            Log.Info("[Firebase]: Module initialised!");
            // Set before the event is raised, so a subscriber that logs something sends it, and
            // the queue ahead of it, straight away.
            IsInitialised = true;
            Sdk.Analytics.IsCollecting = true;
            OnFirebaseInitialised?.Invoke();
        }
    }
}
