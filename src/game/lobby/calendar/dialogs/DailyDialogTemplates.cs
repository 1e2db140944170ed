/*
 * Builds the two dialogs of the Daily page, the introduction in two pages and the choice between
 * continuing and restarting a day. HowTo puts both pages into one masked layer and hands the
 * groups, page buttons and marker sprites to DialogDailyTutorial, which does the switching. The
 * pictures on the pages are drawn by Days and Trophies from the same art as the real calendar and
 * trophies. The builders assign the dialogs' fields as they go, so a control and its field must be
 * changed together.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The dialogs of the Daily page.</summary>
internal static class DailyDialogTemplates
{
    const float CardWidth = 920, PageWidth = CardWidth - 2 * Kit.Margin, PageHeight = 765, PictureHeight = 420;

    // The dialog rises from far below the screen, and keeps presses from the lobby all the way.
    // Far enough to catch presses in any window's margins.
    const float GuardReach = 4 * Screen.DesignHeight;

    /// <summary>
    /// The dialog receives this array as its toggle sprites, and PageButton starts with the first,
    /// so the order matters.
    /// </summary>
    static readonly Sprite[] Markers = [Marker(Palette.Faded, 13), Marker(Palette.Green, 17)];

    public static SceneObject HowTo()
    {
        var dialog = new DialogDailyTutorial { _toggleSprites = Markers };
        var pages = Kit.Layer("Pages",
            dialog._startGroup = Page(Days(), "A puzzle every day",
                "Solve it to win that day's star.\nMissed a day? Pick it on the\ncalendar and catch up."),
            dialog._trophyGroup = Page(Trophies(), "A trophy every month",
                "Win every star of a month, and\nthat month's trophy is yours.\nCan you collect all twelve?"));
        // The negative inset widens the pages by the margin on both sides, out to the card's
        // edges, and the mask cuts off what lies beyond.
        var card = Kit.ColumnCard(CardWidth,
            Kit.Space(PageHeight).Holding(pages.Stretched(new Insets(-Kit.Margin, 0)).With(new Mask())),
            Kit.Centered(Kit.Cluster(0,
                dialog._page1 = PageButton().On(dialog.SetFalsePage1, dialog.PreviousPage1),
                dialog._page2 = PageButton().On(dialog.SetFalsePage2, dialog.PlayBtnContinue))),
            dialog._btnContinue = Kit.MainButton("Continue").On(dialog.SetFalseContinue, dialog.PlayBtnContinue),
            dialog._btnOK = Kit.MainButton("OK").On(dialog.SetFalseOk, dialog.PlayBtnOK));
        return dialog._dialogDaily = dialog.Object.Stretched().With(new HitArea { Reach = GuardReach })
            .Holding(dialog._darkAnim = Kit.Shade(0), card);
    }

    public static SceneObject Confirm() => Kit.Dialog(new DialogConfirmDaily(), dialog =>
    [
        Kit.Crest(Icons.Calendar, Tone.Hint),
        dialog.titleDate = Kit.Title(""),
        Kit.Body("Pick up where you left off,\nor start this day again."),
        Kit.Space(0),
        dialog.continueButton = Kit.MainButton("Continue"),
        dialog.restartButton = Kit.PlainButton("Restart"),
        dialog.exitButton = Kit.CloseButton(),
    ]);

    static SceneObject Page(IEnumerable<ISceneItem> picture, string title, string body) => Kit.Column(PageWidth, 30,
        Kit.Box(Palette.Stripe, 32).Sized(0, PictureHeight).Holding(picture),
        Kit.Space(0),
        Kit.Title(title),
        Kit.Body(body)).Pinned(Anchor.Top).Object;

    /// <summary>Ten days of a calendar: some won, one begun, today, and those to come.</summary>
    static IEnumerable<ISceneItem> Days()
    {
        // Days 1 to 6 are full stars, 7 is half filled, 8 is today, and 9 and 10 show a bare
        // number.
        const int Columns = 5, Begun = 7, Today = 8;
        const float Pitch = 146;
        var colors = CalendarRef.Shared;
        for (var day = 1; day <= 2 * Columns; day++)
        {
            var gold = new Image(DayArt.GoldStar) { FillsUpwards = true, FillAmount = day == Begun ? 0.5f : 1 };
            (ISceneItem mark, var ink) = day switch
            {
                < Today => (Kit.Picture(DayArt.GreyStar).Holding(gold), colors.NumberColorNormal),
                Today => (Kit.Picture(TileArt.SolvedCell).Sized(TileArt.Side).At(0, -4), colors.NumberColorSelected),
                _ => ((ISceneItem)Kit.Space(0), colors.NumberColorDisabled),
            };
            // Day 8 gives 7 / 5, row 1 and column 2, so it stands at x = 0 and y = -0.5 * 1.15 *
            // 146, about -84. Day 1 stands at x = -292 in the upper row.
            var (row, column) = Math.DivRem(day - 1, Columns);
            yield return Kit.Group("Day", mark, Kit.Strong($"{day}", colors.NumberSizeNormal, ink).At(0, -4)).Scaled(1.2f)
                .At((column - Columns / 2) * Pitch, (0.5f - row) * 1.15f * Pitch);
        }
    }

    static IEnumerable<ISceneItem> Trophies() =>
    [
        Cup(MonthDate.March, -262, 0.62f),
        Cup(MonthDate.February, 262, 0.62f),
        Cup(MonthDate.June, 0, 0.95f),
        Kit.Picture(Sprites.Face(Tone.Wood, 14)).Sized(720, 30).Pinned(Anchor.Bottom, 0, 34),
    ];

    /// <summary>
    /// The cups stand 64 above the picture's foot, which is the top of the wooden shelf: 34 for its
    /// position plus 30 for its height. Moving the shelf means moving them too. Won must hold a
    /// sprite for the month.
    /// </summary>
    static Image Cup(MonthDate month, float x, float scale) =>
        Kit.Picture(TrophyArt.Won[(int)month]!).Scaled(scale).Pinned(Anchor.Bottom, x, 64);

    static Button PageButton() => Kit.Picture(Markers[0]).Object.Add<Button>();

    /// <summary>
    /// The picture has the size of the smallest press target however small the dot is, so both
    /// markers are equally easy to hit and can be swapped without shifting the layout.
    /// </summary>
    static Sprite Marker(Color color, float radius) =>
        new("marker", Kit.SmallestTarget, Kit.SmallestTarget, pen => pen.Circle(pen.Center.X, pen.Center.Y, radius, color));

    /// <summary>
    /// Joins both actions into one handler that runs disable first and act second. If disable
    /// throws, act does not run.
    /// </summary>
    static Button On(this Button button, Action disable, Action act)
    {
        button.Clicked += disable + act;
        return button;
    }
}
