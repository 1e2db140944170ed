/*
 * Builds the Journey page and wires its parts into the two components that run it,
 * JourneyController for the map and JourneyTopHolderController for the switch. Page creates both
 * first, then fills their fields while it composes the scene, so that many objects are reachable
 * from a field as well as from the tree. The map starts in view, and the awards, the locked card
 * and the sample badges wait off the screen to the right until the header slides them in. The
 * helpers below Page each build one piece, among them the paper fades that hide the landscape's
 * ends in wide windows.
 */
using Quillbex.Art;
using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>The Journey page: the switch, and under it the map or the awards.</summary>
internal static class JourneyTemplate
{
    const float SwitchTop = 190, PanelTop = 330, NoticeY = Kit.FooterHeight + 168, RowBadgeSide = 190, FadeWidth = 240;
    const int BadgesInRow = 4;

    /// <summary>
    /// The order matters: SideFade takes index 0 for the left side and 1 for the right.
    /// </summary>
    static readonly Sprite[] PaperFades = [PaperFade(isLeft: true), PaperFade(isLeft: false)];

    /// <summary>
    /// Stops for the flying badge, relative to the Flight group, which stands at
    /// DialogCollectBadge.RestY. They swing out to the right as far as x 330, then come back in and
    /// down to (170, -290).
    /// </summary>
    static readonly Vector2[] Flight = [new(150, 130), new(270, 120), new(330, 10), new(290, -150), new(170, -290)];

    /// <summary>
    /// JourneyMotions.Aside is in world units and positions on the page are not, hence the
    /// division. It is worked out at each read, so it follows the camera's current scale.
    /// </summary>
    static float Aside => JourneyMotions.Aside / Camera.Main.UnitsPerPixel;

    // On a screen taller than the design's the map keeps the middle of the room between the switch and the play button.
    static Arranged BelowTheSwitch(float depth) => new(item =>
        item.AnchoredPosition = new(0, -PanelTop - depth - Screen.Shape.ExtraHeight / 2));

