/*
 * Builds the canvas with the three covers and attaches the SceneAnimation that drives them. The
 * component is created first, so that its fields can be assigned while the tree is put together.
 * The splash comes last among the covers.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class SceneAnimationTemplate
{
    // Over the dialogs, under floating messages.
    const int Order = 300;

    static readonly Sprite Wheel = new("Wheel", 140, 140, pen =>
    {
        const int Dots = 8;
        for (var dot = 0; dot < Dots; dot++)
        {
            using var _ = pen.About(pen.Center.X, pen.Center.Y, 360f * dot / Dots);
            // Eight dots stand 45 degrees apart and grow from radius 9 to 16. The largest reaches
            // 54 + 16 = 70 from the centre, exactly half the sprite's side. Dividing by 7 gives
            // the last dot the full gold.
            pen.Circle(0, -54, 9 + dot, Color.Lerp(Palette.SoftInk, Palette.BrightGold, dot / (Dots - 1f)));
        }
    });

    static readonly Sprite Splash = Sprite.Sliced("Splash", pen =>
    {
        pen.Sprite(Sprites.Paper, pen.Bounds);
        pen.Sprite(Kit.Emblem, Rect.Around(pen.Center, new Vector2(480)));
    });

    public static SceneObject Build()
    {
        var covers = new SceneAnimation();
        return Kit.Canvas(nameof(SceneAnimation), Order,
            covers._normalLoading = Kit.Box(Palette.Ink, Sprites.CardRadius).Sized(240)
                .Holding(covers._normalLoadingIcon = Kit.Picture(Wheel).Object).Object,
            covers._fullscreenLoading = Kit.PaperFill().Hidden().With(new HitArea()).Holding(
                Kit.Logo().At(0, 160),
                Kit.Pill(Palette.CardLip).Sized(600, 30).At(0, -260)
                    .Holding(covers._loadingProgress = Kit.Pill(Palette.Green).Stretched()),
                Kit.Label("Just a moment", 42).At(0, -340)).Object.Add<OpacityGroup>(),
            covers._splashImage = Kit.Picture(Splash).Stretched().With(new Bleed()).With(new HitArea())).With(covers);
    }
}
