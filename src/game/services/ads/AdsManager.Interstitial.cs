using Tolva;
using InterstitialCallback = Quillbex.Services.AdvertisingHandler.InterstitialCallback;

namespace Quillbex.Services;

public static partial class AdsManager
{
    /// <summary>The earliest moment at which the next interstitial may show, in seconds of the local clock.</summary>
    static double lastInterstitialTime;

    /// <summary>Set from the moment a module is told to show an interstitial until it gives the result.</summary>
    static InterstitialCallback? interstitalCallback;

    public static event IsAdsReadyCallback? ExtraInterstitialReadyConditions;

    /// <summary>The least number of seconds between interstitials.</summary>
    public static float InterstitialShowingDelay { get; set; }

    /// <summary>The placement of the last interstitial request.</summary>
    public static string m_InterReason { get; private set; } = "";

    static double Now => TimeUtils.GetCurrentUnixTimestamp();

    public static void RequestInterstitial(bool resetFailCount) => RequestInterstitial(InterstitialSlot, resetFailCount);

    public static void RequestInterstitial(AdvertisingModules module, bool resetFailCount)
    {
        if (HandlerOf(module) is not { } handler || handler.IsInterstitialLoaded())
            return;
        if (resetFailCount)
            handler.ResetFailInterCount();
        handler.RequestInterstitial();
    }

    public static bool IsInterstitialLoaded() => IsInterstitialLoaded(InterstitialSlot);

    public static bool IsInterstitialLoaded(AdvertisingModules module) => HandlerOf(module)?.IsInterstitialLoaded() == true;

    public static bool IsCanShowInterstitial() => IsCanShowInterstitial(InterstitialSlot);

    public static bool IsCanShowInterstitial(AdvertisingModules module) =>
        IsModuleActive(module) && CheckExtraInterstitialCondition() && IsInterstitialLoaded(module);

    /// <summary>Shows an interstitial if one may show. Either way the callback is called once, through the queue.</summary>
    public static void ShowInterstitial(InterstitialCallback? callback, string reason) =>
        ShowInterstitial(InterstitialSlot, callback, reason);

    /// <inheritdoc cref="ShowInterstitial(InterstitialCallback, string)"/>
    public static void ShowInterstitial(AdvertisingModules module, InterstitialCallback? callback, string reason)
    {
        callback ??= _ => { };
        // The interstitial that is up keeps its callback and its placement.
        var isBusy = interstitalCallback is not null;
        if (!isBusy)
            m_InterReason = reason;
        if (isBusy || !IsCanShowInterstitial(module))
        {
            CallEventInMainThread(() => callback(false));
            return;
        }
        interstitalCallback = callback;
        IsInterruptToShowAds = true;
        TrackAdViewN("ADS_INTERSTITIAL_SHOW");
        advertisingActiveModules[module].ShowInterstitial(ExecuteInterstitialCallback);
    }

    /// <summary>For modules: the interstitial has closed, or could not be shown. Only the first result of a request counts.</summary>
    public static void ExecuteInterstitialCallback(bool isDisplayed)
    {
        if (interstitalCallback is not { } callback)
            return;
        interstitalCallback = null;
        IsInterruptToShowAds = false;
        CallEventInMainThread(() => callback(isDisplayed));
    }

    /// <summary>Takes the remote configuration's numbers in place of the settings' own.</summary>
    public static void SetInterstitialDelays(int secondsBetween, int secondsBeforeFirst)
    {
        InterstitialShowingDelay = secondsBetween;
        SetInterstitialFirstDelay(secondsBeforeFirst);
    }

    public static void SetInterstitialFirstDelay(float seconds) => lastInterstitialTime = Now + seconds;

    public static void ResetInterstitialDelayTime() =>
        lastInterstitialTime = Math.Max(lastInterstitialTime, Now + InterstitialShowingDelay);

    public static bool CheckInterstitialTime()
    {
        var left = lastInterstitialTime - Now;
        if (HasSystemLogs)
            Log.Info($"[ads]: IsPass={left < 0}Time left={Math.Max(0, left)}");
        return left < 0;
    }

    public static bool CheckExtraInterstitialCondition() => AllHold(ExtraInterstitialReadyConditions, "interstitial");
}
