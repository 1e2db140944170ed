/*
 * Builds the Daily page and connects its parts. Build creates the calendar and the sweep first,
 * since the trophy, the card and the button all need one of them. Card fills the calendar's list
 * of weeks with cells from Day, and the calendar later gathers its day buttons from those weeks.
 * The play button is shared by the tab, which handles its press, and the calendar, which shows it
 * and marks it for a video.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The Daily page: the month's trophy on its shelf, the calendar on a card, and the play button.</summary>
internal static class TabDailyTemplate
{
    /// <summary>
    /// Six rows cover the longest case: a month of 31 days that begins on a Sunday needs 6 + 31 =
    /// 37 cells, more than the 35 of five rows.
    /// </summary>
    const int Weeks = 6;
    const float CardTop = 572, CardHeight = 944, CellWidth = 128, CellHeight = 122;
    /// <summary>
    /// Measured from the card's top. Six rows of 122 end at -190 - 732 = -922, just inside the
    /// card's height of 944.
    /// </summary>
    const float HeadingY = -76, WeekdaysY = -160, GridTop = -190;

    static readonly string[] Weekdays = ["MON", "TUE", "WED", "THU", "FRI", "SAT", "SUN"];

    public static IEnumerable<ISceneItem> Build(TabDaily tab)
    {
        var (calendar, sweep) = (new Calendar(), new CalendarSweep());
        // Hidden until the calendar has selected a day and turns it on.
        var play = tab._btnPlay = calendar._btnPlay = Kit.MainButton("Play", Icons.Video).Sized(700, 150).Hidden();
        calendar._btnPlayLayout = play.Object.GetBelow<Stack>()!;
        calendar._imgAds = calendar._btnPlayLayout.Object.GetBelow<Image>()!;

        // The trophy comes first, so that it is ready when the calendar first draws itself.
        return
        [
            Kit.PageTitle("Daily Challenge"),
            tab.btnTrophy = Kit.LeftCornerButton(Icons.Trophy),
            calendar.dailyTrophyController = DailyTrophyTemplate.Build(calendar, sweep),
            Card(calendar).With(sweep).With(calendar).Named("Calendar").Pinned(Anchor.Top, 0, -CardTop)
                .With(new Arranged(card => card.AnchoredPosition =
                    new(0, -CardTop - DailyTrophyTemplate.Lift(calendar.dailyTrophyController)))),
            play.Pinned(Anchor.Bottom, 0, Kit.FooterHeight + 32).With(new OnWindowEdge()),
        ];
    }

    static Image Card(Calendar calendar)
    {
        // AddRange runs the lazy query once, so the column below receives the same 42 cells that
        // the calendar keeps.
        calendar.weeks.AddRange(Enumerable.Range(0, Weeks).Select(_ => Week(Weekdays.Select(_ => Day(calendar)))));
        return Kit.Card(Kit.ContentWidth, CardHeight).Holding(
            calendar._txtMonthYear = Kit.Strong("", 52).Pivoted(Anchor.Left).At(Anchor.TopLeft, 50, HeadingY),
            Kit.Pill(Palette.Cell).Sized(230, 76).Pivoted(Anchor.Right).At(Anchor.TopRight, -46, HeadingY).Holding(
                Kit.Cluster(10, Kit.Icon(Icons.Star, 42, Palette.Gold), calendar._txtMonthWinProgress = Kit.Strong("", 40))),
            Week(Weekdays.Select(name => Kit.Label(name, 30).FittedTo(CellWidth, 44))).At(Anchor.Top, 0, WeekdaysY),
            Kit.Column(Calendar.DaysInWeek * CellWidth, 0, calendar.weeks).Pinned(Anchor.Top, 0, GridTop));
    }

    static SceneObject Week(IEnumerable<ISceneItem> cells) => Kit.Cluster(0, cells).Object;

    static DayButton Day(Calendar calendar)
    {
        var day = new DayButton(calendar);
        // The gold star goes into the holder after the grey one, whose face shows where the gold
        // is not yet filled.
        day._imgStarYellow = Kit.Picture(DayArt.GoldStar);
        day._imgStarYellow.FillsUpwards = true;
        return day.Sized(CellWidth, CellHeight).Holding(
            day._selectedFrame = Kit.Picture(TileArt.Block(Tone.Right)).Sized(106).At(0, -7),
            day._selectedCircle = Kit.Picture(DayArt.Ring).At(0, -4),
            day._holderStar = Kit.Group("Star", day._imgStarGrey = Kit.Picture(DayArt.GreyStar), day._imgStarYellow),
            day._txtDay = Kit.Strong("", calendar.calendarRef.NumberSizeNormal).FittedTo(CellWidth, 60).At(0, -4));
    }
}
