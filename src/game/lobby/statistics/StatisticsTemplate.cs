/*
 * Builds the objects of the statistics page, its period sheet and its two reset questions. Each
 * builder makes the component that will drive the result, then stores the buttons, texts and
 * containers in that component's fields while it lays them out. Nothing here fills in figures or
 * answers clicks, so a part left out of its field is out of the component's reach. The only
 * behaviour added here is the sheet's placing and the sinking of a pressed period.
 */
using Quillbex.Art;
using Quillbex.Puzzle;
using static Quillbex.Lobby.PanelStatistics;

namespace Quillbex.Lobby;

/// <summary>The statistics page and its dialogs.</summary>
internal static class StatisticsTemplate
{
    const float RowHeight = 104, TablePadding = 36;
    /// <summary>
    /// The overhang is the part of the sheet below the foot of a screen of the design's height. It
    /// shows only on taller screens.
    /// </summary>
    const float SheetOverhang = 400, OptionHeight = 126;

    // As high as leaves the last period as far above the window's foot as the difficulty sheet leaves its last row.
    const float SheetHeight = 955;

    static readonly Tone Period = new(Palette.Stripe, Palette.Stripe, Palette.CardLip, Palette.Ink);
    /// <summary>
    /// The old bottom colour becomes the lip, so the chosen period keeps a darker edge of its own
    /// under a flat face.
    /// </summary>
    static readonly Tone ChosenPeriod = Tone.Right with { Top = Palette.SolvedCell, Bottom = Palette.SolvedCell, Lip = Tone.Right.Bottom };

    /// <summary>
    /// The order here is the order of the segments from first to last, and each name is also the
    /// label.
    /// </summary>
    static readonly GameMode[] Modes = [GameMode.Classic, GameMode.Daily, GameMode.Training, GameMode.Journey];
    static readonly Difficulty[] Difficulties =
        [Difficulty.Beginner, Difficulty.Intermediate, Difficulty.Advanced, Difficulty.Proficient];

    /// <summary>
    /// Also sets the portal's journeyBtn, by way of ComingSoon, so the portal has that button only
    /// once the page is built.
    /// </summary>
    public static ISceneItem[] Page(PortalScreenObject portal)
    {
        var page = new PanelStatistics();
        page.btnShowTypeStatistic.AddRange(Modes.Select(ModeSegment));
        page.btnTrainingStatisticDifficulty.AddRange(Difficulties.Select(DifficultySegment));
        // The rows are made once, enough for the longest table. A shorter one, such as Classic
        // with five, leaves some over.
        page.informationElements.AddRange(Enumerable.Range(0, StatisticsRows.Most).Select(_ => Row()));
        return
        [
            Kit.PageTitle("Statistics"),
            Kit.Column(Kit.ContentWidth, 28,
                Kit.Segments(page.btnShowTypeStatistic),
                page.btnTrainingStatisticDifficultyContain = Kit.Segments(page.btnTrainingStatisticDifficulty).Object,
                page.informationContains = Kit.Column(Kit.ContentWidth, 34, TimeFrameRow(page), Table(page)).Object,
                page.comingSoonDisplay = ComingSoon(portal),
                Kit.Space(24),
                Kit.Centered(page.btnResetStats = Kit.Dressed(new Button(), Tone.Plain, "Reset Statistics", null, 44).Sized(500, 124)))
                .Pinned(Anchor.Top, 0, -Kit.HeaderHeight - 10).With(page),
        ];
    }

    public static SceneObject TimeFrameSheet()
    {
        var sheet = new DialogStatisticTimeFrame();
        // Periods stand in the order of their enum values. SheetHeight does not follow their
        // number: one more period takes 126 and a gap of 18, so it would need 144 more height.
        sheet._btnTrainingTimeFrameOptions.AddRange(Enum.GetValues<ETimeFrame>().Select(Option));
        sheet.fadeGroup = sheet.Object.Add<OpacityGroup>();
        // It stands on the middle of the screen, as the narrow-screen rule of its stop expects, and hangs far enough below for
        // the foot of any screen.
        const float CardY = SheetHeight - Screen.DesignHeight / 2f - DialogStatisticTimeFrame.OpenY;
        // With the frame at OpenY, that term cancels out and the card's top is 955 above the foot
        // of a screen of the design's height. The card is 1355 high, the overhang included. Drop
        // is read anew at each arrangement and shifts the card within the frame, so it does not
        // disturb the frame's own position.
        var card = Kit.Box(Palette.Card, Sprites.CardRadius).Named("Card").With(new HitArea()).With(new SeenInMargins())
            .Pivoted(Anchor.Top).At(Anchor.Center, 0, CardY).Across(SheetHeight + SheetOverhang)
            .With(new Arranged(card => card.AnchoredPosition = new(0, CardY + sheet.Drop))).Holding(
                Kit.Heading("Choose a period"),
                Kit.Column(Kit.ContentWidth, 18, sheet._btnTrainingTimeFrameOptions).Pinned(Anchor.Top, 0, -Kit.HeaderHeight));
        // The shade comes first so that the card lies over it, and it is a button of its own. The
        // frame begins at StartY, not at its open position.
        return sheet.Object.Stretched().Holding(
            sheet._btnBG = Kit.Picture(Sprites.SheetShade).Stretched().With(new Bleed()).Object.Add<Button>(),
            sheet.contentFrame = Kit.Layer("Frame", card).At(0, DialogStatisticTimeFrame.StartY));
    }

