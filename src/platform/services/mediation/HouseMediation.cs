/*
 * Plays the part of an ad service with timed loads, simulated failures and views built by the art
 * it is given. A load waits on the overlay, draws whether it fails, updates the state and sends
 * the outcome as an event. Interstitials load only on request, while rewarded videos reload
 * themselves from Init onwards. Both kinds of full-screen ad go through Open, which keeps the one
 * on show in a shared field, so that a second can't open until the first has closed.
 */
namespace Quillbex.Platform;

/// <summary>Mediation with no network behind it: it serves the game's own art, and earns nothing.</summary>
public sealed class HouseMediation(IAdArt art) : IMediation
{
    public const float LoadSeconds = 0.25f, RewardSeconds = 5;

    const float RewardedReloadSeconds = 4;
    const string Network = "house", NoFill = "No ad to load.", NotShown = "The ad could not be shown.";

    // A generator of its own, since the global one decides the boards.
    Pcg32 _failures = new(1);
    ISceneItem? _banner, _fullScreen;
    Motion? _bannerLoad;
    /// <summary>
    /// Outlives the banner itself, so a hide or display call made during a load decides how the
    /// banner appears once it arrives.
    /// </summary>
    bool _isBannerWanted;
    int _impressions;

    public event Action<AdEvent>? BannerEvent, InterstitialEvent, RewardedVideoEvent;
    public event Action<AdImpression>? ImpressionReported;

    /// <summary>The share of loads, from 0 to 1, that fail as they would on a poor connection.</summary>
    public float LoadFailureRate { get; set; } = Settings.Number("adLoadFailureRate", most: 1);

    /// <summary>The share of full-screen ads that fail to open although they have loaded.</summary>
    public float ShowFailureRate { get; set; } = Settings.Number("adShowFailureRate", most: 1);

    public bool PausesGame { get; set; }
    public bool IsInterstitialReady { get; private set; }
    public bool IsRewardedVideoAvailable { get; private set; }

    public void ValidateIntegration() => Log.Info($"[Mediation]: Serving {art.GetType().Name}; no network is used.");

    public void Init(string appKey) => LoadRewardedVideo();

    public void SetConsent(bool isGiven) => Log.Info($"[Mediation]: Consent is {isGiven}; everyone gets the same ads either way.");

    /// <summary>A minimised game has no frames, so loads and countdowns stand still by themselves.</summary>
    public void OnApplicationPause(bool isPaused) { }

    public void LoadBanner(BannerSize size, BannerEdge edge)
    {
        // Also kills a load still under way; otherwise two quick calls would each build a banner,
        // and the first would be left with nothing to destroy it.
        DestroyBanner();
        _isBannerWanted = true;
        _bannerLoad = Load(isLoaded =>
        {
            if (isLoaded)
            {
                _banner = art.Banner(size, edge, () => Send(BannerEvent, new(AdEventKind.Clicked))).Hidden().Under(Scenes.Persistent);
                SetBannerWanted(_isBannerWanted);
            }
            Send(BannerEvent, Outcome(isLoaded));
        });
    }

    public void DisplayBanner() => SetBannerWanted(true);

    public void HideBanner() => SetBannerWanted(false);

    public void DestroyBanner()
    {
        _bannerLoad?.Kill();
        _banner?.Hidden().Object.Destroy();
        _banner = null;
    }

    public void LoadInterstitial() => Load(isLoaded =>
    {
        // A failed load must not discard an ad that an earlier load made ready, hence the "or".
        IsInterstitialReady |= isLoaded;
        Send(InterstitialEvent, Outcome(isLoaded));
    });

    public void ShowInterstitial()
    {
        var canOpen = IsInterstitialReady && CanOpen();
        // The ad is used up even if it fails to open, so another show needs another load first. A
        // rewarded video that fails to open stays available instead.
        IsInterstitialReady = false;
        if (!canOpen)
        {
            Send(InterstitialEvent, new(AdEventKind.ShowFailed, NotShown));
            return;
        }
        Open(art.Interstitial, () => Send(InterstitialEvent, new(AdEventKind.Closed)));
        Send(InterstitialEvent, new(AdEventKind.Opened));
        Send(InterstitialEvent, new(AdEventKind.ShowSucceeded));
        Report(AdImpression.InterstitialUnit);
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable || !CanOpen())
        {
            Send(RewardedVideoEvent, new(AdEventKind.ShowFailed, NotShown));
            return;
        }
        var view = Open(art.Rewarded, () => Send(RewardedVideoEvent, new(AdEventKind.Closed)));
        view.ShowTimeLeft(RewardSeconds, RewardSeconds);
        // The reward hangs on this countdown running from 5 to 0, not on the ad being closed;
        // Closed is sent separately.
        view.Animate(RewardSeconds, 0, RewardSeconds, left => view.ShowTimeLeft(left, RewardSeconds)).Eased(Easing.Linear).Unscaled()
            .OnComplete(() => Send(RewardedVideoEvent, new(AdEventKind.Rewarded, RewardName: "reward", RewardAmount: 1)));
        Send(RewardedVideoEvent, new(AdEventKind.Opened));
        Report(AdImpression.RewardedVideoUnit);

