/*
 * Builds the object trees of the four staged results and hands their parts to two owners: the
 * dialog, which handles presses and figures, and AnimShowDialogWinLose, which gets the parts it is
 * to animate. The three wins go through Won, which adds companion stars and confetti, and then
 * through Staged; the loss calls Staged directly. Assignments inside the arguments put one and the
 * same object into a field and into the layout. Sprites are static and shared by all builds.
 */
using Quillbex.Art;

namespace Quillbex.UI;

/// <summary>The four staged results. Each is built as its show sequence finds it: small, faded and out of place.</summary>
internal static class ResultTemplates
{
    // Heights above the middle of the screen.
    const float EmblemY = 470, EmblemStartY = 120, TitleY = 190;

    /// <summary>
    /// The longest result is a mode followed by three figures, which makes 4. A longer one needs a
    /// higher number here, since ShowNext drops what finds no free row.
    /// </summary>
    const int MostRows = 4;
    const float ButtonWidth = 700, RaysSide = 1520;
    const float TitleWidth = 780, TitleHeight = 160;

    static readonly Color Night = Color.Hex(0x331B0E);

    static readonly Sprite SideStar = Celebration.Emblem(Icons.Star, Palette.Gold, Color.Hex(0xB9711F));
    static readonly Sprite Trophy = Celebration.Emblem(Icons.Trophy, Palette.BrightGold, Tone.Wood.Lip);
    static readonly Sprite Calendar = Celebration.Emblem(Icons.Calendar, Tone.Hint.Bottom, Tone.Hint.Lip, holes: Palette.Card);
    static readonly Sprite BrokenHeart = Celebration.Emblem(Icons.HeartBreak, Palette.Heart, Tone.Wrong.Ink);

    static readonly Sprite Completed = Plaque("Stage Completed!", Tone.Wood);
    static readonly Sprite DayDone = Plaque("Challenge Solved!", Tone.Hint);
    static readonly Sprite WellDone = Plaque("Well Done!", Tone.Right);
    static readonly Sprite SoClose = Plaque("So Close!", Tone.Wood);
    static readonly Sprite Failed = Plaque("Stage Failed", Tone.Wrong);

    public static SceneObject StageCompleted()
    {
        var dialog = new DialogPassStageClassic();
        return Won(dialog, Celebration.Star, Completed, dialog.nextStageBtn = Kit.MainButton("Next Stage"));
    }

    public static SceneObject DailyWon()
    {
        var dialog = new DialogWinDailyChallenge();
        return Won(dialog, Calendar, DayDone, dialog.continueBtn = Kit.MainButton("Continue"));
    }

    public static SceneObject TrainingWon()
    {
        var dialog = new DialogWinTraining();
        return Won(dialog, Trophy, WellDone, dialog.newGameBtn = Kit.MainButton("New Game"), dialog.homeBtn = HomeButton());
    }

    public static SceneObject StageLost()
    {
        // The dialog receives both title sprites, and its title image starts out with SoClose.
        var dialog = new DialogLoseStageClassic { _imgSoClose = SoClose, _imgStageFailed = Failed };
        return Staged(dialog, Kit.Picture(BrokenHeart), dialog._imgTitle = Kit.Picture(SoClose), Color.Hex(0xB5583C), decor: [],
            dialog.newGameBtn = Kit.MainButton("New Game"), dialog.homeBtn = HomeButton());
    }

    /// <summary>A table long enough for any result, with its rows added to the list.</summary>
    public static Stack Table(List<BaseUIInformationElement> rows)
    {
        // The list is filled before the column is built from it, so the dialog later writes into
        // the very rows on screen. Rows 0 and 2 get a stripe, rows 1 and 3 none.
        rows.AddRange(Enumerable.Range(0, MostRows)
            .Select(row => Kit.FigureRow(new BaseUIInformationElement(), row % 2 == 0 ? Kit.Stripe() : null)));
        return Kit.Column(Kit.DialogContentWidth, 4, rows);
    }

    static Button HomeButton() => Kit.PlainButton("Home", Icons.Home);

