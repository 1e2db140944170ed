/*
 * Pictures things that lie over a screen or pass quickly: the loading covers, the splash, and a
 * page of animations caught in mid-course. The waits decide which moment is seen, so a change to
 * an animation's length may need a change here.
 */
using Quillbex.Art;
using Quillbex.Foundation;
using Quillbex.MiniGame;
using Quillbex.UI;

namespace Quillbex.Lab;

internal static class OverlayTour
{
    [Tour]
    static void Covers(Player player)
    {
        player.LaunchToLobby();
        GameUtils.ShowNormalLoading();
        player.Wait(1);
        player.Picture("cover-spinner");
        // Each cover is hidden before the next is shown, so that they don't overlap in the
        // pictures.
        GameUtils.HideNormalLoading();
        GameUtils.ShowFullScreenLoading();
        player.Wait(0.7);
        player.Picture("cover-loading");
        GameUtils.HideFullScreenLoading(isForce: true);
        GameUtils.DoSplashAnimation(null);
        player.Wait(0.25);
        player.Picture("cover-splash");
    }

    [Tour]
    static void Effects(Player player)
    {
        var stars = new[] { -300, 0, 300 }.Select(x => Kit.Picture(Celebration.Star).Sized(120).At(x, 560)).ToArray();
        var jumpers = Enumerable.Range(1, 7).Select(number => Kit.Tile($"{number}", 98).At(-420, -100)).ToArray();
        player.Show([
            Kit.PageTitle("Fades, jumps and switches"), .. stars, .. jumpers,
            Kit.Cluster(60, ToggleSlideTemplate.Build(false), ToggleSlideTemplate.Build(true)).At(0, -360),
            Kit.Tile("8", 160).At(0, -660).With(new RectEx(300, 220) { _showDebug = true })]);
        GameUtils.FadeInZoomAnimation(stars[0], 1.4f);
        GameUtils.FadeInZoomInAnimation(stars[1], 1.2f);
        GameUtils.FadeOutZoomAnimation(stars[2], 1.6f);
        // The delays run from 0 to 1 second in steps of a sixth, so after the wait of 1 second the
        // seven tiles stand at different points of the same jump. Dividing by a whole 6 would give
        // the first six no delay.
        foreach (var (index, tile) in jumpers.Index())
            tile.Object.DOJump3D(tile.Object.Position with { X = 6 }, 5, 1).Eased(Easing.Linear).Delayed(index / 6f);
        player.Wait(1);
        player.Picture("effects");
    }
}
