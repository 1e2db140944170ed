/*
 * Describes the object tree of the test ads: a banner strip and two full screens, hidden until
 * AdsDummyController shows them. The controller is made before the tree, so that its fields can
 * take the screens and the buttons can bind to its methods, and is attached to the canvas at the
 * end.
 */
using Quillbex.Art;

namespace Quillbex.Services;

internal static class AdsDummyTemplate
{
    /// <summary>Lifts the two full screens from the banner's order over the dialogs.</summary>
    const int ScreenLift = 110;

    /// <summary>
    /// The builder makes a new controller on each run, so two overlays would not share screens.
    /// </summary>
    public static Template Overlay { get; } = new("AdsDummy", () =>
    {
        var ads = new AdsDummyController();
        return Kit.Canvas("AdsDummy", BannerStrip.Order,
            ads.bannerObject = BannerStrip.Build(BannerStrip.Line("Your banner ad appears here."), 0, Kit.BannerHeight)
                .With(new OnWindowEdge()).Hidden(),
            ads.interstitialObject = FullScreen(Icons.Timer, "Short break", "An ad appears here between games.",
                Kit.MainButton("Close").Doing(ads.CloseInterstitialButton)),
            ads.rewardedVideoObject = FullScreen(Icons.Video, "Reward break",
                "A video appears here. Take its reward, or leave without.",
                Kit.MainButton("Get Reward").Doing(ads.GetRewardButton),
                Kit.PlainButton("Close").Doing(ads.CloseRewardedVideoButton))).With(ads);
    });

    static SceneObject FullScreen(Sprite icon, string title, string text, params Button[] buttons) => Kit.Layer("Screen",
        Kit.PaperFill().With(new HitArea()),
        Kit.ColumnCard(Kit.DialogWidth, [Kit.Crest(icon), Kit.Title(title), Kit.Body(text), Kit.Space(0), .. buttons]))
        .With(new SortingGroup { Order = ScreenLift }).Hidden();
}
