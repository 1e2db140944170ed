namespace Quillbex.Services;

public enum BannerPosition { Bottom, Top }

/// <summary>The settings of the mediation module.</summary>
public sealed class IronSourceContainer
{
    public enum BannerPlacementType { Banner, Large, Rectangle }

    public string AndroidAppKey { get; init; } = "";
    public string IOSAppKey { get; init; } = "";
    public BannerPosition BannerPosition { get; init; }
    public BannerPlacementType BannerType { get; init; }
}

/// <summary>The settings of the test module.</summary>
public sealed class DummyContainer
{
    public BannerPosition BannerPosition { get; init; }
}

/// <summary>The settings of <see cref="AdvertisingModules.AdMob"/>, which has no module.</summary>
public sealed class AdMobData
{
    public const string ANDROID_BANNER_TEST_ID = "test/android/banner", IOS_BANNER_TEST_ID = "test/ios/banner";
    public const string ANDROID_INTERSTITIAL_TEST_ID = "test/android/interstitial", IOS_INTERSTITIAL_TEST_ID = "test/ios/interstitial";
    public const string ANDROID_REWARDED_VIDEO_TEST_ID = "test/android/rewarded", IOS_REWARDED_VIDEO_TEST_ID = "test/ios/rewarded";

    public enum BannerPlacementType { Banner, MediumRectangle, IABBanner, Leaderboard, SmartBanner }

    public string AndroidBannerID { get; init; } = ANDROID_BANNER_TEST_ID;
    public string IOSBannerID { get; init; } = IOS_BANNER_TEST_ID;
    public string AndroidInterstitialID { get; init; } = ANDROID_INTERSTITIAL_TEST_ID;
    public string IOSInterstitialID { get; init; } = IOS_INTERSTITIAL_TEST_ID;
    public string AndroidRewardedVideoID { get; init; } = ANDROID_REWARDED_VIDEO_TEST_ID;
    public string IOSRewardedVideoID { get; init; } = IOS_REWARDED_VIDEO_TEST_ID;
    public BannerPlacementType BannerType { get; init; }
    public BannerPosition BannerPosition { get; init; }
    public string AndroidAppId { get; init; } = "";
    public string IosAppId { get; init; } = "";
}

/// <summary>The settings of <see cref="AdvertisingModules.NetworkAds"/>, which has no module.</summary>
public sealed class NetworkAdsContainer
{
    public enum BannerPlacement { TOP_LEFT, TOP_CENTER, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_CENTER, BOTTOM_RIGHT, CENTER }

    public string AndroidAppID { get; init; } = "1234567";
    public string IOSAppID { get; init; } = "1234567";
    public string AndroidBannerID { get; init; } = "banner";
    public string IOSBannerID { get; init; } = "banner";
    public string AndroidInterstitialID { get; init; } = "video";
    public string IOSInterstitialID { get; init; } = "video";
    public string AndroidRewardedVideoID { get; init; } = "rewardedVideo";
    public string IOSRewardedVideoID { get; init; } = "rewardedVideo";
    public BannerPlacement BannerPosition { get; init; } = BannerPlacement.BOTTOM_CENTER;
}

/// <summary>The settings of <see cref="AdvertisingModules.Applovin"/>, which has no module.</summary>
public sealed class ApplovinContainer
{
    public string SDKKeyID { get; init; } = "";
    public string AndroidBannerID { get; init; } = "";
    public string AndroidInterstitialID { get; init; } = "";
    public string AndroidRewardedVideoID { get; init; } = "";
    public string IosBannerID { get; init; } = "";
    public string IosInterstitialID { get; init; } = "";
    public string IosRewardedVideoID { get; init; } = "";
    public string UserID { get; init; } = "";
    public BannerPosition BannerPosition { get; init; }
    public Color BannerColor { get; init; } = new(0.5f, 0.5f, 0.5f, 1);
    public bool IsShowDebug { get; init; }
    public IReadOnlyList<string> TestDevices { get; init; } = [];
}