    static SceneObject Won(ResultDialog dialog, Sprite emblem, Sprite title, params Button[] buttons) => Staged(
        dialog,
        Kit.Picture(emblem).Holding(Companion(-1, 0.45f), Companion(1, 0.65f)),
        Kit.Picture(title),
        Palette.BrightGold,
        decor: [new Confetti(AnimShowDialogWinLose.TitleAt, EmblemY).Stretched().With(new Bleed())],
        buttons);

    /// <summary>
    /// Everything starts transparent or at scale 0, so without the show component the dialog would
    /// stay blank. The rays go to both owners: the show holds them as its aura, and the dialog
    /// spins them from Present.
    /// </summary>
    static SceneObject Staged(ResultDialog dialog, Image emblem, Image title, Color light, ISceneItem[] decor, params Button[] buttons)
    {
        var show = new AnimShowDialogWinLose { _btnWinLose = [.. buttons] };
        // Places the emblem's group so that an image at BoardY inside it stands at EmblemY, 470,
        // on the screen. The image starts at 120 minus this origin within the group, which adds up
        // to a height of 120 whatever BoardY is.
        var boardOrigin = EmblemY - AnimShowDialogWinLose.BoardY;
        // The column of figures and buttons is pivoted at its top on TitleY, so it hangs down from
        // 190 and more content only lengthens it downwards. The title is centred on the same
        // height and overlaps the card's upper edge, for which the card leaves a space of 30.
        return Kit.FreeDialog(dialog, shade: 0, frame: _ => Kit.Layer("Frame",
            // Solid and a little larger than the screen, so that the board behind it need not be drawn.
            show._imgBg = Unseen(new Image(Sprite.Solid, Night).Stretched(-8).With(new Bleed())),
            // The mask keeps the corners of the turning square from having the whole screen redrawn.
            Kit.Group("Light", show._imgAura = dialog._radialSpinner = Unseen(Kit.Icon(Celebration.Rays, RaysSide, light)))
                .Across(RaysSide).At(0, EmblemY).With(new Bleed()).With(new Mask()),
            show._groupDecor = Faded(Kit.Layer("Decor", decor)),
            Kit.Group("Emblem", show._imgBoard = emblem.At(0, EmblemStartY - boardOrigin).Scaled(0)).At(0, boardOrigin),
            show._groupInf = Faded(Kit.Column(Kit.DialogWidth, 70,
                Kit.ColumnCard(Kit.DialogWidth, Kit.Space(30), Table(dialog.statisticDisplay)),
                Kit.Centered(Kit.Column(ButtonWidth, 30, buttons))).Pivoted(Anchor.Top).At(0, TitleY)),
            show._imgTitle = Unseen(title.At(0, TitleY)))).With(show);
    }

    /// <summary>
    /// Side -1 stands at x -262 turned by 18, side 1 at x 262 turned by -18. The turn is set before
    /// PopIn is added, because PopIn takes the rotation it finds as its resting angle and twists
    /// according to its sign. The two delays differ, so the stars spring up one after the other.
    /// </summary>
    static Image Companion(int side, float delay) =>
        Kit.Picture(SideStar).Sized(200).At(side * 262, -62).Turned(side * -18).With(new PopIn(delay));

    /// <summary>
    /// Hands the image back, so that it can be hidden, stored in a field and placed in the layout
    /// in one expression.
    /// </summary>
    static Image Unseen(Image image)
    {
        image.Alpha = 0;
        return image;
    }

    /// <summary>
    /// Puts the group on the item's own object and returns the group, which is what the show fades.
    /// </summary>
    static OpacityGroup Faded(ISceneItem item) => item.Object.Add(new OpacityGroup { Alpha = 0 });

    static Sprite Plaque(string words, Tone tone) => new(words, TitleWidth, TitleHeight, pen =>
    {
        // The face is shorter than the plaque by the lip. The same box moved by that amount is
        // drawn first, so a strip of it stays visible along the edge, and the words are centred on
        // the face alone.
        var face = pen.Bounds with { Height = TitleHeight - Sprites.Lip };
        pen.Box(face.Moved(0, Sprites.Lip), Sprites.ButtonRadius, tone.Lip);
        pen.Sprite(Sprites.Face(tone, Sprites.ButtonRadius), face);
        pen.Text(words, face.Center.X, face.Center.Y, Fonts.Black, 72, tone.Ink);
    });
}