    public static SceneObject ResetClassic() =>
        ResetQuestion(new DialogResetStatisticClassic(), "Your Classic figures go back to zero.");

    public static SceneObject ResetTraining() =>
        ResetQuestion(new DialogResetStatisticTraining(), "All four difficulties go back to zero.\nWhat you have unlocked stays.");

    /// <summary>
    /// The two questions differ only in the dialog's type and the sentence on what is lost. The
    /// type decides what a Yes does, so the sentence has to agree with it.
    /// </summary>
    static SceneObject ResetQuestion(DialogResetStatistic question, string consequence) => Kit.Dialog(question, dialog =>
    [
        Kit.Crest(Icons.Chart),
        Kit.Title("Reset statistics?"),
        Kit.Body(consequence),
        dialog._btnYes = Kit.MainButton("Yes"),
        dialog._btnNo = Kit.PlainButton("No"),
    ]);

    static ButtonShowTypeStatistic ModeSegment(GameMode mode)
    {
        var segment = new ButtonShowTypeStatistic { _typeStatisticView = mode };
        segment._btnStatisticType = Dress(segment, $"{mode}", 40);
        return segment;
    }

    /// <summary>
    /// The smaller lettering makes room for longer names than those of the modes.
    /// </summary>
    static ButtonTrainingStatisticDinfficulty DifficultySegment(Difficulty difficulty)
    {
        var segment = new ButtonTrainingStatisticDinfficulty { typeTrainingDifficulty = difficulty };
        segment._btnDifficultyType = Dress(segment, $"{difficulty}", 31);
        return segment;
    }

    /// <summary>
    /// Both looks are stored before the button is added to the segment's own object, so one button
    /// serves whichever look is showing. The caller must store the button, since the segment's
    /// OnCreate subscribes to it.
    /// </summary>
    static Button Dress(StatisticsSegment segment, string label, float fontSize) => segment.Holding(
        segment._nomalDisplay = Kit.PlainSegment(label, fontSize).Object,
        segment._highLightDisplay = Kit.ChosenSegment(label, fontSize).Hidden().Object).Object.Add<Button>();

    static SceneObject TimeFrameRow(PanelStatistics page)
    {
        var face = Kit.Cluster(14, page._txtTimeFrame = Kit.Strong("", 40), Kit.Icon(Icons.CaretDown, 40));
        page.btnTimeFrame = Kit.Raised(new Button(), Tone.Plain, Sprites.ButtonRadius, Sprites.Lip, face).Sized(350, 100);
        return Kit.Group("Period", page.btnTimeFrame.Pinned(Anchor.BottomRight)).Sized(Kit.ContentWidth, 110);
    }

    /// <summary>
    /// The height of 0 is only a start: the stack hugs its rows and sets the real one.
    /// </summary>
    static Image Table(PanelStatistics page) => Kit.Card(Kit.ContentWidth, 0).Holding(page.informationElements)
        .With(new Stack(Axis.Vertical) { Padding = TablePadding, StretchesAcross = true, Hugs = Hug.Height });

    /// <summary>
    /// The stripe goes both into the row and into its field, so that ToggleBgHighLightDisplay can
    /// switch it by itself. The width of 0 is left to the table, which stretches its rows across.
    /// </summary>
    static UIIngameInformationElement Row()
    {
        var row = new UIIngameInformationElement { _imgBgHighlight = Kit.Stripe() };
        return Kit.FigureRow(row, row._imgBgHighlight).Sized(0, RowHeight);
    }

    static SceneObject ComingSoon(PortalScreenObject portal) => Kit.Column(Kit.ContentWidth, 0,
        Kit.Space(220),
        Kit.ColumnCard(Kit.ContentWidth,
            Kit.Crest(Icons.Train),
            Kit.Title("Coming soon"),
            Kit.Body("The journey keeps no figures yet.\nThe train is waiting at the station."),
            Kit.Centered(portal.journeyBtn = Kit.WoodButton("See the Train").Sized(560, 140)))).Object;

    static ButtonTraningTimeFrameOption Option(ETimeFrame period)
    {
        var option = new ButtonTraningTimeFrameOption { _timeFrameId = period };
        // Made before the looks, because each of them subscribes to its presses.
        var button = option._btnTimeFrame = option.Object.Add<Button>();
        option._normalDisplay = Look(Period);
        option._highLightDisplay = Look(ChosenPeriod, Kit.Icon(Icons.CheckCircle, 64, Palette.Green).Pinned(Anchor.Right, -40));
        return option.Sized(0, OptionHeight).Holding(option._normalDisplay, option._highLightDisplay);

        // Either look stands on its lip, and sinks onto it while pressed.
        SceneObject Look(Tone tone, params ISceneItem[] extra)
        {
            var look = Kit.Layer("Look");
            var face = Kit.Slab(look, tone, Sprites.ButtonRadius, Sprites.Lip, [Kit.Strong(period.Label, 48, tone.Ink).Pinned(Anchor.Left, 50), .. extra]);
            // Read once, after Slab has placed the face, and kept as the height to return to.
            // Reading it inside the handler would let the face sink further with each press.
            var rest = face.Object.AnchoredPosition.Y;
            // A face resting at 0 on a lip of 10 would go to -8 and back. Both looks follow the
            // button, even the one not showing, so a change of look during a press does not make
            // the face jump.
            button.StateChanged += () => face.At(0, button.IsPressed ? rest - Sprites.Lip * 0.8f : rest);
            return look;
        }
    }
}
