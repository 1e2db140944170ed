namespace Quillbex.Services;

/// <summary>The three screens of the test module.</summary>
public sealed class AdsDummyController : Component
{
    internal SceneObject bannerObject = null!, interstitialObject = null!, rewardedVideoObject = null!;

    public void Init(AdsData settings)
    {
        var edge = settings.DummySettings.BannerPosition == BannerPosition.Top ? Anchor.Top : Anchor.Bottom;
        (bannerObject.AnchorMin, bannerObject.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });
        bannerObject.Pivoted(edge).At(0, 0);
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
