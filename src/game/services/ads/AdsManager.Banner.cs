/*
 * Passes banner calls to the module in the banner slot, or to one the caller names; a module that
 * isn't active gets no call. The last wish to show or hide is kept in one flag for all modules,
 * and DecideOnLoadedBanner consults it when a banner finishes loading.
 */
namespace Quillbex.Services;

public static partial class AdsManager
{
    static bool isShowingBanner;

    public static event IsAdsReadyCallback? ExtraBannerReadyConditions;

    public static void RequestBanner() => RequestBanner(BannerSlot);

    public static void RequestBanner(AdvertisingModules module) => HandlerOf(module)?.RequestBanner();

    public static void ShowBanner() => ShowBanner(BannerSlot);

    public static void ShowBanner(AdvertisingModules module)
    {
        // Recorded before the checks, so that even a show refused here keeps DecideOnLoadedBanner
        // from hiding the banner once it loads.
        isShowingBanner = true;
        if (HandlerOf(module) is not { } handler || !CheckExtraBannerCondition())
            return;
        handler.ShowBanner();
        Track("ADS_BANNER_SHOW");
    }

    public static void HideBanner() => HideBanner(BannerSlot);

    public static void HideBanner(AdvertisingModules module)
    {
        isShowingBanner = false;
        HandlerOf(module)?.HideBanner();
    }

    public static void DestroyBanner() => DestroyBanner(BannerSlot);

    public static void DestroyBanner(AdvertisingModules module) => HandlerOf(module)?.DestroyBanner();

    public static bool CheckExtraBannerCondition() => AllHold(ExtraBannerReadyConditions, "banner");

    static void DecideOnLoadedBanner()
    {
        if (Settings is { IsShowBannerWhenLoad: true })
            ShowBanner();
        else if (!isShowingBanner)
            HideBanner();
    }
}
