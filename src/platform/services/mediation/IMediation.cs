namespace Quillbex.Platform;

public enum BannerSize { Standard, Large, Rectangle, Adaptive }

public enum BannerEdge { Bottom, Top }

/// <summary>A service that loads and shows ads. It is called on the main thread and raises its events, in order, on others.</summary>
public interface IMediation
{
    event Action<AdEvent>? BannerEvent;
    event Action<AdEvent>? InterstitialEvent;
    event Action<AdEvent>? RewardedVideoEvent;
    event Action<AdImpression>? ImpressionReported;

    /// <summary>Whether the game is paused while a full-screen ad is up.</summary>
    bool PausesGame { get; set; }

    bool IsInterstitialReady { get; }

    /// <summary>The service loads rewarded videos by itself.</summary>
    bool IsRewardedVideoAvailable { get; }

    /// <summary>Logs how the service is set up.</summary>
    void ValidateIntegration();

    void Init(string appKey);

    void SetConsent(bool isGiven);

    void OnApplicationPause(bool isPaused);

    /// <summary>The banner appears as soon as it has loaded, unless it is hidden before then.</summary>
    void LoadBanner(BannerSize size, BannerEdge edge);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    void LoadInterstitial();

    /// <summary>Ends in exactly one of <see cref="AdEventKind.Closed"/> and <see cref="AdEventKind.ShowFailed"/>.</summary>
    void ShowInterstitial();

    /// <inheritdoc cref="ShowInterstitial"/>
    void ShowRewardedVideo();
}