    public static IEnumerable<ISceneItem> Page(PortalScreenObject portal)
    {
        var (map, header) = (new JourneyController(), new JourneyTopHolderController());
        map.topHolderController = header;
        // The notices and the ribbon are children of this layer, so when the header slides
        // panelMap away they leave together with the train.
        header.panelMap = Kit.Layer("Map",
            TrainTemplate.Build(map).Pinned(Anchor.Top, 0, -PanelTop).Across(Landscape.Height).With(BelowTheSwitch(0))
                .Holding(SideFade(isLeft: true), SideFade(isLeft: false)),
            map.txtNotice = Notice(Icons.Lock, "This journey is not open yet"),
            map._noMoreJourney = Notice(Icons.Trophy, "Every journey is complete!"),
            map._noMoreJourneyRibbon = Kit.Picture(BadgeArt.Ribbon(Palette.Heart)).Pinned(Anchor.Top, 0, -PanelTop - 110)
                .With(BelowTheSwitch(110))
                .Holding(Kit.Strong("End of the Line", 52, Color.White).At(0, 15)).Hidden().Object);
        (header.timeRemain, header.txtTimeRemain) = (map.timeRemain.Object, map.timeRemain.Caption());
        // The portal and the map hold the same button. Its tray is 36 larger both ways, which
        // leaves a border of 18 on each side, and both start hidden.
        map.playButton = portal.playJourney = Kit.MainButton("Play", Icons.Play).Sized(700, 150).Hidden();
        map.borderButton = Kit.Box(Palette.Tray, 56).Sized(736, 186).Holding(map.playButton).Hidden();
        map._badgeWaypoints.AddRange(Flight.Select(point => Kit.Group("Waypoint").At(point.X, point.Y)));
        map._badge = new Image { Alpha = 0 }.Sized(TrainTemplate.FlyingBadgeSide).Hidden();

        // The locked card and startBadge are both placed at (Aside, 60) and share the BadgeTrio
        // layout, so the first journey's badges come to lie right over the card's empty slots.
        // OfType drops the levels that have no badge. The first journey is read by index, so the
        // list must not be empty.
        return
        [
            Kit.PageTitle("Journey"),
            map.Stretched().With(new PanelJourney()).Holding(
                Switch(header).Pinned(Anchor.Top, 0, -SwitchTop),
                header.panelMap,
                header.btnPlay = Kit.Group("Play", map.borderButton).At(Anchor.Bottom, 0, NoticeY).With(new OnWindowEdge()),
                map.journeyAwardsTab = Awards().At(Aside, 0).Hidden(),
                header.awardLockedTab = NoAwards().At(Aside, 60).Hidden(),
                header.startBadge = BadgeTrio(map.journey.journeyLevelData[0].levelDatas.Select(level => level.badge).OfType<Sprite>())
                    .At(Aside, 60).Hidden(),
                Kit.Group("Flight", [.. map._badgeWaypoints, map._badge]).At(0, DialogCollectBadge.RestY),
                map.imgTouch = Kit.Layer("Blocker").With(new HitArea()).Hidden(),
                map.imgTouchOnFooter = Kit.Group("Blocker").Pinned(Anchor.Bottom).Across(Kit.FooterHeight).With(new OnWindowEdge())
                    .With(new HitArea()).With(new SortingGroup { Order = 1 }).Hidden()),
        ];

        JourneyTopHolderController Switch(JourneyTopHolderController header)
        {
            // Each button is half the switch wide and centred a quarter of the width from the
            // middle. The pill starts at the same x as btnMap, which is disabled as the chosen
            // one, in step with the header's initial tab. SetTab later moves the pill to the x of
            // the chosen button, so these positions also decide where it stops.
            const float Half = Kit.ContentWidth / 2, Height = 100;
            header.btnMap = new Button { Interactable = false }.Holding(Kit.Strong("Map", 40, Palette.Card));
            header.btnAward = new Button().Holding(Kit.PlainSegment("Awards"));
            header.txtMain = map.txtMain = Kit.Label(JourneyTopHolderController.MapLabel).Hidden();
            return header.Sized(Kit.ContentWidth, Height).Holding(
                Kit.Pill(Palette.Cell).Stretched(),
                header.btnMain = Kit.Pill(Palette.Ink).Sized(Half - 16, Height - 16).At(-Half / 2, 0).Holding(header.txtMain).Object,
                header.btnMap.Sized(Half, Height).At(-Half / 2, 0),
                header.btnAward.Sized(Half, Height).At(Half / 2, 0));
        }
    }

    // In a window wider than the widest screen the country and its train end at the screen's sides, with bare paper beyond:
    // there they fade into the paper, so that nothing ends in an edge. Only such a window has paper beside the screen.
    static Image SideFade(bool isLeft) => Kit.Picture(PaperFades[isLeft ? 0 : 1]).Sized(FadeWidth, Landscape.Height)
        .Pinned(isLeft ? Anchor.Left : Anchor.Right)
        .With(new Arranged(fade => fade.Get<Image>()!.Alpha = Screen.Shape.RoomBeside > 0 ? 1 : 0));

