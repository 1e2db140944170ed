using Quillbex.Persistence;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Services;

/// <summary>Meets a player who comes back to the game: it refreshes or drops the ads, and may show the resume ad.</summary>
public sealed class SplashAdCallback : Component
{
    const int ConnectionChecks = 3;
    const float CheckInterval = 1.75f, LoadingSeconds = 1.75f, SecondsBeforeAd = 0.25f, RestSeconds = 35;

    /// <summary>Skips the resume ad once.</summary>
    public bool isSkipNextIntersAds;

    bool _isCheckedDestroyBanner, _isCheckedRequestBanner;

    /// <summary>No resume ad shows before this moment, in seconds of the local clock.</summary>
    double _delayTime;

    /// <summary>Set once start-up is over.</summary>
    public static bool IsEnable { get; set; }

    public void DidEnterBackground() => ShowSplashAd();

    public void ShowSplashAd()
    {
        if (!GameConfig.IsShowSplashAd() || !AdsManager.IsInterstitialLoaded() || !AdsManager.IsCanShowInterstitial())
            return;
        FirebaseAnalyticsController.LogCrashEvent("OnApplicationPause - Force show inters");
        DialogManager.Instance.ShowDialog(DialogType.Loading);
        this.After(LoadingSeconds, () =>
        {
            DialogManager.Instance.Remove(DialogType.Loading);
            this.After(SecondsBeforeAd, () =>
            {
                _delayTime = TimeUtils.GetCurrentUnixTimestamp() + RestSeconds;
                AdsManager.ShowInterstitial(null, "splash ad");
                FirebaseAnalyticsController.LogCrashEvent("OnApplicationPause - Force show inters Success!");
            });
        });
    }

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            return;
        // Whatever else happens, the view that set the flag has closed, and the play clock waits for it to clear.
        var wasSentAway = AdsManager.IsInterruptToShowAds;
        AdsManager.IsInterruptToShowAds = false;
        if (!IsEnable)
            return;

        _isCheckedDestroyBanner = _isCheckedRequestBanner = false;
        this.After(CheckInterval, null).Looped(ConnectionChecks)
            .OnLoop(() => InternetConnectionWatcher.Instance.CheckInternet(OnChecked));
        if (isSkipNextIntersAds)
            isSkipNextIntersAds = false;
        else if (!wasSentAway && TimeUtils.GetCurrentUnixTimestamp() >= _delayTime)
            ShowSplashAd();
    }

    void OnChecked(bool isOnline)
    {
        if (isOnline && !_isCheckedRequestBanner)
        {
            _isCheckedRequestBanner = true;
            AdsManager.RequestAdsInGame();
        }
        else if (!isOnline && !_isCheckedDestroyBanner)
        {
            _isCheckedDestroyBanner = true;
            AdsManager.DestroyBanner();
        }
    }
}
