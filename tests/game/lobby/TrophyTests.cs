/*
 * Checks the trophies of the daily challenge: which picture a month gets, how its material burns
 * and shines, how it is sized on tall screens, and how the achievements list them by year. Tests
 * that need granted days, a collection or a release date set them before the launch, so the
 * screens open on that data. Shelf reaches the controller through the current Calendar, so it can
 * be used only once a launch has made one. Tiles and Caption reduce the achievements in sight to
 * text that can be compared with an expected list.
 */
using Quillbex.Lobby;
using SkiaSharp;

namespace Quillbex.Tests.Lobby;

public class TrophyTests
{
    static DailyTrophyController Shelf => Calendar.Ins!.dailyTrophyController;

    [Fact]
    public void Every_month_of_every_year_has_a_trophy_of_its_own_that_never_changes() => Player.Play(player =>
    {
        // With its months reversed, this collection must give the twelfth picture for January
        // 2026, which proves that a year's own collection is used and read by position.
        var backwards = TrophyArt.Collection(2026);
        Array.Reverse(backwards.MonthData);
        CalendarRef.Shared.YearlyTrophyCollections.Add(backwards);
        player.LaunchToLobby();
        Assert.Same(TrophyArt.Won[12], Shelf.GetTrophyImage(2026, 1, isOn: true));
        foreach (var year in (int[])[1999, 2025, 2026, 2140])
        {
            // Twelve months, each won and unwon, make 24 pictures. OfType drops nulls, so a
            // missing picture lowers the count just as a repeated one does.
            Assert.Equal(24, OfYear(year).OfType<Sprite>().Distinct().Count());
            Assert.Equal(OfYear(year), OfYear(year));
        }

        static List<Sprite?> OfYear(int year) =>
            [.. from month in Enumerable.Range(1, 12) from isOn in (bool[])[true, false] select Shelf.GetTrophyImage(year, month, isOn)];
    });

    [Fact]
    public void Quick_changes_of_month_end_on_the_last_months_trophy_and_celebrate_nothing() => Player.Play(player =>
    {
        // January is won but not yet celebrated, so passing quickly to it could set off the
        // celebration that the last assertion rules out.
        player.GrantMonth(2026, 1, isCelebrated: false);
        player.LaunchToCalendar();
        player.Press("_btnBack");
        player.Wait(0.3);
        Assert.Same(TrophyArt.Unwon[2], Shelf._imgTrophy.Sprite);
        player.Press("_btnBack");
        // The second press makes the picture fade out again at once. An amount near 1 is gone and
        // 0 is whole, so a second later January's trophy must be back at 0.
        Assert.True(Shelf._imgTrophy.Material.FadeAmount > 0.9f);
        player.Wait(1);
        Assert.Equal((TrophyArt.Won[1], TrophyArt.WonShelf, 0f),
            (Shelf._imgTrophy.Sprite, Shelf._imgTrophyShelf.Sprite, Shelf._imgTrophy.Material.FadeAmount));
        Assert.DoesNotContain("dc_complete_month", player.EventNames);
    });

    [Fact]
    public void The_material_burns_and_lights_a_picture_within_its_outline() => Player.Play(player =>
    {
        const int Side = 200;
        // Only the upper half of the picture is painted. The clear lower half shows whether burn
        // or shine spills over the outline.
        var picture = new BurningImage(new Sprite("half", Side, Side, pen => pen.Box(0, 0, Side, Side / 2, 0, new Color(0, 0, 1))));
        picture.Material.FadeBurnColor = new Color(1, 0, 0);
        player.Show(Art.Kit.Box(Color.Black).Sized(2 * Side), picture);

        (int Whole, int Lit) Look(float fade, float shine)
        {
            (picture.Material.FadeAmount, picture.Material.ShineLocation) = (fade, shine);
            // Every look first checks that the lower half has stayed as black as the box behind
            // it.
            Assert.All(Half(Screen.Height / 2), pixel => Assert.Equal(SKColors.Black, pixel));
            var pixels = Half((Screen.Height - Side) / 2);
            // Untouched pixels are pure blue. The painted blue has no red in it, so a strong red
            // channel can come only from the burning edge or the shine.
            return (pixels.Count(pixel => pixel == SKColors.Blue), pixels.Count(pixel => pixel.Red > 128));
        }

        SKColor[] Half(int top)
        {
            using var half = new SKBitmap();
            player.Look().ExtractSubset(half, SKRectI.Create((Screen.Width - Side) / 2, top, Side, Side / 2));
            // The subset shares its memory with the full picture, while Pixels gives a separate
            // array that outlives the disposed bitmap.
            return half.Pixels;
        }

        var (whole, early, late) = (Look(0, 0), Look(0.2f, 0), Look(0.35f, 0));
        // The painted half is 200 by 100, so 20000 blue pixels and no lit ones. The blue then
        // shrinks as the fade grows and is gone by 0.7.
        Assert.Equal((Side * Side / 2, 0), whole);
        Assert.True(whole.Whole > early.Whole && early.Whole > late.Whole && late.Whole > 0 && early.Lit > 0);
        Assert.Equal((0, 0), Look(0.7f, 0));
        // Just before the end of its run the shine is a narrow band, lighting at most a third of
        // the painted half. At 1 it has left the picture unchanged.
        Assert.InRange(Look(0, 0.98f).Lit, 1, whole.Whole / 3);
        Assert.Equal(whole, Look(0, 1));
    });

