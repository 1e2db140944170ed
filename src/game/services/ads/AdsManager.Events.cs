/*
 * Carries ad events from the modules to their listeners, the manager itself being one. Init calls
 * ListenToModules, which ties the events to the interstitial delay, the interrupt flag, the banner
 * decision and analytics. Views and clicks of interstitials and rewarded videos also go through
 * stored counters that report chosen totals, while banner clicks are tracked but not counted.
 */
namespace Quillbex.Services;

// Modules raise these events. A listener that throws is logged, so that it can't keep a request from being answered.
public static partial class AdsManager
{
    /// <summary>
    /// Interstitials and rewarded videos share this count, so three of one and two of the other
    /// reach ad_view_5.
    /// </summary>
    static readonly Milestones Views = new("AD_VIEW", "adViewCount", "ad_view_", [5, 10, 15, 20, 25, 30, 50, 70, 90]);
    static readonly Milestones Clicks = new("AD_CLICK", "adClickCount", "ad_click_", [3, 5, 10, 15, 20]);

    public static event Action<AdvertisingModules>? OnAdsModuleInitializedEvent;
    public static event Action? OnBannerAdLoadedEvent, OnBannerAdLoadFailedEvent, OnBannerAdClickedEvent;
    public static event Action? OnInterstitialLoadedEvent, OnInterstitialLoadFailedEvent, OnInterstitialClickedEvent;
    public static event Action? OnInterstitialDisplayedEvent, OnInterstitialHiddenEvent;
    public static event Action? OnRewardedAdLoadFailedEvent, OnRewardedAdHiddenEvent, OnRewardedAdClickedEvent;
    public static event Action? OnRewardedAdReceivedRewardEvent;

    /// <summary>May be raised on any thread.</summary>
    public static event Action? OnRewardedAdLoadedEvent, OnRewardedAdDisplayedEvent;

    internal static void RaiseModuleInitialized(AdvertisingModules module) =>
        Log.Guard(() => OnAdsModuleInitializedEvent?.Invoke(module));
    internal static void RaiseBannerAdLoaded() => Log.Guard(OnBannerAdLoadedEvent);
    internal static void RaiseBannerAdLoadFailed() => Log.Guard(OnBannerAdLoadFailedEvent);
    internal static void RaiseBannerAdClicked() => Log.Guard(OnBannerAdClickedEvent);
    internal static void RaiseInterstitialLoaded() => Log.Guard(OnInterstitialLoadedEvent);
    internal static void RaiseInterstitialLoadFailed() => Log.Guard(OnInterstitialLoadFailedEvent);
    internal static void RaiseInterstitialDisplayed() => Log.Guard(OnInterstitialDisplayedEvent);
    internal static void RaiseInterstitialHidden() => Log.Guard(OnInterstitialHiddenEvent);
    internal static void RaiseInterstitialClicked() => Log.Guard(OnInterstitialClickedEvent);
    internal static void RaiseRewardedAdLoaded() => Log.Guard(OnRewardedAdLoadedEvent);
    internal static void RaiseRewardedAdLoadFailed() => Log.Guard(OnRewardedAdLoadFailedEvent);
    internal static void RaiseRewardedAdDisplayed() => Log.Guard(OnRewardedAdDisplayedEvent);
    internal static void RaiseRewardedAdHidden() => Log.Guard(OnRewardedAdHiddenEvent);
    internal static void RaiseRewardedAdClicked() => Log.Guard(OnRewardedAdClickedEvent);
    internal static void RaiseRewardedAdReceivedReward() => Log.Guard(OnRewardedAdReceivedRewardEvent);

    /// <summary>
    /// Must run only once, which Init's check of isModuleInitialized ensures: a second call would
    /// add each listener again, and one click would count as two.
    /// </summary>
    static void ListenToModules()
    {
        // The delay starts at display and is measured anew from the close. With a delay of 30, an
        // ad shown at 100 and closed at 120 moves the earliest next time to 130, then 150. The
        // reset only moves that time later, so a longer first delay survives it.
        OnInterstitialDisplayedEvent += ResetInterstitialDelayTime;
        OnInterstitialHiddenEvent += ResetInterstitialDelayTime;
        // A rewarded video puts off the next interstitial too, at its close and at its reward, in
        // whichever order they come.
        OnRewardedAdHiddenEvent += ResetInterstitialDelayTime;
        OnRewardedAdReceivedRewardEvent += ResetInterstitialDelayTime;
        // A view that didn't pause the game is followed by no resume to clear the flag.
        OnRewardedAdHiddenEvent += () => IsInterruptToShowAds = false;
        OnBannerAdLoadedEvent += DecideOnLoadedBanner;
        OnBannerAdClickedEvent += () => Track("ADS_BANNER_CLICK");
        OnRewardedAdClickedEvent += () => TrackAdClickN("ADS_REWARD_CLICK");
        OnInterstitialClickedEvent += () => TrackAdClickN("ADS_INTERSTITIAL_CLICK");
        OnInterstitialHiddenEvent += () => Track("ADS_INTERSTITIAL_COMPLETE");
    }

    static void Track(string eventName) => FirebaseAnalyticsController.LogEvent(eventName);

    static void TrackAdViewN(string eventName)
    {
        Track(eventName);
        Views.CountOne();
    }

    static void TrackAdClickN(string eventName)
    {
        Track(eventName);
        Clicks.CountOne();
    }

    /// <summary>A stored count that is reported whenever it reaches one of its marks.</summary>
    sealed class Milestones(string key, string label, string eventPrefix, int[] marks)
    {
        public void CountOne()
        {
            var count = Preferences.GetInt(key) + 1;
            Log.Info($"{label} {count}");
            Preferences.SetInt(key, count);
            // Only an exact total is reported: with the view marks, going from 4 to 5 logs
            // ad_view_5, and 6 logs nothing more.
            if (marks.Contains(count))
                Track(eventPrefix + count);
        }
    }
}
