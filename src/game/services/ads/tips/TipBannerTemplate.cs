/*
 * Builds the banner for a tip: a TipBanner, the strip of text it writes to and the canvas that
 * carries both, with a press showing the next tip as well as calling clicked.
 */
using Quillbex.Art;

namespace Quillbex.Services;

internal static class TipBannerTemplate
{
    public static SceneObject Build(BannerSize size, BannerEdge edge, Func<Tip> nextTip, Action clicked)
    {
        var banner = new TipBanner(nextTip);
        // Large is twice the normal height and Rectangle five times; any other size gets the
        // normal height.
        var height = Kit.BannerHeight * size switch { BannerSize.Large => 2, BannerSize.Rectangle => 5, _ => 1 };
        var strip = BannerStrip.Build(banner._txtTip = BannerStrip.Line(""), 0, height).Named("Strip");
        strip.Pinned(edge == BannerEdge.Top ? Anchor.Top : Anchor.Bottom).Across(height).With(new OnWindowEdge()).Add<Button>().Doing(banner.ShowNext).Clicked += clicked;
        return Kit.Canvas("TipBanner", BannerStrip.Order, strip).With(banner);
    }
}
