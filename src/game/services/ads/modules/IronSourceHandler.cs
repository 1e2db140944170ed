/*
 * Passes AdsManager's requests for banners, interstitials and rewarded videos to the mediation
 * service. Init must run first: it subscribes to the service's events and starts it, and until
 * then requests do nothing and shows are refused. Once a show is passed on, its outcome comes back
 * as an event, which the Hear and Handle methods turn into a callback through AdsManager. Flags
 * kept here stop repeated loads and remember whether the banner should be visible.
 */
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>The module that serves ads through <see cref="Sdk.Mediation"/>.</summary>
public sealed partial class IronSourceHandler() : AdvertisingHandler(AdvertisingModules.IronSource)
{
    const float InitialisedEventDelay = 2;

    IronSourceListner? eventsHolder;
    /// <summary>
    /// isBannerLoaded is set when a load is requested, not when it succeeds, so it also covers a
    /// load under way.
    /// </summary>
    bool isBannerLoaded, _isInited, _isShowingBanner;

    // The service's own threads write these two.
    volatile bool isReceivedReward, _isLoadingInterAds;

    public delegate void OnApplicationPaused(bool isPaused);

    /// <summary>
    /// Static, so a subscriber stays referenced until it unsubscribes.
    /// </summary>
    public static event OnApplicationPaused? OnApplicationPausedCallback;

    static IMediation Agent => Sdk.Mediation;

    public override void Init(AdsData settings)
    {
        adsSettings = settings;
        InitAd();
    }

    public override bool IsGDPRRequired() => true;

    public override void SetGDPR(bool state) => Agent.SetConsent(state);

    public override void RequestBanner()
    {
        if (!isInitialized || isBannerLoaded)
            return;
        isBannerLoaded = true;
        var block = adsSettings.IronSourceSettings;
        Agent.LoadBanner(SizeOf(block.BannerType), block.BannerPosition == BannerPosition.Top ? BannerEdge.Top : BannerEdge.Bottom);
        // Keeps a banner that is loaded ahead of time off the screen until ShowBanner displays it.
        if (!_isShowingBanner)
            HideBanner();
    }

    /// <summary>
    /// Calls made while the banner is already showing do nothing.
    /// </summary>
    public override void ShowBanner()
    {
        if (!isBannerLoaded)
        {
            RequestBanner();
        }
        else if (!_isShowingBanner)
        {
            _isShowingBanner = true;
            Agent.DisplayBanner();
        }
    }

    /// <summary>
    /// Does not test _isShowingBanner, because RequestBanner relies on the call reaching the
    /// service when that flag is already false.
    /// </summary>
    public override void HideBanner()
    {
        if (!isInitialized)
            return;
        _isShowingBanner = false;
        Agent.HideBanner();
    }

    public override void DestroyBanner()
    {
        if (!isInitialized)
            return;
        // Clearing the flags below lets the next RequestBanner load afresh, with all of its
        // retries.
        Agent.DestroyBanner();
        (isBannerLoaded, _isShowingBanner, numLoadFailedBanner) = (false, false, 0);
    }

    public override void RequestInterstitial()
    {
        // Skips the load when an ad is ready or on its way, so callers may ask repeatedly.
        if (!isInitialized || Agent.IsInterstitialReady || _isLoadingInterAds)
            return;
        // Set first, or a quick answer from another thread would leave it set for good.
        _isLoadingInterAds = true;
        Agent.LoadInterstitial();
    }

    public override void ShowInterstitial(InterstitialCallback callback)
    {
        if (isInitialized)
            Agent.ShowInterstitial();
        else
            callback(false);
    }

    public override bool IsInterstitialLoaded() => Agent.IsInterstitialReady;

    /// <summary>The service loads rewarded videos by itself.</summary>
    public override void RequestRewardedVideo() { }

    public override void ShowRewardedVideo(RewardedVideoCallback callback)
    {
        if (!isInitialized)
        {
            callback(false);
            return;
        }
        // Cleared before each show, or a reward from the previous video would count for this one.
        isReceivedReward = false;
        Agent.ShowRewardedVideo();
    }

    public override bool IsRewardedVideoLoaded() => isInitialized && Agent.IsRewardedVideoAvailable;

    public override string GetBannerID() => "";

    public override string GetInterstitialID() => "";

    public override string GetRewardedVideoID() => "";

    /// <summary>
    /// Any type not named here, including values added later, gets the adaptive size.
    /// </summary>
    static BannerSize SizeOf(IronSourceContainer.BannerPlacementType type) => type switch
    {
        IronSourceContainer.BannerPlacementType.Banner => BannerSize.Standard,
        IronSourceContainer.BannerPlacementType.Large => BannerSize.Large,
        IronSourceContainer.BannerPlacementType.Rectangle => BannerSize.Rectangle,
        _ => BannerSize.Adaptive,
    };

    string GetAppKey() => adsSettings.IronSourceSettings.AndroidAppKey;

    void InitAd()
    {
        // A second Init still replaces adsSettings, but must not subscribe again, or each event
        // would be handled twice.
        if (_isInited)
            return;
        _isInited = true;
        // Only the ad kinds whose slot names this module are heard, so another module can serve
        // the rest. Subscribing comes before Agent.Init so that no early event is missed.
        if (adsSettings.RewardedVideoType == ModuleType)
            Agent.RewardedVideoEvent += HearRewardedVideo;
        if (adsSettings.InterstitialType == ModuleType)
            Agent.InterstitialEvent += HearInterstitial;
        if (adsSettings.BannerType == ModuleType)
            Agent.BannerEvent += HearBanner;
        Agent.ImpressionReported += HearImpression;
        eventsHolder = Initialiser.InitialiserSceneObject.Add(new IronSourceListner { ironSourceHandler = this });

        Agent.ValidateIntegration();
        Agent.Init(GetAppKey());
        Agent.PausesGame = true;
        // Set as soon as the call to the service returns, so requests pass from here on, while the
        // initialised event follows 2 seconds later.
        isInitialized = true;
        Tween.DelayedCall(InitialisedEventDelay, () => AdsManager.RaiseModuleInitialized(ModuleType));
    }

    /// <summary>Tells the service when the game is paused and resumed.</summary>
    public sealed class IronSourceListner : Component
    {
        internal IronSourceHandler ironSourceHandler = null!;

        protected override void OnPause(bool isPaused)
        {
            AdsManager.Diagnose($"OnApplicationPause = {isPaused}");
            Agent.OnApplicationPause(isPaused);
            // Subscribers hear of the change after the service does.
            OnApplicationPausedCallback?.Invoke(isPaused);
        }
    }
}
