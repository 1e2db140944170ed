namespace Quillbex.Services;

/// <summary>The modules that a slot of the ads settings can name. <see cref="Disable"/> switches that kind of ad off.</summary>
public enum AdvertisingModules { Disable, Dummy, AdMob, NetworkAds, IronSource, Applovin }

/// <summary>An ad network as <see cref="AdsManager"/> sees it.</summary>
public abstract class AdvertisingHandler(AdvertisingModules moduleType)
{
    protected AdsData adsSettings = null!;
    protected bool isInitialized;
    protected int interstitialRetryAttempt = 1, rewardedRetryAttempt = 1;
    protected int numLoadFailedInter, numLoadFailedBanner, numLoadFailedReward;

    public delegate void InterstitialCallback(bool isDisplayed);

    public delegate void RewardedVideoCallback(bool hasReward);

    public AdvertisingModules ModuleType => moduleType;

    public bool IsInitialized() => isInitialized;

    public void ResetFailInterCount() => (numLoadFailedInter, interstitialRetryAttempt) = (0, 1);

    public void ResetFailAdRewardCount() => (numLoadFailedReward, rewardedRetryAttempt) = (0, 1);

    public abstract void Init(AdsData settings);

    public abstract bool IsGDPRRequired();

    public abstract void SetGDPR(bool state);

    public abstract void RequestBanner();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void DestroyBanner();

    public abstract void RequestInterstitial();

    /// <summary>The callback is for a refusal on the spot; any later result goes through the facade.</summary>
    public abstract void ShowInterstitial(InterstitialCallback callback);

    public abstract bool IsInterstitialLoaded();

    public abstract void RequestRewardedVideo();

    /// <inheritdoc cref="ShowInterstitial"/>
    public abstract void ShowRewardedVideo(RewardedVideoCallback callback);

    public abstract bool IsRewardedVideoLoaded();

    public abstract string GetBannerID();

    public abstract string GetInterstitialID();

    public abstract string GetRewardedVideoID();
}
