/*
 * Turns the mediation service's events into AdsManager callbacks, events and new requests. A Hear
 * method receives each event, notes what must be known at once and queues the matching Handle
 * method through AdsManager. The Handle methods report results, load the next ad after one ends
 * and retry failed loads a limited number of times. The flags they share with the other part of
 * the class decide whether a later request goes through.
 */
using static Quillbex.Services.FirebaseAnalyticsController;

namespace Quillbex.Services;

// The Hear methods run on the service's threads. They note single flags and queue the rest, the Handle methods, for the main one.
public sealed partial class IronSourceHandler
{
    /// <summary>
    /// Counts the retries after the first failure, so four failures in a row end the attempts.
    /// </summary>
    const int MostRetries = 3;
    const float BannerRetrySeconds = 4;

    // Whoever listens to the log expects its lines on the main thread.
    static void DiagnoseFromAfar(string line) => Background.Post(() => AdsManager.Diagnose(line));

    static void HearImpression(AdImpression impression)
    {
        DiagnoseFromAfar($"Impression: {impression}");
        DiagnoseFromAfar($"Impression data: {impression.RawData}");
        AdsManager.CallEventInMainThread(() => ImpressionSuccessEvent(impression));
    }

    void HearRewardedVideo(AdEvent news)
    {
        switch (news.Kind)
        {
            case AdEventKind.Opened:
                DiagnoseFromAfar("RewardedVideoAdOpenedEvent event received");
                AdsManager.RaiseRewardedAdDisplayed();
                TrackAdsShow(AdsType.RewardedVideo);
                return;
            // Both kinds end here and never reach HandleRewardedVideo. Unavailable is only logged,
            // and nothing is requested, because the service loads rewarded videos by itself.
            case AdEventKind.Available or AdEventKind.Unavailable:
                var isAvailable = news.Kind == AdEventKind.Available;
                DiagnoseFromAfar($"RewardedVideoAvailabilityChangedEvent event received - {isAvailable}");
                if (!isAvailable)
                    return;
                rewardedRetryAttempt = 1;
                AdsManager.RaiseRewardedAdLoaded();
                return;
            case AdEventKind.Rewarded:
                // Noted before the handler is queued, so a reward heard after Closed was queued,
                // but before its handler ran, still counts.
                isReceivedReward = true;
                break;
        }
        AdsManager.CallEventInMainThread(() => HandleRewardedVideo(news));
    }

    void HearInterstitial(AdEvent news)
    {
        // Any interstitial event ends the loading state, a failure included. It is cleared before
        // the handler is queued, or the next RequestInterstitial would find it set and do nothing.
        _isLoadingInterAds = false;
        AdsManager.CallEventInMainThread(() => HandleInterstitial(news));
    }

    void HearBanner(AdEvent news) => AdsManager.CallEventInMainThread(() => HandleBanner(news));

    void HandleRewardedVideo(AdEvent news)
    {
        switch (news.Kind)
        {
            case AdEventKind.Rewarded:
                AdsManager.ExecuteRewardVideoCallback(true);
                AdsManager.Diagnose($"HandleRewardBasedVideoRewarded event received for {news.RewardAmount} {news.RewardName}");
                AdsManager.RaiseRewardedAdReceivedReward();
                break;
            case AdEventKind.Closed:
                // The Closed event does not say whether a reward was earned, so the flag does:
                // ShowRewardedVideo clears it and Rewarded sets it. A video closed early therefore
                // reports false.
                AdsManager.ExecuteRewardVideoCallback(isReceivedReward);
                AdsManager.Diagnose("RewardedVideoAdClosedEvent event received");
                AdsManager.RaiseRewardedAdHidden();
                AdsManager.ResetInterstitialDelayTime();
                // Asks for the next video through AdsManager; this module's own
                // RequestRewardedVideo does nothing.
                AdsManager.RequestRewardBasedVideo(false);
                TrackAdsComplete(AdsType.RewardedVideo, AdsManager.m_RewardReason);
                break;
            case AdEventKind.ShowFailed:
                AdsManager.ExecuteRewardFailCallBack();
                AdsManager.Diagnose($"RewardedVideoAdShowFailedEvent event received {news.Error}");
                break;
            case AdEventKind.Clicked:
                AdsManager.Diagnose("RewardedVideoAdClickedEvent event received");
                break;
        }
    }

