/*
 * Builds the lobby's object tree and wires its components together. Build makes the portal and an
 * empty tab bar, Page then adds each tab to the bar's TabList with a footer button and a sliding
 * layer, and the footer is filled from that same list. The order in which the pages are made is
 * therefore the order of the footer buttons, and also what TabSystem compares to choose the
 * direction of a slide.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>The lobby: four pages, each as large as the screen, behind the footer.</summary>
internal static class LobbyTemplate
{
    const float SlideSeconds = 0.3f, SeamWidth = 36;
    const float FooterOverhang = 80;

    static readonly Curve SlideEase = new((0, 0, 2.4f), (1, 1, 0));
    static readonly Color ChosenPill = Color.Hex(0xDCEFCB);
    static readonly Dictionary<(Sprite, bool), Sprite> ButtonLooks = [];

    /// <summary>What a sliding page casts on the one to its left.</summary>
    static readonly Sprite Seam = Sprite.Sliced("seam", pen =>
    {
        const int Bands = 12;
        // Opacity grows with the square of the band number: 0 at band 0, 0.036 at band 6 and 0.121
        // at band 11. The shade is thus darkest at its right edge, where it touches the sliding
        // page.
        for (var band = 0; band < Bands; band++)
            pen.Box(pen.Width * band / Bands, 0, pen.Width / Bands, pen.Height, 0, Palette.SoftInk.WithAlpha(0.001f * band * band));
    });

    static readonly Sprite Footer = Sprite.Sliced("footer", bleed: 30, paint: pen =>
    {
        pen.Shadow(pen.Bounds with { Y = -2, Height = 2 * Sprites.CardRadius }, Sprites.CardRadius, 9,
            Palette.SoftInk.WithAlpha(0.2f));
        pen.Box(pen.Bounds, Sprites.CardRadius, Palette.Card);
    });

    public static SceneObject Build()
    {
        var portal = new PortalScreenObject();
        // Page reaches the bar through portal._tab, so this has to be set before the first page is
        // made.
        var bar = portal._tab = new TabSystem();
        ISceneItem[] pages =
        [
            Page(portal, new TabHome(), TabDefines.TabHome, "Home", Icons.Home, TabHomeTemplate.Build),

            Page(portal, new TabDaily(), TabDefines.TabDaily, "Daily", Icons.Calendar, TabDailyTemplate.Build),

            Page(portal, new Tab(), TabDefines.TabJourney, "Journey", Icons.Train, _ => JourneyTemplate.Page(portal)),

            Page(portal, new Tab(), TabDefines.TabStatistic, "Statistics", Icons.Chart, _ => StatisticsTemplate.Page(portal)),
        ];
        // The search goes through the list that Page has just filled; before the pages are made it
        // would find null. The portal's OnCreate hooks the one-time how-to to the buttons in
        // showMenuDaily.
        portal.showMenuDaily.Add(bar.FindTabWithName(TabDefines.TabDaily)!.btn);

        // The bar comes after the pages, since it puts them away as soon as it is created.
        bar._footer = bar.Pinned(Anchor.Bottom).Across(Kit.FooterHeight).With(new HitArea()).With(new OnWindowEdge()).Named("Footer").Holding(
            Kit.Picture(Footer).Stretched(new Insets(0, 0, 0, -FooterOverhang)),
            Kit.Layer("Tabs", bar.TabList.Select(tab => tab.btn))
                .With(new Stack(Axis.Horizontal) { SharesEqually = true, StretchesAcross = true })).Object;
        return portal.Stretched().With(new UIMainMenu { _holderFooter = bar._footer })
            .Holding([.. pages, bar.imgFade = Kit.PaperFill(), bar]).Object;
    }

    /// <summary>A page with the settings button in its top right corner. Whatever reaches beyond its sides is cut off.</summary>
    static SceneObject Page<T>(PortalScreenObject portal, T tab, string name, string label, Sprite icon,
        Func<T, IEnumerable<ISceneItem>> content) where T : Tab
    {
        // The name comes first because DressButton builds the button's object name from it, such
        // as "tab_Daily".
        tab.Name = name;
        DressButton(tab, label, icon);
        portal._tab.TabList.Add(tab);
        var settings = Kit.RightCornerButton(Icons.Gear).Named("_btnSetting");
        // Each page has a settings button of its own. They share one list so that the portal can
        // give them the same handler.
        portal._btnSetting.Add(settings);

        // The slide notes the page's place before the tab may move it.
        var page = Kit.Layer(name).Named(name).With(new UIView { ViewName = name }).With(new UITransitionMove
        {
            showType = ShowType.FromRight,
            hideType = HideType.ToLeft,
            DurationShow = SlideSeconds,
            DurationHide = SlideSeconds,
            CustomEase = SlideEase,
        }).With(tab);
        // Starts clear. TabSystem.ShowShadow makes it visible when a switch to this page begins.
        var seam = new Image(Seam) { Alpha = 0 }.Pivoted(Anchor.Right).At(Anchor.Left).Upright(SeamWidth).With(new Bleed { IsUpright = true });
        // The seam is a sibling of the masked Content layer, not its child: it lies to the left of
        // the page, where the mask would cut it off.
        return page.Holding(tab._shadow = seam.Object, Kit.Layer("Content", [.. content(tab), settings]).With(new Mask()));
    }

    static void DressButton(Tab tab, string label, Sprite icon)
    {
        (tab.onSprite, tab.onColor, tab.TextOnMaterial) = (ButtonLook(icon, isOn: true), Palette.Green, Fonts.Black);
        (tab.offSprite, tab.offColor, tab.TextOffMaterial) = (ButtonLook(icon, isOn: false), Palette.SoftInk, Fonts.Black);
        tab.btn = new Button().Named($"tab_{tab.Name}").With(tab._eventTrigger = new PressRelay()).Holding(
            tab._imgIcon = Kit.Picture(tab.offSprite).At(0, 27),
            tab.text = Kit.Strong(label, 32, tab.offColor).At(0, -44));
    }

    /// <summary>
    /// Each pair of icon and state is drawn once. The first request finds null, and the assignment
    /// both stores the new sprite and returns it; later requests get the stored one.
    /// </summary>
    static Sprite ButtonLook(Sprite icon, bool isOn) => ButtonLooks.GetValueOrDefault((icon, isOn))
        ?? (ButtonLooks[(icon, isOn)] = new Sprite(icon.Name, 140, 86, pen =>
        {
            if (isOn)
                pen.Box(pen.Bounds, pen.Height / 2, ChosenPill);
            pen.Sprite(icon, Rect.Around(pen.Center, new Vector2(62)), isOn ? Palette.Green : Palette.SoftInk);
        }));
}
