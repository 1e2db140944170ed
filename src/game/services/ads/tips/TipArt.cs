namespace Quillbex.Services;

/// <summary>The game's own ads: tips for mental arithmetic. They come in turn, from a start that the clock picks.</summary>
public sealed class TipArt : IAdArt
{
    long? _turn;

    public ISceneItem Banner(BannerSize size, BannerEdge edge, Action clicked) =>
        TipBannerTemplate.Build(size, edge, NextTip, clicked);

    public ISceneItem Interstitial(Action close) => TipCardTemplate.Interstitial(NextTip(), close);

    public ICountdownView Rewarded(Action close) => TipCardTemplate.Rewarded(NextTip(), close);

    Tip NextTip()
    {
        _turn = (_turn ?? Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond) + 1;
        return Tips.All[(int)(_turn % Tips.All.Count)];
    }
}
