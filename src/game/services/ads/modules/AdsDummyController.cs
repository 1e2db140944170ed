/*
 * Shows and hides the test module's banner, interstitial and rewarded video, and tells AdsManager
 * how each full screen ended. DummyHandler opens the screens, and the buttons wired in
 * AdsDummyTemplate end them. An ending first hands its result to AdsManager's callback, then hides
 * the screen and raises the hidden event.
 */
namespace Quillbex.Services;

/// <summary>The three screens of the test module.</summary>
public sealed class AdsDummyController : Component
{
    internal SceneObject bannerObject = null!, interstitialObject = null!, rewardedVideoObject = null!;

    // An object carries its own rectangle.
    SceneObject bannerRect => bannerObject;

    public void Init(AdsData settings)
    {
        // The two anchors differ only in X, 0 and 1, so the strip spans the whole chosen edge
        // although it is built with a width of 0.
        var edge = settings.DummySettings.BannerPosition == BannerPosition.Top ? Anchor.Top : Anchor.Bottom;
        (bannerRect.AnchorMin, bannerRect.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });
        bannerRect.Pivoted(edge).At(0, 0);
    }

    public void ShowBanner() => bannerObject.IsActive = true;

    public void HideBanner() => bannerObject.IsActive = false;

    public void ShowInterstitial() => interstitialObject.IsActive = true;

    public void CloseInterstitial()
    {
        interstitialObject.IsActive = false;
        AdsManager.RaiseInterstitialHidden();
    }

    public void ShowRewardedVideo() => rewardedVideoObject.IsActive = true;

    public void CloseRewardedVideo()
    {
        rewardedVideoObject.IsActive = false;
        AdsManager.RaiseRewardedAdHidden();
    }

    public void CloseInterstitialButton()
    {
        AdsManager.ExecuteInterstitialCallback(true);
        CloseInterstitial();
    }

    public void CloseRewardedVideoButton() => EndRewardedVideo(hasReward: false);

    public void GetRewardButton() => EndRewardedVideo(hasReward: true);

    protected override void OnCreate() => Object.KeepAcrossScenes();

    void EndRewardedVideo(bool hasReward)
    {
        AdsManager.ExecuteRewardVideoCallback(hasReward);
        CloseRewardedVideo();
    }
}
