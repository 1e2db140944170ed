/*
 * Starts the ad-quality service when the component is created and, once that succeeds, fetches the
 * analytics instance id. The listener posts the service's answer to the main thread, where
 * SetExtraUserID asks for the id at once or waits for analytics to be ready. LoadUserID,
 * OnInstanceId and UseId then carry the id to the service and the saved profile. If the service
 * fails to start, that is logged and the listener asks for no id.
 */
using Tolva;

namespace Quillbex.Services;

/// <summary>Starts the ad-quality service, and gives it and the profile the id that analytics knows this installation by.</summary>
public sealed class AdQualityManager : Component
{
    public static AdQualityManager? I { get; private set; }

    public string UserPseudoID { get; private set; } = "";

    public void SetExtraUserID()
    {
        // Analytics may be ready before or after this service is, so both orders must lead to
        // LoadUserID.
        if (FirebaseManager.IsInitialised)
        {
            Log.Info("[AdQuality]: Analytics is ready; asking it for the instance id.");
            LoadUserID();
        }
        else
        {
            Log.Info("[AdQuality]: Waiting for analytics.");
            FirebaseManager.OnFirebaseInitialised += LoadUserID;
        }
    }

    protected override void OnCreate()
    {
        I = this;
        Object.KeepAcrossScenes();
        Sdk.AdQuality.Initialise(
            AdsManager.Settings?.IronSourceSettings.AndroidAppKey ?? "", new AdQualitySdkInit(this), LogLevel.Info);
    }

    void LoadUserID()
    {
        // The service is asked on the main thread; only the waiting is done elsewhere.
        var request = Sdk.Analytics.GetInstanceId();
        Background.Run(() => request, OnInstanceId);
    }

    void OnInstanceId(Task<string> fetch)
    {
        // Reading Result would throw for a cancelled or faulted task, so both are ruled out first.
        if (fetch.IsCanceled)
            Log.Info("App instance ID fetch was canceled.");
        else if (fetch.IsFaulted)
            Log.Warning($"Encounted an error fetching app instance ID {fetch.Exception}");
        else
            UseId(fetch.Result);
    }

    void UseId(string id)
    {
        Log.Info($"App instance ID: {id}");
        UserPseudoID = id;
        // An empty id reaches the property but replaces neither the service's id nor the
        // profile's.
        if (id == "")
            return;
        Log.Info($"Pseudo ID: {id}");
        Sdk.AdQuality.UserId = id;
        UserProfileData.Ins.userId = id;
        UserProfileData.Ins.Save();
    }

    /// <summary>Brings the service's answer to the main thread.</summary>
    sealed class AdQualitySdkInit(AdQualityManager manager) : IAdQualityListener
    {
        public void InitSucceeded() => Background.Post(() =>
        {
            Log.Info("[AdQuality]: Initialised.");
            manager.SetExtraUserID();
        });

        public void InitFailed(AdQualityError error, string message) =>
            Background.Post(() => Log.Warning($"[AdQuality]: Initialisation failed with {error}: {message}"));
    }
}
