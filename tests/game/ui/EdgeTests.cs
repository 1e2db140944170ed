/*
 * Runs the game in windows far taller or far wider than its screen, and measures where things
 * stand or how the picture looks at the borders. Screen.View is the whole window in screen units
 * and Screen is the part in its middle, so bars are measured against Screen.View. Y grows upwards:
 * a rectangle's Y is its foot and Max.Y its top. The tall tests compare rectangles through AtTop,
 * OnFoot and AssertSpans, while the wide test compares pixels through AssertSoft.
 */
using Quillbex.Art;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Services;
using Quillbex.UI;
using SkiaSharp;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.UI;

/// <summary>A window of a shape beyond the range shows the nearest screen in its middle, and keeps its bars at its edges.</summary>
public class EdgeTests
{
    public static TheoryData<int, int> TallWindows => new() { { 500, 2400 }, { 1000, 3000 }, { 700, 3600 } };

    public static TheoryData<int, int> WideWindows => new() { { 2560, 1440 }, { 1920, 1080 }, { 3000, 1000 } };

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void In_a_window_taller_than_the_tallest_screen_the_bars_stand_at_its_top_and_foot(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.SkipDailyHowTo();
            player.LaunchToLobby();
            // Guards the test itself: without clear room above and below the screen, bars placed
            // at the screen's edges would pass as well.
            Assert.True(Screen.View.Height > Screen.Height + 2 * Kit.FooterHeight, "The window has no room beyond the screen.");
            foreach (var tab in new[] { "Home", "Daily", "Journey", "Statistic" })
            {
                player.OpenTab(tab);
                AtTop(player, "_btnSetting");
                OnFoot(player, "Footer", within: 1);
            }
            player.OpenTab("Daily");
            // The button stands above the tab bar, so its allowed distance is the footer's height
            // plus 32 and a margin.
            OnFoot(player, "Play", within: Kit.FooterHeight + 32 + Kit.Margin);
            Assert.True(player.CanPress("Play"));

            player.OpenTab("Statistic");
            player.Press("btnTimeFrame");
            player.Wait(1);
            // The sheet stops as high as its rule says, and its card reaches on down to the window's foot.
            OnFoot(player, "All Time", within: Kit.Margin + 200);
            OnFoot(player, "dialog_statistic_time_frame/contentFrame/Card", within: 0);
            // Choosing an entry also proves that the sheet can still be pressed where it now
            // stands.
            player.Press("This Month");
            player.Wait(1);

            player.OpenTab("Home");
            player.Press("Training");
            player.Wait(1);
            OnFoot(player, "Proficient", within: Kit.Margin + 120);
            OnFoot(player, "dialog_training_difficulty/contentFrame/Card", within: 0);
            player.Press("Beginner");
            // Going on to the board shows that the choice in the lowered sheet really starts a
            // game.
            player.WaitForBoard();
        });

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void In_a_window_taller_than_the_tallest_screen_the_tip_banner_stands_on_its_foot(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchIntoClassic();
            player.Wait(1);
            OnFoot(player, "Strip", within: 1);
            // Being in the right place is not enough: the banner must also take presses outside
            // the screen's own area.
            Assert.True(player.CanPress("Strip"));
            foreach (var button in new[] { "_btnBack", "_btnReset", "btnSetting" })
                AtTop(player, button);
        });

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void In_a_window_taller_than_the_tallest_screen_the_help_list_the_trouble_strip_and_a_pages_shadow_run_to_its_edges(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.SkipDailyHowTo();
            player.LaunchToLobby();
            var view = Screen.View;
            // The shadow that the incoming page casts as it slides is as tall as the window, as the pages' paper is.
            player.Press("tab_Daily");
            // A tenth of a second catches the page in the middle of its slide, the only time when
            // the shadow can be measured.
            player.Wait(0.1);
            var shadow = player.Sightings.Single(seen => seen.Object == TabSystem.Ins!.FindTabWithName(TabDefines.TabDaily)!._shadow);
            Assert.True(shadow.Alpha > 0, "The sliding page casts no shadow.");
            // The rectangle cut by its clip is what can be seen. A tall shadow that was clipped to
            // the screen would fail here.
            AssertSpans(shadow.Rect.Intersect(shadow.Clip), view.Y, view.Max.Y, "The shadow");
            player.WaitForLobby();

            Device.Trouble = "Progress can't be saved: the disk is full.";
            player.Wait(0.5);
            Assert.InRange(view.Max.Y - player.Find("Trouble").Rect.Max.Y, -1, 1);
            // The trouble is shared state, so it is cleared before the help centre is opened and
            // measured.
            Device.Trouble = null;

            HelpShiftController.Ins.ShowHelp();
            player.Wait(0.5);
            var list = player.Sightings.Single(seen => seen.Object.Get<ScrollView>() is not null);
            AssertSpans(list.Rect, view.Y, view.Max.Y - Kit.HeaderHeight, "The help centre's list");
            // What it holds is cut off under the header, not drawn beneath it.
            AssertSpans(list.Clip, view.Y, view.Max.Y - Kit.HeaderHeight, "What the help centre's list shows");
        });

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void In_a_window_taller_than_the_tallest_screen_the_journeys_awards_run_from_under_their_heading_to_the_tab_bar(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToJourney(level: 5);
            player.Press("Awards");
            player.Wait(1);
            // Asks for the vertical scroll view, since Single would throw if a horizontal one
            // matched as well.
            var (list, heading) = (player.Sightings.Single(seen => seen.Object.Get<ScrollView>() is { Axis: Axis.Vertical }), player.Find("_txtQuarterDisplay"));
            var (foot, top) = (player.Find("Footer").Rect.Max.Y, heading.Rect.Y);
            // The list's own top is passed as the expected top, so this line tests only the foot.
            // The next one holds the clip to both ends, and the last one places the top.
            AssertSpans(list.Rect, foot, list.Rect.Max.Y, "The journey's awards");
            AssertSpans(list.Clip, foot, list.Rect.Max.Y, "What the journey's awards show");
            // The list must begin below the heading's lower edge, but no more than 150 below it.
            Assert.InRange(list.Rect.Max.Y, top - 150, top);
        });

    /// <summary>
    /// Allows one unit of error at either end, and names both spans in the message when it fails.
    /// </summary>
    static void AssertSpans(Rect rect, float foot, float top, string what) =>
        Assert.True(Math.Abs(rect.Y - foot) <= 1 && Math.Abs(rect.Max.Y - top) <= 1,
            $"{what} runs from {rect.Y} to {rect.Max.Y}, not from {foot} to {top}.");

    [Theory]
    [MemberData(nameof(WideWindows))]
    public void In_a_window_wider_than_the_widest_screen_the_rays_and_the_country_fade_out_before_the_screens_edge(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            // The fade can be judged only if the window shows more than 200 units beyond the
            // screen's width.
            Assert.True(Screen.View.Width > Screen.Width + 200, "The window has no room beside the screen.");
            player.LaunchInto(GameMode.Classic);
            player.Win();
            player.WaitUntil(() => DialogManager.Instance.IsShowingDialog(DialogType.ClassicStageCompleted));
            player.Wait(3);
            // Below the rays' band, beside the card and its buttons, only the night and the last of the light show.
            var band = player.Find("Light").Rect;
            // Takes the middle of 40 equal strips across the window, the first at 1/80 of its
            // width, and keeps those farther from the screen's centre than half a dialog plus a
            // margin.
            var beside = Enumerable.Range(0, 40).Select(step => Screen.View.X + Screen.View.Width * (step + 0.5f) / 40)
                .Where(x => Math.Abs(x - Screen.Width / 2f) > Kit.DialogWidth / 2 + Kit.Margin);
            // Each pair lies 4 units above and 4 below the band's lower edge, at the same x.
            AssertSoft(player, "the rays' band", beside.Select(x => (new Vector2(x, band.Y + 4), new Vector2(x, band.Y - 4))));
            Scenes.Load(Defines.SCENE_HOME);
            player.WaitForLobby();

            player.OpenTab("Journey");
            var country = player.Find("Country").Rect;
            // Thirty heights from 1/31 to 30/31 of the picture, which leaves out its corners.
            var along = Enumerable.Range(1, 30).Select(step => country.Y + country.Height * step / 31);
            AssertSoft(player, "the country's left side", along.Select(y => (new Vector2(country.X + 4, y), new Vector2(country.X - 4, y))));
            AssertSoft(player, "the country's right side",
                along.Select(y => (new Vector2(country.Max.X - 4, y), new Vector2(country.Max.X + 4, y))));
        });

    static void AtTop(Player player, string target)
    {
        var seen = player.Find(target);
        Assert.True(seen.IsPressable, $"{target} can't be pressed.");
        // Measured from the window's top. The lower bound of 0 also refuses a bar that sticks out
        // above it.
        Assert.InRange(Screen.View.Max.Y - seen.Rect.Max.Y, 0, Kit.HeaderHeight);
    }

    static void OnFoot(Player player, string target, float within) =>
        Assert.InRange(player.Find(target).Rect.Y - Screen.View.Y, float.MinValue, within + 1);

    // Pixels a little way either side of an edge that is not drawn as one differ by no more than the paint's own gradients.
    static void AssertSoft(Player player, string edge, IEnumerable<(Vector2 Inside, Vector2 Outside)> pairs)
    {
        const int MostStep = 8;
        // One picture serves all the pairs, so both sides of an edge come from the same frame.
        var picture = player.Look();
        SKColor At(Vector2 point)
        {
            // The points are in screen units but the picture is in window pixels, so each is
            // converted before it is read.
            var pixel = Vector2.Transform(point, player.Window.FromScreen);
            return picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }
        // The largest difference in any one colour channel. From (10, 20, 30) to (12, 29, 30) it
        // is 9, which is over the limit of 8 and counts as hard.
        static int Step(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        var hard = pairs.Where(pair => Step(At(pair.Inside), At(pair.Outside)) > MostStep).ToList();
        Assert.True(hard.Count == 0, $"In {player.Window} {edge} ends hard at {string.Join(", ", hard.Select(pair => pair.Inside))}.");
    }
}
