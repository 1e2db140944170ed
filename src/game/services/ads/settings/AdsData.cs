namespace Quillbex.Services;

/// <summary>Which module serves each kind of ad, how often, and with which keys.</summary>
public sealed class AdsData : DataAsset
{
    const int AppKeyLength = 8;

    public AdvertisingModules BannerType { get; init; } = AdvertisingModules.Dummy;
    public AdvertisingModules InterstitialType { get; init; } = AdvertisingModules.Dummy;
    public AdvertisingModules RewardedVideoType { get; init; } = AdvertisingModules.Dummy;

    public AdMobData AdMobSettings { get; init; } = new();
    public NetworkAdsContainer NetworkAdsSettings { get; init; } = new();
    public IronSourceContainer IronSourceSettings { get; init; } = new();
    public ApplovinContainer ApplovinSettings { get; init; } = new();
    public DummyContainer DummySettings { get; init; } = new();

    public bool TestMode { get; init; }

    /// <summary>Whether the facade and its modules write their diagnostic lines.</summary>
    public bool SystemLogs { get; init; }

    public float InsterstitialFirstDelay { get; set; } = 40;
    public float InterstitialShowingDelay { get; set; } = 30;

    /// <summary>Shows a banner as soon as it has loaded, on screens that leave it no room too.</summary>
    public bool IsShowBannerWhenLoad { get; init; }

    /// <summary>Whether no module starts until the player has answered the <see cref="GDPRPanel"/>.</summary>
    public bool IsGDPREnabled { get; init; }

    public bool IsIDFAEnabled { get; init; }
    public string TrackingDescription { get; init; } = "Your data will be used to deliver personalized ads to you.";
    public string PrivacyLink { get; init; } = "https://example.com/privacy";
    public string TermsOfUseLink { get; init; } = "https://example.com/terms";

    public static AdsData FromSettings() => new()
    {
        BannerType = Settings.Choice<AdvertisingModules>("bannerType"),
        InterstitialType = Settings.Choice<AdvertisingModules>("interstitialType"),
        RewardedVideoType = Settings.Choice<AdvertisingModules>("rewardedVideoType"),
        IronSourceSettings = new() { AndroidAppKey = AppKey("mediationAndroidAppKey"), IOSAppKey = AppKey("mediationIosAppKey") },
        SystemLogs = Settings.Flag("adSystemLogs"),
        InsterstitialFirstDelay = Settings.Number("interstitialFirstDelay"),
        InterstitialShowingDelay = Settings.Number("interstitialShowingDelay"),
        IsGDPREnabled = Settings.Flag("adsWaitForConsent"),
        PrivacyLink = Link("privacyLink"),
        TermsOfUseLink = Link("termsOfUseLink"),
    };

    public bool IsDummyEnabled() => Selects(AdvertisingModules.Dummy);

    internal bool Selects(AdvertisingModules module) =>
        BannerType == module || InterstitialType == module || RewardedVideoType == module;

    static string AppKey(string setting) =>
        Settings.Text(setting, $"{AppKeyLength} hexadecimal digits", key => key.Length == AppKeyLength && key.All(char.IsAsciiHexDigit));

    static string Link(string setting) => Settings.Text(setting, "empty or a web address",
        link => link == "" || (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"));
}
