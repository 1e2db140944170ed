/*
 * Holds one block of settings per ad module, and the BannerPosition that several blocks share.
 * Each block is plain data: public fields with initial values, and get-only properties that return
 * the field as it is now, so a later change to a field shows through its property. AdsData creates
 * one of each block, and its FromSettings supplies only the keys of IronSourceContainer, which it
 * checks there and not here. Where Android and iOS have separate ids, the reader of the block has
 * to choose between them.
 */
namespace Quillbex.Services;

/// <summary>
/// Bottom is 0 and therefore the value of each BannerPosition field that has no initialiser.
/// Another member put in front of it would move those banners.
/// </summary>
public enum BannerPosition { Bottom, Top }

/// <summary>The settings of the mediation module.</summary>
public sealed class IronSourceContainer
{
    /// <summary>
    /// Banner is 0, so bannerType starts there without an initialiser.
    /// </summary>
    public enum BannerPlacementType { Banner, Large, Rectangle }

    /// <summary>
    /// Both keys stay empty in a plain new block; AdsData.FromSettings assigns them after its check
    /// for hexadecimal digits.
    /// </summary>
    public string androidAppKey = "";
    public string iOSAppKey = "";
    public BannerPosition bannerPosition;
    public BannerPlacementType bannerType;

    public string AndroidAppKey => androidAppKey;
    public string IOSAppKey => iOSAppKey;
    public BannerPosition BannerPosition => bannerPosition;
    public BannerPlacementType BannerType => bannerType;
}

/// <summary>The settings of the test module.</summary>
public sealed class DummyContainer
{
    /// <summary>
    /// Starts at Bottom and stays there after AdsData.FromSettings, which doesn't replace this
    /// block.
    /// </summary>
    public BannerPosition bannerPosition;

    public BannerPosition BannerPosition => bannerPosition;
}

/// <summary>The settings of <see cref="AdvertisingModules.AdMob"/>, which has no module.</summary>
public sealed class AdMobData
{
    /// <summary>
    /// The id fields below start from these constants. A const is copied into the code that uses
    /// it, so another assembly sees a changed value only once it is rebuilt.
    /// </summary>
    public const string ANDROID_BANNER_TEST_ID = "test/android/banner", IOS_BANNER_TEST_ID = "test/ios/banner";
    public const string ANDROID_INTERSTITIAL_TEST_ID = "test/android/interstitial", IOS_INTERSTITIAL_TEST_ID = "test/ios/interstitial";
    public const string ANDROID_REWARDED_VIDEO_TEST_ID = "test/android/rewarded", IOS_REWARDED_VIDEO_TEST_ID = "test/ios/rewarded";

    /// <summary>
    /// Not interchangeable with the enum of the same name in IronSourceContainer: 1 is
    /// MediumRectangle here but Large there, so a cast between the two would change the meaning.
    /// </summary>
    public enum BannerPlacementType { Banner, MediumRectangle, IABBanner, Leaderboard, SmartBanner }

    public string androidBannerID = ANDROID_BANNER_TEST_ID;
    public string iOSBannerID = IOS_BANNER_TEST_ID;
    public string androidInterstitialID = ANDROID_INTERSTITIAL_TEST_ID;
    public string iOSInterstitialID = IOS_INTERSTITIAL_TEST_ID;
    public string androidRewardedVideoID = ANDROID_REWARDED_VIDEO_TEST_ID;
    public string iOSRewardedVideoID = IOS_REWARDED_VIDEO_TEST_ID;
    public BannerPlacementType bannerType;
    public BannerPosition bannerPosition;
    /// <summary>
    /// The app ids start empty, whereas the ad ids above start with test values.
    /// </summary>
    public string androidAppId = "";
    public string iosAppId = "";

    public string AndroidBannerID => androidBannerID;
    public string IOSBannerID => iOSBannerID;
    public string AndroidInterstitialID => androidInterstitialID;
    public string IOSInterstitialID => iOSInterstitialID;
    public string AndroidRewardedVideoID => androidRewardedVideoID;
    public string IOSRewardedVideoID => iOSRewardedVideoID;
    public BannerPlacementType BannerType => bannerType;
    public BannerPosition BannerPosition => bannerPosition;
    public string AndroidAppId => androidAppId;
    public string IosAppId => iosAppId;
}

/// <summary>The settings of <see cref="AdvertisingModules.NetworkAds"/>, which has no module.</summary>
public sealed class NetworkAdsContainer
{
    /// <summary>
    /// Names a side as well as an edge, so it can't be swapped for BannerPosition. TOP_LEFT is 0,
    /// which is why the field below needs an initialiser to start at the bottom.
    /// </summary>
    public enum BannerPlacement { TOP_LEFT, TOP_CENTER, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_CENTER, BOTTOM_RIGHT, CENTER }

    public string androidAppID = "1234567";
    public string iOSAppID = "1234567";
    public string androidBannerID = "banner";
    public string iOSBannerID = "banner";
    public string androidInterstitialID = "video";
    public string iOSInterstitialID = "video";
    public string androidRewardedVideoID = "rewardedVideo";
    public string iOSRewardedVideoID = "rewardedVideo";
    public BannerPlacement bannerPosition = BannerPlacement.BOTTOM_CENTER;

    public string AndroidAppID => androidAppID;
    public string IOSAppID => iOSAppID;
    public string AndroidBannerID => androidBannerID;
    public string IOSBannerID => iOSBannerID;
    public string AndroidInterstitialID => androidInterstitialID;
    public string IOSInterstitialID => iOSInterstitialID;
    public string AndroidRewardedVideoID => androidRewardedVideoID;
    public string IOSRewardedVideoID => iOSRewardedVideoID;
    public BannerPlacement BannerPosition => bannerPosition;
}

/// <summary>The settings of <see cref="AdvertisingModules.Applovin"/>, which has no module.</summary>
public sealed class ApplovinContainer
{
    public string sdkKeyID = "";
    public string androidBannerID = "";
    public string androidInterstitialID = "";
    public string androidRewardedVideoID = "";
    public string iosBannerID = "";
    public string iosInterstitialID = "";
    public string iosRewardedVideoID = "";
    public string userID = "";
    public BannerPosition bannerPosition;
    public Color bannerColor = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>
    /// This field and TestDevices have no property beside them and are read directly. TestDevices
    /// starts as an empty array and not as null, so it can be looped over at once.
    /// </summary>
    public bool IsShowDebug;
    public string[] TestDevices = [];

    public string SDKKeyID => sdkKeyID;
    public string AndroidBannerID => androidBannerID;
    public string AndroidInterstitialID => androidInterstitialID;
    public string AndroidRewardedVideoID => androidRewardedVideoID;
    public string IosBannerID => iosBannerID;
    public string IosInterstitialID => iosInterstitialID;
    public string IosRewardedVideoID => iosRewardedVideoID;
    public string UserID => userID;
    public BannerPosition BannerPosition => bannerPosition;
    public Color BannerColor => bannerColor;
}
