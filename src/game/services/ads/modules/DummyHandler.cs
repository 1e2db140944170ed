/*
 * Stands in for an ad network by opening the screens of an AdsDummyController. SetDummyController
 * must come before a show, or the show is refused through its callback. Once a screen is open the
 * callback passed in is not used: the controller's buttons report the result through AdsManager.
 */
namespace Quillbex.Services;

/// <summary>The test module: its ads are always at hand, and whoever tries them out picks their result.</summary>
public sealed class DummyHandler() : AdvertisingHandler(AdvertisingModules.Dummy)
{
    AdsDummyController? dummyController;
    /// <summary>
    /// An interstitial counts as loaded only after the first RequestInterstitial, while a rewarded
    /// video is ready from the start. Showing an ad clears neither flag.
    /// </summary>
    bool isInterstitialLoaded, isRewardVideoLoaded = true;

    public void SetDummyController(AdsDummyController controller) => dummyController = controller;

    public override void Init(AdsData settings)
    {
        adsSettings = settings;
        isInitialized = true;
        AdsManager.Diagnose($"Module {ModuleType} has initialized!");
        AdsManager.RaiseModuleInitialized(ModuleType);
    }

    public override bool IsGDPRRequired() => false;

    public override void SetGDPR(bool state) { }

    public override void RequestBanner() { }

    public override void ShowBanner() => dummyController?.ShowBanner();

    public override void HideBanner() => dummyController?.HideBanner();

    /// <summary>
    /// There is nothing to free, so the strip is only hidden and ShowBanner can bring it back.
    /// </summary>
    public override void DestroyBanner() => HideBanner();

    public override void RequestInterstitial()
    {
        isInterstitialLoaded = true;
        AdsManager.RaiseInterstitialLoaded();
    }

    public override void ShowInterstitial(InterstitialCallback callback)
    {
        // Without a controller no button could ever report a result, so the caller is answered
        // here and no displayed event is raised.
        if (dummyController is null)
        {
            callback(false);
            return;
        }
        dummyController.ShowInterstitial();
        AdsManager.RaiseInterstitialDisplayed();
    }

    public override bool IsInterstitialLoaded() => isInterstitialLoaded;

    public override void RequestRewardedVideo()
    {
        isRewardVideoLoaded = true;
        AdsManager.RaiseRewardedAdLoaded();
    }

    public override void ShowRewardedVideo(RewardedVideoCallback callback)
    {
        if (dummyController is null)
        {
            callback(false);
            return;
        }
        dummyController.ShowRewardedVideo();
        AdsManager.RaiseRewardedAdDisplayed();
    }

    public override bool IsRewardedVideoLoaded() => isRewardVideoLoaded;

    public override string GetBannerID() => "dummyBanner";

    public override string GetInterstitialID() => "dummyInterstitial";

    public override string GetRewardedVideoID() => "dummyRewardedVideo";
}
