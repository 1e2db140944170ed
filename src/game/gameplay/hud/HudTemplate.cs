/*
 * Builds the bars of the gameplay screen in code and stores each part in the component field that
 * uses it later. Build makes the three mode groups, then lays out the buttons, titles, groups and
 * two marker objects under one UIGameplay. Texts start blank and groups hidden:
 * UIGameplay.UpdateGameMode shows the group of the current mode, and the groups fill in their own
 * figures.
 */
using Quillbex.Art;

namespace Quillbex.Gameplay;

/// <summary>The two lines above the board: buttons and title, then the mode's figures.</summary>
internal static class HudTemplate
{
    public const float HeartSide = 68, HeartPitch = 72;

    /// <summary>How far below the top of the screen the line of figures runs.</summary>
    public const float FiguresDepth = 200;

    const float TitleDepth = 84, FigureSize = 44, FigureWidth = 350;
    /// <summary>
    /// Both halves share this edge, from x 128 at the top to x 128 at the bottom, so a change here
    /// keeps them fitting together.
    /// </summary>
    const string Crack = "L128,66 L112,108 L142,140 L120,176 L128,256";

    static readonly Sprite LeftHalf = HalfHeart($"M0,0 L128,0 {Crack} L0,256 Z");
    static readonly Sprite RightHalf = HalfHeart($"M256,0 L128,0 {Crack} L256,256 Z");

    public static UIGameplay Build()
    {
        // The order must follow the GameMode values: UpdateGameMode and GetUiGroupClassic use the
        // mode as an index into this array.
        var hud = new UIGameplay { _uiGroupGameModes = [Classic(), Daily(), Training()] };
        return hud.Stretched().Holding(
        [
            hud._btnBack = Kit.RoundButton(Icons.Back).At(Anchor.TopLeft, 92, -TitleDepth).With(new OnWindowEdge()),
            hud._singleTitle = Kit.Group("Title", Kit.Strong("", 56)).At(Anchor.Top, 0, -TitleDepth + 3).With(new OnWindowEdge()),
            hud._coupleTitle = Kit.Group("Title", Kit.Strong("", 46).At(0, 20), Kit.Label("", 36).At(0, -28))
                .At(Anchor.Top, 0, -TitleDepth + 3).With(new OnWindowEdge()),
            hud._btnReset = Kit.RoundButton(Icons.Restart).At(Anchor.TopRight, -216, -TitleDepth).With(new OnWindowEdge()),
            hud.btnSetting = Kit.RoundButton(Icons.Gear).At(Anchor.TopRight, -92, -TitleDepth).With(new OnWindowEdge()),
            .. hud._uiGroupGameModes.Select(group => group.Sized(Kit.ContentWidth, 80).At(Anchor.Top, 0, -FiguresDepth).Hidden()),
            hud.top = new SceneObject().At(Anchor.Top, 0, -FiguresDepth - 40),
            hud.bottom = new SceneObject().At(Anchor.Bottom, 0, Kit.BannerHeight),
        ]);
    }

    static UIGroupClassic Classic()
    {
        // Made before its children so that each can be stored in its field. The animated score is
        // placed relative to this group, itself 200 down: a tray depth of 900 would give 200 - 900
        // = -700.
        var group = new UIGroupClassic();
        return group.Named("Classic").Holding(
            group._txtStage = LeftFigure(),
            group._heartContainer = Hearts(),
            group._txtScore = Kit.Strong("", FigureSize).FittedTo(FigureWidth, 70).Aligned(Align.End).Pinned(Anchor.Right),
            // The tray is empty by the time points are counted, so they show there.
            group._txtAnimScore = Kit.Strong("", 130, Palette.Green.WithAlpha(0))
                .With(new Arranged(static text => text.AnchoredPosition = new(0, FiguresDepth - BoardTemplate.TrayDepthOn(Screen.Shape))))
                .Hidden());
    }

    static UIGroupDaily Daily()
    {
        var group = new UIGroupDaily();
        return group.Named("Daily")
            .Holding(group._txtDifficult = LeftFigure(), group._heartContainer = Hearts(), PlayClock(group._timerCounting = new()));
    }

    static UIGroupTraining Training()
    {
        var group = new UIGroupTraining();
        return group.Named("Training").Holding(group._txtDifficulty = LeftFigure(), PlayClock(group._timerCounting = new()));
    }

    static Text LeftFigure() => Kit.Strong("", FigureSize).FittedTo(FigureWidth, 70).Aligned(Align.Start).Pinned(Anchor.Left);

    /// <summary>
    /// The clock sits on the text because TimerCounting looks for a Text on its own object. The
    /// opacity group covers icon and text together, and must be set before the clock's OnCreate
    /// writes its alpha.
    /// </summary>
    static Stack PlayClock(TimerCounting clock) =>
        Kit.Cluster(10, Kit.Icon(Icons.Timer, 46), Kit.Strong("", FigureSize).With(clock)).Pinned(Anchor.Right)
            .With(clock._canvasGroup = new OpacityGroup());

    static HeartContainer Hearts()
    {
        var row = new HeartContainer { _animBrokenHeart = [Heart(), Heart(), Heart()] };
        // Same hearts, same order, as objects. Each lies on a faded icon at x -72, 0 or 72, which
        // stays when the heart is hidden.
        row._hearts = [.. row._animBrokenHeart.Select(heart => heart.Object)];
        return row.Holding(row._hearts.Select((heart, index) =>
            Kit.Icon(Icons.Heart, HeartSide, Palette.Faded).At((index - 1) * HeartPitch, 0).Holding(heart)));
    }

    static HeartBreak Heart()
    {
        Image whole = Piece(Icons.Heart), left = Piece(LeftHalf).Hidden(), right = Piece(RightHalf).Hidden();
        var breaking = new HeartBreak(whole, left, right) { Enabled = false };
        // Attached before it is returned, since Hearts reads its Object.
        whole.Holding(left, right).With(breaking)
            .With(new ActiveAnimation { _animator = breaking, _groupBrokenHeart = [left.Object, right.Object] });
        return breaking;

        static Image Piece(Sprite sprite) => Kit.Icon(sprite, HeartSide, Palette.Heart);
    }

    /// <summary>
    /// Draws the whole heart icon clipped to one side, at full size, so two halves in the same
    /// place make up the heart.
    /// </summary>
    static Sprite HalfHeart(string side) => new("half heart", Icons.Heart.Size.X, Icons.Heart.Size.Y, pen =>
    {
        using var shape = Pen.Shape(side);
        using var _ = pen.Within(shape);
        pen.Sprite(Icons.Heart, pen.Bounds);
    });
}
