using Quillbex.Art;

namespace Quillbex.Lobby;

internal static class DailyTrophyTemplate
{
    const float ShelfTop = -496, ArrowY = -360, ArrowInset = 116, CupHeight = 320, ShelfHeight = 42;

    /// <summary>How much the trophy's scale may grow on this screen: as much as fills the height it has beyond the design's.</summary>
    public static float RoomToGrow => Screen.Shape.ExtraHeight / (CupHeight + ShelfHeight);

    /// <summary>
    /// How much lower a trophy that is shown larger on a tall screen stands, and the calendar under it: as much as it grew,
    /// within the height that the screen has beyond the design's.
    /// </summary>
    public static float Lift(DailyTrophyController trophy) =>
        Math.Clamp((trophy.Fitted.Y - 1) * (CupHeight + ShelfHeight), 0, Screen.Shape.ExtraHeight);

    static readonly Color Flame = Color.Hex(0xFF7A14);

    /// <summary>A layer over the whole Daily page.</summary>
    public static DailyTrophyController Build(Calendar calendar, CalendarSweep sweep)
    {
        var trophy = new DailyTrophyController(calendar)
        {
            calendarSweep = sweep,
            _colorTrophyComplete = Palette.BrightGold,
            _colorTrophyDisable = Palette.EmptyCellRim,
            _imgTrophy = Cup(),
            _imgTrophyShelf = Shelf(),
            _imgTrophyAnim = Cup(),
            _imgTrophyShelfAnim = Shelf(),
        };
        trophy._imgTrophyAnim.Material.FadeBurnColor = Flame;
        trophy._holderTrophyAnim = Kit.Group("Cover", trophy._imgTrophyShelfAnim, trophy._imgTrophyAnim).Hidden();
        return trophy.Stretched().Holding(
            trophy._holderTrophy = Kit.Group("Trophy", trophy._imgTrophyShelf, trophy._imgTrophy, trophy._holderTrophyAnim)
                .At(Anchor.Top, 0, ShelfTop)
                .With(new Arranged(holder => holder.AnchoredPosition = new(0, ShelfTop - Lift(trophy) * CupHeight / (CupHeight + ShelfHeight)))),
            trophy._btnBack = Kit.RoundButton(Icons.CaretLeft).At(Anchor.TopLeft, ArrowInset, ArrowY),
            trophy._btnNext = Kit.RoundButton(Icons.CaretRight).At(Anchor.TopRight, -ArrowInset, ArrowY),
            // Lifted over the rest of the page and the footer.
            trophy._imgBlockInput = Kit.Shade(0).With(new SortingGroup { Order = 1 }).Hidden());
    }

    static BurningImage Cup() => new BurningImage(TrophyArt.Unwon[1]!).Pivoted(Anchor.Bottom);

    static BurningImage Shelf() => new BurningImage(TrophyArt.BareShelf).Pivoted(Anchor.Top);
}