    // The paper behind it, as the window shows it at the country's depth, from opaque at the outer side to clear.
    static Sprite PaperFade(bool isLeft) => new("paper fade", FadeWidth, Landscape.Height, pen =>
    {
        // The depth is measured from the top of the design's screen. Sampling at PanelTop and at
        // PanelTop plus the landscape's height gives the fade the paper's colours at the place
        // where it lies.
        SKColor PaperAt(float depth) => Color.Lerp(Palette.PaperTop, Palette.PaperBottom, depth / Screen.DesignHeight).ToSkia();
        // The gradient runs from the outer side inwards, so the right fade goes from its full
        // width back to 0.
        var (outer, inner) = isLeft ? (0f, pen.Width) : (pen.Width, 0f);
        using var wash = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, pen.Height),
            [PaperAt(PanelTop), PaperAt(PanelTop + Landscape.Height)], SKShaderTileMode.Clamp);
        // Eased, so that neither end of the fade shows as a line of its own.
        float[] at = [0, 0.2f, 0.45f, 0.7f, 1];
        // The cosine turns a share of the way into opacity: 0 gives 255, 0.45 gives 147 and 1
        // gives 0. The curve is flat at both ends, and the five stops approximate it.
        using var clearing = SKShader.CreateLinearGradient(new SKPoint(outer, 0), new SKPoint(inner, 0),
            [.. at.Select(share => SKColors.White.WithAlpha((byte)(255 * (1 + MathF.Cos(MathF.PI * share)) / 2)))], at, SKShaderTileMode.Clamp);
        // SrcIn keeps the colour of the second shader, the wash, and multiplies it by the alpha of
        // the first. Swapping the two would paint white instead of paper.
        using var fade = SKShader.CreateCompose(clearing, wash, SKBlendMode.SrcIn);
        using var paint = new SKPaint { Shader = fade };
        pen.Canvas.DrawRect(pen.Bounds.ToSkia(), paint);
    });

    static SceneObject Notice(Sprite icon, string text) => Kit.Card(860, 160).At(Anchor.Bottom, 0, NoticeY).With(new OnWindowEdge())
        .Holding(Kit.Cluster(20, Kit.Icon(icon, 54), Kit.Strong(text, 46))).Hidden().Object;

    /// <summary>
    /// The wording suits a journey that is still locked. OnClickTapAward replaces it through
    /// Caption() when the journey is open or all are complete.
    /// </summary>
    static OpacityGroup NoAwards() => Kit.Card(Kit.ContentWidth, 640).Holding(
        Kit.Title("Awards are won on the journey, which is not open yet.", 50).Sized(780, 0).At(0, -180),
        BadgeTrio([BadgeArt.Slot, BadgeArt.Slot, BadgeArt.Slot]),
        Kit.Icon(Icons.Lock, 96, Palette.SoftInk).At(0, 114)).Object.Add<OpacityGroup>();

    /// <summary>
    /// Places 0, 1 and 2 land at x -270, 0 and 270, with the middle badge larger. Sprites after the
    /// third are ignored.
    /// </summary>
    static SceneObject BadgeTrio(IEnumerable<Sprite> badges) => Kit.Group("Badges",
        badges.Take(3).Select((badge, place) => Kit.Picture(badge).Sized(place == 1 ? 280 : 210).At(270 * (place - 1), 110)));

    static JourneyAwards Awards()
    {
        // The heading is centred 400 below the top and the list begins at 470, so rows scroll away
        // beneath it without reaching its middle.
        const float HeadingY = -PanelTop - 70, StepX = 420;
        var awards = new JourneyAwards { _objBadgeGroupTemplate = new Template("Row", Row) };
        awards.content = Kit.Column(0, 40).Object;
        awards.content.Get<Stack>()!.Padding = new Insets(Kit.Margin, 30, Kit.Margin, 50);
        // It runs from under the heading, which stays in the screen, to the tab bar, which stands on the window's foot, and
        // shows its rows only there.
        var list = Kit.Scroller(Axis.Vertical, awards.content).Stretched(new Insets(0, PanelTop + 140, 0, Kit.FooterHeight))
            .With(new Bleed { IsBelowOnly = true });
        awards.content.Across(0);
        return awards.Stretched().Holding(
            awards._txtQuarterDisplay = Kit.Strong("", 56).At(Anchor.Top, 0, HeadingY),
            awards._btnPreviousQuarter = Kit.RoundButton(Icons.CaretLeft).At(Anchor.Top, -StepX, HeadingY),
            awards._btnNextQuarter = Kit.RoundButton(Icons.CaretRight).At(Anchor.Top, StepX, HeadingY),
            list);
    }

    static SceneObject Row()
    {
        // The images are made once per row and left without sprites; BadgeGroup.Setup fills those
        // that were won and hides the rest. A journey with more than four badges would not show
        // them all.
        var row = new BadgeGroup();
        row.listBadges.AddRange(Enumerable.Range(0, BadgesInRow).Select(_ => new Image().Sized(RowBadgeSide)));
        return Kit.Card(Kit.ContentWidth, 350).With(row).Holding(
            row.txtmJourneyName = Kit.Strong("", 52).At(Anchor.Top, 0, -70),
            Kit.Cluster(26, row.listBadges).At(0, -46)).Object;
    }
}
