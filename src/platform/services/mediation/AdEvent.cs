namespace Quillbex.Platform;

public enum AdEventKind
{
    Loaded, LoadFailed, Available, Unavailable,
    Opened, ShowSucceeded, ShowFailed, Clicked, Rewarded, Closed,
    ScreenPresented, ScreenDismissed, LeftApplication,
}

/// <summary>Something that happened to an ad. A failure describes its error, and a reward has a name and an amount.</summary>
public readonly record struct AdEvent(AdEventKind Kind, string Error = "", string RewardName = "", int RewardAmount = 0);

/// <summary>One showing of an ad, and what it earned in US dollars. A service may leave out any of the texts.</summary>
public sealed record AdImpression
{
    public const string BannerUnit = "banner", InterstitialUnit = "interstitial", RewardedVideoUnit = "rewarded_video";

    public string? AdUnit { get; init; }
    public string? AdNetwork { get; init; }
    public string? Country { get; init; }
    public string? InstanceName { get; init; }
    public string? InstanceId { get; init; }
    public string? Placement { get; init; }
    public string? Precision { get; init; }
    public string? Ab { get; init; }
    public string? EncryptedCpm { get; init; }
    public string? SegmentName { get; init; }
    public double Revenue { get; init; }
    public double LifetimeRevenue { get; init; }
    public int ConversionValue { get; init; }

    /// <summary>The report in the service's own words.</summary>
    public string? RawData { get; init; }
}
