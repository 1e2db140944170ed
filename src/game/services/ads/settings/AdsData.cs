/*
 * Gathers the settings of the ads code: the module chosen for each kind of ad, one block of
 * settings per module, the interstitial delays and the consent options. FromSettings builds an
 * instance from named entries in Settings and leaves the fields it doesn't mention at their
 * initial values. The public fields hold the data, and the properties read straight through to
 * them. Selects and IsDummyEnabled answer whether a module is among the three choices.
 */
namespace Quillbex.Services;

/// <summary>Which module serves each kind of ad, how often, and with which keys.</summary>
public sealed class AdsData : DataAsset
{
    /// <summary>
    /// Used both in the test and in the wording of what AppKey expects, so the two can't drift
    /// apart.
    /// </summary>
    const int AppKeyLength = 8;

    /// <summary>
    /// With Dummy in all three, a plain new AdsData() selects the test module alone. FromSettings
    /// replaces all three.
    /// </summary>
    public AdvertisingModules bannerType = AdvertisingModules.Dummy;
    public AdvertisingModules interstitialType = AdvertisingModules.Dummy;
    public AdvertisingModules rewardedVideoType = AdvertisingModules.Dummy;

    public AdMobData adMobContainer = new();
    public NetworkAdsContainer networkAdsContainer = new();
    public IronSourceContainer ironSourceContainer = new();
    public ApplovinContainer applovinContainer = new();
    public DummyContainer dummyContainer = new();

    public bool testMode;

    /// <summary>Whether the facade and its modules write their diagnostic lines.</summary>
    public bool systemLogs;

    /// <summary>
    /// FromSettings overwrites both delays, so 40 and 30 count only for an instance made another
    /// way.
    /// </summary>
    public float insterstitialFirstDelay = 40;
    public float interstitialShowingDelay = 30;

    /// <summary>Shows a banner as soon as it has loaded, on screens that leave it no room too.</summary>
    public bool _isShowBannerWhenLoaded;

    /// <summary>Whether no module starts until the player has answered the <see cref="GDPRPanel"/>.</summary>
    public bool isGDPREnabled;

    /// <summary>
    /// FromSettings sets neither this flag nor trackingDescription, so both keep their initial
    /// values unless a caller assigns them.
    /// </summary>
    public bool isIDFAEnabled;
    public string trackingDescription = "Your data will be used to deliver personalized ads to you.";
    public string privacyLink = "https://example.com/privacy";
    public string termsOfUseLink = "https://example.com/terms";

    public AdvertisingModules BannerType => bannerType;
    public AdvertisingModules InterstitialType => interstitialType;
    public AdvertisingModules RewardedVideoType => rewardedVideoType;
    public AdMobData AdMobSettings => adMobContainer;
    public NetworkAdsContainer NetworkAdsSettings => networkAdsContainer;
    public IronSourceContainer IronSourceSettings => ironSourceContainer;
    public ApplovinContainer ApplovinSettings => applovinContainer;
    public DummyContainer DummySettings => dummyContainer;
    public bool TestMode => testMode;
    public bool SystemLogs => systemLogs;
    /// <summary>
    /// This setter and the next write to the public field itself, so a change made by either name
    /// is seen through the other.
    /// </summary>
    public float InsterstitialFirstDelay { get => insterstitialFirstDelay; set => insterstitialFirstDelay = value; }
    public float InterstitialShowingDelay { get => interstitialShowingDelay; set => interstitialShowingDelay = value; }
    public bool IsShowBannerWhenLoad => _isShowBannerWhenLoaded;
    public bool IsGDPREnabled => isGDPREnabled;
    public bool IsIDFAEnabled => isIDFAEnabled;
    public string TrackingDescription => trackingDescription;
    public string PrivacyLink => privacyLink;
    public string TermsOfUseLink => termsOfUseLink;

    /// <summary>
    /// The assignments here run after the field initialisers, so whatever is not listed, such as
    /// testMode or dummyContainer, keeps its initial value. The new IronSourceContainer likewise
    /// gets only its keys and stays at Bottom and Banner.
    /// </summary>
    public static AdsData FromSettings() => new()
    {
        bannerType = Settings.Choice<AdvertisingModules>("bannerType"),
        interstitialType = Settings.Choice<AdvertisingModules>("interstitialType"),
        rewardedVideoType = Settings.Choice<AdvertisingModules>("rewardedVideoType"),
        ironSourceContainer = new() { androidAppKey = AppKey("mediationAndroidAppKey"), iOSAppKey = AppKey("mediationIosAppKey") },
        systemLogs = Settings.Flag("adSystemLogs"),
        insterstitialFirstDelay = Settings.Number("interstitialFirstDelay"),
        interstitialShowingDelay = Settings.Number("interstitialShowingDelay"),
        isGDPREnabled = Settings.Flag("adsWaitForConsent"),
        privacyLink = Link("privacyLink"),
        termsOfUseLink = Link("termsOfUseLink"),
    };

    public bool IsDummyEnabled() => Selects(AdvertisingModules.Dummy);

    /// <summary>
    /// One match is enough, and several modules can be selected at once: with Dummy for banners and
    /// AdMob for the other two kinds, this is true for both.
    /// </summary>
    internal bool Selects(AdvertisingModules module) =>
        BannerType == module || InterstitialType == module || RewardedVideoType == module;

    /// <summary>
    /// The test takes digits and the letters a to f in either case: "12ab34CD" passes, "12ab34"
    /// fails on its length and "12ab34xy" on its last two letters.
    /// </summary>
    static string AppKey(string setting) =>
        Settings.Text(setting, $"{AppKeyLength} hexadecimal digits",
            key => key.Length == AppKeyLength && key.All(char.IsAsciiHexDigit));

    /// <summary>
    /// Text that isn't empty must parse as an absolute address and use one of the two web schemes.
    /// So "privacy.html" fails because it is relative, and a file path fails on its scheme.
    /// </summary>
    static string Link(string setting) => Settings.Text(setting, "empty or a web address",
        link => link == "" || (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"));
}
