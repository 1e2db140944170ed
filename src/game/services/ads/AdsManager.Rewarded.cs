using Tolva;
using RewardedVideoCallback = Quillbex.Services.AdvertisingHandler.RewardedVideoCallback;

namespace Quillbex.Services;

public static partial class AdsManager
{
    const float RewardedLeadIn = 1;
    const string NoAdsMessage = "No Ads to show!", NoInternetMessage = "Please check your internet connection!";

    static RewardedVideoCallback? rewardedVideoCallback;
    static bool waitingForRewardVideoCallback, isInCheckInternet;

    /// <summary>The placement of the last rewarded request.</summary>
    public static string m_RewardReason { get; private set; } = "";

    public static bool IsRewardedRequestUnderWay => isInCheckInternet || waitingForRewardVideoCallback;

    public static void RequestRewardBasedVideo(bool resetFailCount) => RequestRewardBasedVideo(RewardedSlot, resetFailCount);

    public static void RequestRewardBasedVideo(AdvertisingModules module, bool resetFailCount)
    {
        if (HandlerOf(module) is not { } handler || handler.IsRewardedVideoLoaded())
            return;
        if (resetFailCount)
            handler.ResetFailAdRewardCount();
        handler.RequestRewardedVideo();
    }

    public static bool IsRewardBasedVideoLoaded() => IsRewardBasedVideoLoaded(RewardedSlot);

    public static bool IsRewardBasedVideoLoaded(AdvertisingModules module) => HandlerOf(module)?.IsRewardedVideoLoaded() == true;

    /// <summary>
    /// Shows a rewarded video and calls back once. A request is dropped if another is under way, or if its scene is left before
    /// the connection has been checked.
    /// </summary>
    public static void ShowRewardBasedVideo(RewardedVideoCallback? callback, string reason, bool showErrorMessage) =>
        ShowRewardBasedVideo(RewardedSlot, callback, reason, showErrorMessage);

    /// <inheritdoc cref="ShowRewardBasedVideo(RewardedVideoCallback, string, bool)"/>
    public static void ShowRewardBasedVideo(
        AdvertisingModules module, RewardedVideoCallback? callback, string reason, bool showErrorMessage)
    {
        if (IsRewardedRequestUnderWay)
            return;
        isInCheckInternet = true;
        var (watcher, askingScene) = (InternetConnectionWatcher.Instance, Scenes.Active);
        watcher.CheckInternet(hasInternet =>
        {
            isInCheckInternet = false;
            // Nothing keeps the player from leaving while a slow probe is out.
            if (!askingScene.IsAlive())
                return;
            if (!hasInternet)
            {
                Say(watcher.IsWifiEnabled() ? NoAdsMessage : NoInternetMessage);
                callback?.Invoke(false);
                return;
            }
            (rewardedVideoCallback, m_RewardReason, waitingForRewardVideoCallback) = (callback, reason, true);
            StartRewardedVideo(HandlerOf(module), showErrorMessage);
        });
    }

    /// <summary>
    /// For modules: the reward was earned, or the video ended without it. Only the first result of a request counts.
    /// </summary>
    public static void ExecuteRewardVideoCallback(bool hasReward)
    {
        if (!waitingForRewardVideoCallback)
            return;
        EndRewardedRequest(hasReward);
        if (hasReward)
            Track("ADS_REWARD_COMPLETE");
        Diagnose($"Reward received: {hasReward}");
    }

    /// <summary>For modules: the video could not be shown.</summary>
    public static void ExecuteRewardFailCallBack()
    {
        IsInterruptToShowAds = false;
        EndRewardedRequest(hasReward: false);
    }

    static void StartRewardedVideo(AdvertisingHandler? handler, bool showErrorMessage)
    {
        var isLoaded = handler?.IsRewardedVideoLoaded() == true;
        if (!isLoaded || !handler!.IsInitialized())
        {
            ExecuteRewardVideoCallback(false);
            if (!isLoaded && showErrorMessage)
                Say(handler is null ? NoInternetMessage : NoAdsMessage);
            return;
        }

        TrackAdViewN("ADS_REWARD_SHOW");
        IsInterruptToShowAds = true;
        Say("Loading...");
        BlockInput(true);
        Scenes.Persistent.After(RewardedLeadIn, () =>
        {
            // A resume during the lead-in has cleared it, and the return from the video would then bring a resume ad.
            IsInterruptToShowAds = true;
            handler.ShowRewardedVideo(_ => ExecuteRewardFailCallBack());
        });
    }

    static void EndRewardedRequest(bool hasReward)
    {
        BlockInput(false);
        if (rewardedVideoCallback is { } callback)
            CallEventInMainThread(() => callback(hasReward));
        (rewardedVideoCallback, waitingForRewardVideoCallback) = (null, false);
    }

    // A message that fails must not leave the request hanging.
    static void Say(string message) => Log.Guard(() => OnShowMessage?.Invoke(message));

    static void BlockInput(bool isBlocked) => EventDispatch.Ins?.Dispatch(isBlocked, Event.SetInputBlocker);
}
