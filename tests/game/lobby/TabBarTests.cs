/*
 * Drives the lobby's tab bar through a simulated player and checks which page shows, where it
 * lies, which icon is lit and what was logged or played. Every test but the first goes through
 * Play, which brings the player to the lobby and past the daily how-to; the first launches for
 * itself because it judges the launch. AssertRestsOn is the shared check of a settled bar, so a
 * script that starts a slide has to wait before calling it. Bar is looked up anew at each use, so
 * no test holds on to a bar from before a scene load.
 */
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class TabBarTests
{
    static readonly string[] Tabs = ["Home", "Daily", "Journey", "Statistic"];

    static TabSystem Bar => TabSystem.Ins!;

    [Fact]
    public void A_run_opens_on_home_in_silence_and_comes_to_rest() => Player.Play(player =>
    {
        player.LaunchToLobby();
        AssertRestsOn(player, "Home");
        Assert.Empty(player.Sounds);

        // The count marks where the launch's own events end, and the version shows whether
        // anything was redrawn: three idle seconds must leave it alone. Pressing the tab that is
        // already open is still logged, but moves nothing.
        var (events, picture) = (player.Events.Count, Stage.Version);
        player.Wait(3);
        Assert.Equal(picture, Stage.Version);
        player.Press("tab_Home");
        Assert.Equal(["home_button"], player.Events[events..]);
        AssertRestsOn(player, "Home");
    });

    [Fact]
    public void Pages_slide_edge_to_edge_in_the_order_of_the_footer() => Play(player =>
    {
        // Each row starts where the one before it ended, so the rows cannot be reordered freely.
        // The side is 1 when the new tab stands later in Tabs and -1 when earlier: Journey (2) to
        // Daily (1) gives -1, so Daily comes in from negative X.
        foreach (var (from, to, side, logged) in ((string, string, int, string)[])
        [
            ("Home", "Journey", 1, "journey_button"),
            ("Journey", "Daily", -1, "dc_entry location=navigation_bar"),
            ("Daily", "Statistic", 1, "statistics_button"),
            ("Statistic", "Home", -1, "home_button"),
        ])
        {
            var events = player.Events.Count;
            player.Sounds.Clear();
            player.Press($"tab_{to}");
            player.Wait(0.1);
            // Read in mid-slide. Multiplying by the side makes both directions positive, and a
            // distance of exactly one screen width means the pages neither overlap nor leave a
            // gap.
            var (leaving, coming) = (PageOf(from).LocalPosition, PageOf(to).LocalPosition);
            Assert.InRange(coming.X * side, 1, Screen.Width - 1);
            Assert.Equal(side * Screen.Width, coming.X - leaving.X, tolerance: 1f);
            Assert.Equal(0, coming.Y);

            player.WaitForLobby();
            AssertRestsOn(player, to);
            Assert.Equal([logged], player.Events[events..]);
            Assert.Single(player.Sounds, "ChangeTab");
        }
    });

    [Fact]
    public void However_fast_the_tabs_are_pressed_one_page_stays_and_the_bar_answers() => Play(player =>
    {
        // The fixed seed repeats the same presses in every run. The pauses last 0 to 19 sixtieths
        // of a second, so many presses land while a slide is still going.
        var random = new Random(6);
        for (var round = 0; round < 12; round++)
        {
            for (var press = 0; press < 8; press++)
            {
                player.Click(Bar.TabList[random.Next(Tabs.Length)].btn);
                player.Wait(random.Next(20) / 60.0);
            }
            player.WaitForLobby();
            // The bar's own CurrentTab is the expected value, so this asks that page, icon and bar
            // agree, not that the last press wins.
            AssertRestsOn(player, Bar.CurrentTab);
        }
    });

    [Fact]
    public void A_held_tab_lights_up_until_it_is_let_go_elsewhere() => Play(player =>
    {
        player.Down(player.Find("tab_Journey").Rect.Center);
        // The held tab lights beside the open one, because the page changes only on a release over
        // the button.
        Assert.Equal(["Home", "Journey"], LitTabs());
        player.Up(new Vector2(10, 1000));
        AssertRestsOn(player, "Home");
    });

    [Fact]
    public void The_next_lobby_opens_on_the_last_tab_with_no_slide() => Play(player =>
    {
        foreach (var tab in Tabs.Reverse())
        {
            player.OpenTab(tab);
            // Taken after OpenTab, so its event and sound are not counted against the scene load.
            var events = player.Events.Count;
            player.Sounds.Clear();
            Scenes.Load(Defines.SCENE_HOME);
            player.Wait(0.1);
            // A sliding page would still be off centre after 0.1 seconds, so a zero position here
            // rules out a slide.
            Assert.Equal(Vector3.Zero, PageOf(tab).LocalPosition);
            player.WaitForLobby();
            AssertRestsOn(player, tab);
            Assert.Equal(events, player.Events.Count);
            Assert.Equal(tab == "Statistic" ? ["ButtonClick"] : [], player.Sounds);
        }
    });

    [Fact]
    public void A_lobby_that_opens_on_the_journey_after_another_tab_leaves_the_bar_free() => Play(player =>
    {
        // A pending level-up in the saved profile makes the next lobby open on the journey,
        // although Home was the last tab.
        UserProfileData.Ins.isLevelUpJourney = true;
        UserProfileData.Ins.MarkDirty();
        Scenes.Load(Defines.SCENE_HOME);
        player.Wait(1);
        Assert.Equal("Journey", Bar.CurrentTab);
        player.OpenTab("Home");
        AssertRestsOn(player, "Home");
    });

    [Fact]
    public void The_journey_hears_of_taps_and_of_being_left_and_can_lock_the_bar() => Play(player =>
    {
        List<string> heard = [];
        // Each listener notes its own scope, so the list compared at the end checks the order and
        // number of the calls as well as their names.
        foreach (var scope in (string[])["KillSeq", "MoveUpTimeRemain", "SetTextJourney", "ChangeMaskPos"])
            EventDispatch.AddEvent(Bar.Object, _ => heard.Add(scope), scope);
        PortalScreenObject.Ins!.ShowTab("Journey");
        player.WaitForLobby();

        Bar.SetEnableTouch(false);
        player.Click(Bar.FindTabWithName("Home")!.btn);
        Assert.Equal("Journey", Bar.CurrentTab);
        Bar.SetEnableTouch(true);
        player.OpenTab("Home");
        Assert.Equal(["KillSeq", "SetTextJourney", "ChangeMaskPos", "MoveUpTimeRemain"], heard);
    });

    [Fact]
    public void A_bounce_that_is_never_played_or_is_cut_short_leaves_the_footer_in_place() => Play(player =>
    {
        var rest = Bar._footer.Position;
        // FooterBounce by itself moves nothing; BounceFooter is the call that sets the footer
        // going.
        Bar.FooterBounce();
        player.Wait(0.1);
        Assert.Equal(rest, Bar._footer.Position);
        Bar.BounceFooter();
        player.Wait(0.1);
        Assert.True(Bar._footer.Position.Y < rest.Y - 0.3f);
        // The second bounce starts while the footer is displaced. If it took that place as its
        // rest, the footer would end too low.
        Bar.BounceFooter();
        player.Wait(0.3);
        Assert.Equal(rest.Y, Bar._footer.Position.Y, tolerance: 0.001f);
    });

    [Fact]
    public void A_page_that_drops_in_with_an_overshoot_reports_at_the_turn() => Play(player =>
    {
        player.OpenTab("Statistic");
        var (tab, reportedAt) = (Bar.tabCurr!, 0f);
        (tab.Slide.showType, tab.Slide.CustomEase, tab.Slide.EaseShow) = (ShowType.FromTop, null, Easing.OutBack);
        TabSystem.LastTab = "Home";
        tab.Show(() => reportedAt = tab.Object.LocalPosition.Y);
        player.Wait(0.5);
        // OutBack runs past its target before it settles. The callback is expected beyond zero,
        // between -400 and -350, and the page still ends at zero.
        Assert.InRange(reportedAt, -400, -350);
        Assert.Equal(Vector3.Zero, tab.Object.LocalPosition);
    });

    static void Play(Action<Player> script) => Player.Play(player =>
    {
        player.LaunchToLobby();
        player.SkipDailyHowTo();
        script(player);
    });

    static SceneObject PageOf(string tab) => Bar.FindTabWithName(tab)!.Object;

    static IEnumerable<string> LitTabs() => Bar.TabList.Where(tab => tab._imgIcon.Sprite == tab.onSprite).Select(tab => tab.Name);

    /// <summary>
    /// A settled bar has one page in sight, lying at zero, one lit icon, and every other tab open
    /// to a press. A page left behind by a broken slide fails the first check even if the right one
    /// is in place.
    /// </summary>
    static void AssertRestsOn(Player player, string tab)
    {
        var seen = player.Sightings;
        Assert.Equal([tab], Tabs.Where(name => seen.Exists(sighting => sighting.Object == PageOf(name))));
        Assert.Equal(Vector3.Zero, PageOf(tab).LocalPosition);
        Assert.Equal([tab], LitTabs());
        Assert.All(Tabs.Except([tab]), other => Assert.True(player.CanPress($"tab_{other}"), other));
    }
}