    void HandleInterstitial(AdEvent news)
    {
        switch (news.Kind)
        {
            case AdEventKind.Loaded:
                AdsManager.Diagnose("InterstitialAdReadyEvent event received");
                interstitialRetryAttempt = 1;
                AdsManager.RaiseInterstitialLoaded();
                break;
            case AdEventKind.LoadFailed:
                AdsManager.Diagnose($"InterstitialAdLoadFailedEvent event received with message: {news.Error}");
                AdsManager.RaiseInterstitialLoadFailed();
                // Raised before it is used as the exponent. From the starting value of 1, three
                // failures in a row wait 4, 8 and 16 seconds, and a fourth schedules nothing.
                // ResetFailInterCount puts both counters back.
                interstitialRetryAttempt++;
                if (++numLoadFailedInter <= MostRetries)
                    Scenes.Persistent.After(MathF.Pow(2, interstitialRetryAttempt), () => AdsManager.RequestInterstitial(false));
                break;
            case AdEventKind.ShowSucceeded:
                AdsManager.Diagnose("InterstitialAdShowSucceededEvent event received");
                AdsManager.RaiseInterstitialDisplayed();
                TrackAdsShow(AdsType.Interstitial);
                break;
            case AdEventKind.ShowFailed:
                AdsManager.Diagnose($"InterstitialAdShowFailedEvent event received with message: {news.Error}");
                // A failed show must end like a closed one, or the caller would go on waiting and
                // no new interstitial would be requested.
                EndInterstitial(isDisplayed: false);
                break;
            case AdEventKind.Closed:
                AdsManager.Diagnose("InterstitialAdClosedEvent event received");
                AdsManager.RaiseInterstitialHidden();
                EndInterstitial(isDisplayed: true);
                TrackAdsComplete(AdsType.Interstitial, AdsManager.m_InterReason);
                break;
            case AdEventKind.Opened or AdEventKind.Clicked:
                AdsManager.Diagnose($"InterstitialAd{news.Kind}Event event received");
                break;
        }
    }

    /// <summary>
    /// Common end of an interstitial, shown or not: the caller gets its result first, then the
    /// delay restarts and the next ad is requested.
    /// </summary>
    static void EndInterstitial(bool isDisplayed)
    {
        AdsManager.ExecuteInterstitialCallback(isDisplayed);
        AdsManager.ResetInterstitialDelayTime();
        AdsManager.RequestInterstitial(false);
    }

    void HandleBanner(AdEvent news)
    {
        var error = news.Kind == AdEventKind.LoadFailed ? $" with message: {news.Error}" : "";
        AdsManager.Diagnose($"BannerAd{news.Kind}Event event received{error}");
        switch (news.Kind)
        {
            case AdEventKind.Loaded:
                AdsManager.RaiseBannerAdLoaded();
                numLoadFailedBanner = 0;
                break;
            case AdEventKind.LoadFailed:
                // Must be cleared before the retry, since RequestBanner returns at once while it
                // is set. _isShowingBanner stays as it was, so a banner that was meant to show is
                // not hidden by its reload.
                isBannerLoaded = false;
                AdsManager.RaiseBannerAdLoadFailed();
                // Banner retries wait a fixed 4 seconds, unlike the growing waits of
                // interstitials. A successful load or DestroyBanner sets the count back to 0.
                if (++numLoadFailedBanner <= MostRetries)
                    Scenes.Persistent.After(BannerRetrySeconds, AdsManager.RequestBanner);
                break;
            case AdEventKind.Clicked:
                AdsManager.RaiseBannerAdClicked();
                break;
        }
    }
}