    /// <summary>
    /// The expected value applies to x and y, while z keeps what came in: at 1080 by 2400 a scale
    /// of 0.2 becomes (1.3, 1.3, 0.2). A 1080 by 1920 screen and the wider 1440 by 1920 both stay
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1, 1.5f)]
    [InlineData(1080, 2400, 0.2f, 1.3f)]
    [InlineData(1080, 1920, 1, 1)]
    [InlineData(1440, 1920, 1, 1)]
    public void Only_a_tall_screen_enlarges_the_trophy(int width, int height, float scale, float expected) =>
        Assert.Equal(0, Vector3.Distance(new(expected, expected, scale),
            DailyTrophyController.ScaleFor(new ScreenShape(new(width, height), new(0, 0, width, height)), new Vector3(scale))), 1e-4f);

    // The layouts run from the inside out, so what stands by the trophy is laid out before the trophy is sized.
    [Theory]
    [InlineData(1080, 2000)]
    [InlineData(1080, 2340)]
    [InlineData(900, 2600)]
    public void One_pass_of_the_layouts_sizes_the_trophy_and_stands_it_and_the_calendar_where_that_size_has_them(int width, int height) =>
        Player.Play(player =>
        {
            player.LaunchToCalendar();
            var (holder, calendar) = (Shelf._holderTrophy, Calendar.Ins!.Object);
            // The screen changes after the calendar was laid out, so the single pass below starts
            // from stale sizes.
            Screen.Fit(width, height);
            foreach (var layout in calendar.Parent!.AllBelow<Component>().Where(component => component.IsLive).OfType<ILayout>().Reverse())
                layout.Arrange();
            // What one pass gives is kept and compared with a full refresh; any difference means a
            // layout read a size before it was set.
            var once = (holder.LocalScale, holder.AnchoredPosition, calendar.AnchoredPosition);
            Layout.Refresh();
            Assert.Equal((holder.LocalScale, holder.AnchoredPosition, calendar.AnchoredPosition), once);
            // Without this the test would pass if the trophy were not resized at all.
            Assert.NotEqual(Vector3.One, holder.LocalScale);
        });

    [Fact]
    public void The_achievements_list_each_year_from_the_release_with_the_newest_month_first() => Player.Play(player =>
    {
        // A release in August 2024 leaves five months in that year, twelve in 2025, and January to
        // March in 2026.
        CalendarRef.Shared.dateStartDailyChallenge = new DateTime(2024, 8, 1);
        player.GrantMonth(2026, 2);
        // One day short of the month: the caption reads 30/31 and the trophy stays unwon.
        player.GrantDays(2026, 1, Enumerable.Range(1, 30));
        player.LaunchToCalendar();
        player.Press("btnTrophy");
        Assert.Equal("trophy_entry location=dc", player.Events[^1]);
        Assert.Equal(["March 0/31", "February 28/28", "January 30/31"], Tiles(player).Select(Caption));
        Assert.Equal([TrophyArt.Unwon[3], TrophyArt.Won[2], TrophyArt.Unwon[1]], Tiles(player).Select(tile => tile.trophy.Sprite));
        Assert.False(player.Sees("nextYearButton"));

        // However often the button is pressed, the list must stop at the release year, where the
        // button disappears.
        player.Hammer("previousYearButton");
        player.Wait(1);
        Assert.Equal(["December 0/31", "November 0/30", "October 0/31", "September 0/30", "August 0/31"], Tiles(player).Select(Caption));
        Assert.True(player.Sees("2024") && !player.Sees("previousYearButton"));
        player.Press("nextYearButton");
        player.Wait(1);
        Assert.Equal(12, Tiles(player).Count);

        // Closed with its pages on the move.
        player.Press("previousYearButton");
        player.Press("exitButton");
        player.Press("btnTrophy");
        // Reopening starts at the newest year again, and a slide cut off by the exit must not
        // replace its three tiles later.
        Assert.Equal(3, Tiles(player).Count);
        player.Wait(1);
        Assert.Equal(3, Tiles(player).Count);
        // Pages left over from the first opening would push this count past three.
        Assert.InRange(Scenes.Active.Object.AllBelow<TrophyView>().Count(), 2, 3);
    });

    /// <summary>
    /// On 9 May the year has five months to show, January to May, whichever year it is. Only the
    /// button to earlier years differs between the rows.
    /// </summary>
    [Theory]
    [InlineData(2023, false)]
    [InlineData(2090, true)]
    public void The_achievements_open_from_home_whatever_the_year(int year, bool hasEarlierYears) =>
        Player.Play(new Setup { Now = new DateTime(year, 5, 9) }, player =>
        {
            player.LaunchToLobby();
            player.Press("btnTrophy");
            Assert.Equal(5, Tiles(player).Count);
            Assert.Equal((hasEarlierYears, false), (player.Sees("previousYearButton"), player.Sees("nextYearButton")));
        });

    static List<Trophy> Tiles(Player player) => [.. player.Sightings.Select(seen => seen.Object.Get<Trophy>()).OfType<Trophy>()];

    static string Caption(Trophy tile) => $"{tile.monthText.Value} {tile.dayWin.Value}";
}
