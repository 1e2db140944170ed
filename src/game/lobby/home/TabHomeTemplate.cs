/*
 * Lays out the home page and hands its parts to the components that run them: Build fills
 * TabHome's fields while it places the buttons, and DailyCard does the same for a UIHomeCalendar.
 * Both layouts are built into one column, whatever the saves hold, and TabHome.OnEnable later
 * picks the one to show.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The home page: the logo, today's challenge, and the buttons of whichever layout is on.</summary>
internal static class TabHomeTemplate
{
    const float ButtonsWidth = 800, ButtonGap = 34, LeadHeight = 172;

    static readonly Color PaleGreen = Color.Hex(0xDFF3D2);

    /// <summary>
    /// TabHome.OnCreate hooks the buttons assigned here without null checks, so a button left out
    /// would make it fail.
    /// </summary>
    public static ISceneItem[] Build(TabHome home) =>
    [
        home.btnTrophy = Kit.LeftCornerButton(Icons.Trophy),
        Kit.Column(Kit.ContentWidth, 0,
            Kit.Centered(Kit.Logo()),
            Kit.Space(40),
            DailyCard(new UIHomeCalendar()),
            Kit.Space(84),
            home._flow1 = Buttons(
                home._btnContinueClassic = Lead("Continue"),
                home._btnNewClassic = Kit.WoodButton("New Game"),
                home._btnOnlyNewGame = Lead("New Game"),
                home.btnTraining = Kit.PlainButton("Training", Icons.Timer)),
            home._flow2 = Buttons(
                home._btnContinueTraining = ContinueTraining(home),
                home._btnNewTraining = Kit.WoodButton("New Training"),
                home._btnOnlyNewTraining = Lead("Training"),
                home._btnPlayClassic = Kit.PlainButton("Classic", Icons.Heart))).At(0, 64),
    ];

    /// <summary>
    /// Takes every button that a layout may need, not only those on view. The Classic group holds
    /// four but shows at most three: Continue, New Game and Training.
    /// </summary>
    static SceneObject Buttons(params IEnumerable<ISceneItem> buttons) =>
        Kit.Centered(Kit.Column(ButtonsWidth, ButtonGap, buttons)).Object;

    static Button Lead(string label) => Kit.Dressed(new Button(), Tone.Main, label, Icons.Play, 62).Sized(ButtonsWidth, LeadHeight);

    /// <summary>
    /// The small label starts empty. TabHome.OnEnable writes the last timer and difficulty into it
    /// once there is a training to continue.
    /// </summary>
    static Button ContinueTraining(TabHome home) => Kit.Raised(new Button(), Tone.Main, Sprites.ButtonRadius, Sprites.Lip,
        Kit.Cluster(16, Kit.Icon(Icons.Play, 52, Color.White), Kit.Strong("Continue Training", 54, Color.White)).At(0, 26),
        home._txtLastDifficult = Kit.Label("", 36, PaleGreen).At(0, -38)).Sized(ButtonsWidth, LeadHeight);

    /// <summary>
    /// Offsets of 32 and -32 put the title and the date on either side of the card's middle line.
    /// </summary>
    static Image DailyCard(UIHomeCalendar card) => Kit.Card(Kit.ContentWidth, 262).With(card).Holding(
        Kit.Box(Tone.Hint.Top, 38).Sized(168).Pinned(Anchor.Left, 40).Holding(Kit.Icon(Icons.Calendar, 112, Palette.Blue)),
        Kit.Strong("Daily Challenge", 48).Pinned(Anchor.Left, 240, 32),
        card.dateText = Kit.Label("", 42).Pinned(Anchor.Left, 240, -32),
        card.playDaily = CardButton(Tone.Daily, "Play", 52),
        card.continueDaily = CardButton(Tone.Daily, "Continue", 44),
        card.completedDaily = CardButton(Tone.Right, "Completed", 40)
            .Holding(Kit.Icon(Icons.Star, 64, Palette.Gold).Turned(-14).At(Anchor.TopRight, -14, -6)));

    /// <summary>
    /// The card's three buttons get the same size and the same place at its right edge, so two
    /// active at once would cover each other.
    /// </summary>
    static Button CardButton(Tone tone, string label, float fontSize) =>
        Kit.Dressed(new Button(), tone, label, null, fontSize).Sized(264, 132).Pinned(Anchor.Right, -40);
}
