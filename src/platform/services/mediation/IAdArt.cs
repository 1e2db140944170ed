namespace Quillbex.Platform;

/// <summary>What <see cref="HouseMediation"/> puts on the screen. Each call builds a new view that is in no scene yet.</summary>
public interface IAdArt
{
    ISceneItem Banner(BannerSize size, BannerEdge edge, Action clicked);

    ISceneItem Interstitial(Action close);

    ICountdownView Rewarded(Action close);
}

/// <summary>A view that shows how long its reward is still away.</summary>
public interface ICountdownView : ISceneItem
{
    /// <summary>With no time left, the reward has been earned.</summary>
    void ShowTimeLeft(float seconds, float outOf);
}