        IsRewardedVideoAvailable = false;
        Send(RewardedVideoEvent, new(AdEventKind.Unavailable));
        // The next load starts while this ad is still up and takes 0.25 s, so Available can come
        // long before Closed; until then CanOpen refuses a second show.
        LoadRewardedVideo();
    }

    static AdEvent Outcome(bool isLoaded) => isLoaded ? new(AdEventKind.Loaded) : new(AdEventKind.LoadFailed, NoFill);

    /// <summary>
    /// Takes the listeners as they stand at the call, so one added later misses this event. They
    /// run through Background.RunInTurn, not inside the caller.
    /// </summary>
    static void Send<T>(Action<T>? listeners, T news) => Background.RunInTurn(() => listeners?.Invoke(news));

    /// <summary>
    /// At a rate of 0.25 a draw of 0.1 fails and one of 0.6 passes. A rate of 1 fails without
    /// drawing. The generator's seed is fixed, so the same calls and rates give the same failures
    /// in each launch.
    /// </summary>
    bool Fails(float rate) => rate >= 1 || _failures.DrawFloat(0, 1) < rate;

    bool CanOpen() => _fullScreen is null && !Fails(ShowFailureRate);

    // Loads belong to the overlay, so that the next ad arrives while this one is up.
    Motion Load(Action<bool> then) => Scenes.Overlay.After(LoadSeconds, () => then(!Fails(LoadFailureRate)));

    /// <summary>
    /// After a failure it tries again until a load succeeds: 4 s of waiting plus 0.25 s of loading
    /// puts the attempts 4.25 s apart.
    /// </summary>
    void LoadRewardedVideo() => Load(isLoaded =>
    {
        IsRewardedVideoAvailable = isLoaded;
        Send(RewardedVideoEvent, isLoaded ? new(AdEventKind.Available) : Outcome(isLoaded));
        if (!isLoaded)
            Scenes.Overlay.After(RewardedReloadSeconds, LoadRewardedVideo);
    });

    /// <summary>
    /// Only a change from hidden to shown reports an impression, so displaying a visible banner
    /// again adds none, but hiding and displaying it does. With no banner yet, only the wish is
    /// kept.
    /// </summary>
    void SetBannerWanted(bool isWanted)
    {
        _isBannerWanted = isWanted;
        if (_banner is null || _banner.Object.IsActive == isWanted)
            return;
        _banner.Object.IsActive = isWanted;
        if (isWanted)
            Report(AdImpression.BannerUnit);
    }

    T Open<T>(Func<Action, T> build, Action closed) where T : class, ISceneItem
    {
        // Kept for the whole showing, so that StepAside and ComeBack stay paired even if
        // PausesGame changes while the ad is up.
        var pausesGame = PausesGame;
        T? view = null;
        _fullScreen = view = build(Close);
        view.Under(Scenes.Overlay);
        if (pausesGame)
            App.StepAside();
        return view;

        void Close()
        {
            // Ignores a close that comes before the view is built or after it has already closed,
            // so ComeBack and the Closed event can't be repeated.
            if (view is null || view != _fullScreen)
                return;
            _fullScreen = null;
            view.KillMotions();
            view.Hidden().Object.Destroy();
            if (pausesGame)
                App.ComeBack();
            closed();
        }
    }

    /// <summary>
    /// One counter numbers all kinds of ad together: a banner and then an interstitial get the ids
    /// 1 and 2. Revenue is left at its default of 0.
    /// </summary>
    void Report(string unit) => Send(ImpressionReported, new AdImpression
    {
        AdUnit = unit,
        AdNetwork = Network,
        InstanceName = $"{Network}_{unit}",
        InstanceId = $"{++_impressions}",
        Placement = "default",
        Precision = "exact",
        RawData = $"unit={unit}&network={Network}&revenue=0",
    });
}
