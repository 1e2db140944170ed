/*
 * Plays the daily calendar of the lobby through a simulated player and checks the month on show,
 * the selected day and the ways to another month. Each test launches at a chosen clock time
 * through On or Player.Play, then acts by clicks, drags or clock changes. AssertShows ties the
 * title on screen to the selected date and the one marked cell. The calendar is reached through a
 * single live instance, so a player must have launched to it before a cell is read.
 */
using Quillbex.Lobby;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class CalendarTests
{
    /// <summary>
    /// Looks the instance up at each use, so a lobby loaded again in mid-test is read through its
    /// new calendar. The property shares its name with the type, and Ins is the static member of
    /// the type.
    /// </summary>
    static Calendar Calendar => Calendar.Ins!;

    /// <summary>
    /// The third value is the index of the cell that holds day 1, counted from Monday as 0. 1
    /// September 2025 is a Monday and gives 0, while 1 March 2026 is a Sunday and gives 6.
    /// </summary>
    [Theory]
    [InlineData("2025-09-10", "SEPTEMBER 2025", 0, 30)]
    [InlineData("2026-03-05", "MARCH 2026", 6, 31)]
    [InlineData("2028-02-29", "FEBRUARY 2028", 1, 29)]
    [InlineData("2024-06-15", "JUNE 2024", 5, 30)]
    [InlineData("2099-12-01", "DECEMBER 2099", 1, 31)]
    public void A_month_is_laid_out_from_monday_and_open_up_to_today(string today, string title, int column, int length) =>
        On(today, player =>
        {
            var date = DateTime.Parse(today);
            player.LaunchToCalendar();
            AssertShows(player, title, date.Day);
            Assert.Equal([$"0/{length}", "MON", "TUE", "WED", "THU", "FRI", "SAT", "SUN", .. Enumerable.Range(1, length).Select(day => $"{day}")],
                player.Texts.SkipWhile(text => text != title).Skip(1).TakeWhile(text => text != "Play"));
            Assert.Same(Calendar.days[column], player.Day(1));

            // Cells without an open day must ignore the click. On 10 September the clicks on 1 to
            // 10 each sound, those on 11 to 30 do not, and the selection ends on the 10th.
            foreach (var cell in Calendar.days)
                player.Click(cell);
            Assert.Equal(date, Calendar.selectedDate.Date);
            Assert.Equal(date.Day, player.Sounds.Count(sound => sound == "ButtonClick"));
            // January 2025 is the first month the arrows reach, so a clock in June 2024 leaves no
            // way back. The current month is the last, so there is no way forward either.
            Assert.Equal((date.Year >= 2025, false), Arrows(player));
        });

    [Fact]
    public void Arrows_and_swipes_lead_from_the_release_to_now_and_no_further() => On("2025-03-31", player =>
    {
        player.LaunchToCalendar();
        // Each drag starts on day 13, so a swipe mistaken for a click would select that day or
        // sound a button.
        var from = Player.PointOf(player.Day(13));
        void Swipe(float pixels) => player.Drag(from, from + new Vector2(pixels, 0));

        player.Sounds.Clear();
        Swipe(-300);
        // A drag over 9% of the screen width must leave the month alone and one over 10.1% must
        // turn it, which puts the threshold between the two.
        Swipe(0.09f * Screen.Width);
        AssertShows(player, "MARCH 2025", 31);
        Swipe(0.101f * Screen.Width);
        AssertShows(player, "FEBRUARY 2025", 28);
        Assert.Equal((true, true), Arrows(player));
        Assert.Empty(player.Sounds);

        player.Hammer("_btnBack");
        Swipe(300);
        AssertShows(player, "JANUARY 2025", 31);
        Assert.Equal((false, true), Arrows(player));

        // Losing the focus in the middle of a drag must drop it. The 300 pixels already moved
        // would otherwise lead on to February.
        player.Down(from);
        player.Move(from - new Vector2(300, 0));
        player.SetFocus(false);
        player.SetFocus(true);
        AssertShows(player, "JANUARY 2025", 31);

        // The last day stays the selected one, and the month must be remembered all the same.
        player.Press("_btnNext");
        player.OpenTab("Home");
        player.OpenTab("Daily");
        AssertShows(player, "FEBRUARY 2025", 28);
        Swipe(-300);
        AssertShows(player, "MARCH 2025", 31);
    });

    /// <summary>
    /// The clock stands at 5 March 2026. With 2, 4 and 5 won, the latest open day without a win is
    /// 3; with 1 to 5 all won, the choice falls back to today.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 5 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    public void The_month_opens_on_the_latest_day_still_to_win(int[] won, int selected) => Player.Play(player =>
    {
        player.GrantDays(2026, 3, won);
        player.LaunchToCalendar();
        AssertShows(player, "MARCH 2026", selected);
        Assert.True(player.Sees($"{won.Length}/31"));
        Assert.Equal(won, Calendar.days.Where(cell => cell._holderStar.IsActive).Select(cell => cell.Day));
    });

    [Fact]
    public void Midnight_opens_the_next_day_and_the_next_month_on_a_calendar_that_is_left_open() => On("2026-12-30T23:59:30", player =>
    {
        player.LaunchToCalendar();
        player.Wait(1);
        // An idle calendar must not redraw, so the stage version has to stay the same over a whole
        // second.
        var picture = Stage.Version;
        player.Wait(1);
        Assert.Equal(picture, Stage.Version);

        player.WaitUntil(() => player.Day(31).IsOpen, atMost: 30);
        AssertShows(player, "DECEMBER 2026", 31);
        // The clock moves on to 1 January, which must make the next arrow usable without a new
        // launch.
        player.Host.Advance(TimeSpan.FromDays(1));
        player.Press("_btnNext");
        AssertShows(player, "JANUARY 2027", 1);
    });

    [Fact]
    public void A_clock_that_is_set_back_offers_no_day_of_the_future_and_costs_no_trophy() => Player.Play(player =>
    {
        // Two whole months earn a trophy each. January 2026 has 30 of its 31 days won and must
        // earn none.
        player.GrantMonth(2025, 6);
        player.GrantMonth(2026, 2);
        player.GrantDays(2026, 1, Enumerable.Range(1, 30));
        player.LaunchToCalendar();
        foreach (var (now, title, trophies) in ((DateTime, string, int)[])
        [
            (new(2025, 6, 10), "JUNE 2025", 1),
            (new(2023, 11, 20), "NOVEMBER 2023", 0),
            (new(2026, 3, 31), "JANUARY 2025", 2),
        ])
        {
            player.Host.SetClock(now);
            player.Frame();
            AssertShows(player, title, now.Day);
            Assert.Equal(trophies, Calendar.GetAcquiredTrophiesAmount());
        }
    });

    [Fact]
    public void A_tutorial_begun_from_the_calendars_settings_leads_back_to_them() => Player.Play(player =>
    {
        player.LaunchToCalendar();
        player.Press("_btnSetting");
        player.ToNextBoard(() => player.Press("Tutorial"));
        player.SkipTutorial();
        player.WaitForLobby();
        AssertShows(player, "MARCH 2026", 5);
        Assert.True(player.CanPress("Tutorial"));
    });

    [Fact]
    public void The_profile_lists_the_selected_day_as_won_once() => Player.Play(player =>
    {
        player.LaunchToCalendar();
        // Today is the 5th, so the entry for the 3rd shows that the win goes to the selected day.
        // The second call must not add it again.
        player.Click(player.Day(3));
        UserProfileData.Ins.WinDaily();
        UserProfileData.Ins.WinDaily();
        Assert.Equal(["3/3/2026"], UserProfileData.Ins.listWinDaily);
        Assert.Contains("dailychallenge_win", player.Events);
    });

    static void On(string now, Action<Player> script) => Player.Play(new Setup { Now = DateTime.Parse(now) }, script);

    static (bool Back, bool Next) Arrows(Player player) => (player.CanPress("_btnBack"), player.CanPress("_btnNext"));

    static void AssertShows(Player player, string title, int selectedDay)
    {
        Assert.Contains(title, player.Texts);
        // Builds a date such as "31 MARCH 2025" from the day and the title, so a right day in a
        // wrong month fails too.
        Assert.Equal(DateTime.Parse($"{selectedDay} {title}"), Calendar.selectedDate.Date);
        // Either mark counts as selected, and exactly one cell may carry one.
        var marked = Assert.Single(Calendar.days, cell => cell._selectedFrame.Object.IsActive || cell._selectedCircle.Object.IsActive);
        Assert.Equal(selectedDay, marked.Day);
    }
}
