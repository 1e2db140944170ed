/*
 * Builds the settings dialog's object tree and fills the fields that DialogSetting works with.
 * NewDialog supplies the sprites, then Build lays out the card and assigns the buttons, toggles
 * and images as it creates them. Row makes the common switch row, and VibrationRow adds to it the
 * look for a device without vibration. Card and rules are made too tall on purpose, because
 * DialogSetting.Init trims both by the same constants.
 */
using Quillbex.Art;

namespace Quillbex.UI;

internal static class DialogSettingTemplate
{
    const int RowCount = 5;
    const float CardWidth = 900, CardHeight = 1320, RowWidth = CardWidth - 2 * Kit.Margin, RowHeight = 128, Dimmed = 0.45f;

    /// <summary>
    /// Draws the lines between rows, none at the outer edges. With 5 rows there are 4, at one to
    /// four fifths of the height, each moved up by half its thickness of 3 to sit centred.
    /// </summary>
    static readonly Sprite Rules = Sprite.Sliced("Rules", pen =>
    {
        for (var row = 1; row < RowCount; row++)
            pen.Box(0, pen.Height * row / RowCount - 1.5f, pen.Width, 3, 0, Palette.Stripe);
    });

    static readonly Sprite DimTrack =
        Sprite.Sliced("Track", pen => pen.Sprite(Sprites.Pill, pen.Bounds, Color.White.WithAlpha(Dimmed)));

    /// <summary>
    /// The rules start at 5 * 128 + 30 = 670 high and are trimmed to 640, which is the height of
    /// the five rows they lie behind.
    /// </summary>
    public static SceneObject Build() => Kit.FreeDialog(NewDialog(), dialog =>
        dialog.background = Kit.Card(CardWidth, CardHeight + DialogSetting.BackgroundTrim).Named("Card")
            .With(new Stack(Axis.Vertical) { Spacing = 28, Padding = Kit.Margin, StretchesAcross = true })
            .Holding(
                Kit.Title("Settings"),
                Kit.Column(RowWidth, 0,
                    dialog.line = Kit.Picture(Rules).Sized(RowWidth, RowCount * RowHeight + DialogSetting.LineTrim).Floating(),
                    dialog._btnSound = Row("Sound", dialog.soundToggleImage = RowIcon(Icons.Speaker), out dialog.soundToggle),
                    dialog._btnVibrate = VibrationRow(dialog),
                    dialog._btnAutoSubmit = Row("Auto Submit", RowIcon(Icons.CheckCircle), out dialog.autoSubmitToggle),
                    dialog._btnLargeFont = Row("Large Numbers", RowIcon(Icons.Letters), out dialog.largeFontToggle),
                    dialog._btnTimer = Row("Timer", RowIcon(Icons.Timer), out dialog.timerToggle)),
                dialog._btnTutorial = Kit.WoodButton("Tutorial", Icons.School),
                dialog._btnHelpCenter = Kit.PlainButton("Help Center", Icons.Question),
                dialog._txtVersion = Kit.Body("", 32),
                dialog._btnClose = Kit.CloseButton()));

    static DialogSetting NewDialog() => new()
    {
        backgroundSprite = [Sprites.Card],
        linesSprite = [Rules],
        soundToggleOn = Icons.Speaker,
        soundToggleOff = Icons.SpeakerOff,
        vibrateToggleOn = Icons.Vibrate,
        vibrateToggleOff = Icons.Vibrate,
        toggleDisabled = Sprites.Pill,
        togglePlaceholderDisabled = DimTrack,
    };

    static Image RowIcon(Sprite icon) => Kit.Icon(icon, 56);

    /// <summary>
    /// The whole row is the button, and the toggle in it only shows the state.
    /// </summary>
    static Button Row(string name, Image icon, out ToogleCustom toggle) => new Button().Sized(RowWidth, RowHeight).Holding(
        Kit.Cluster(26, icon, Kit.Label(name, 48, Palette.Ink)).Pinned(Anchor.Left),
        toggle = Kit.SlidingSwitch().Pinned(Anchor.Right));

    static Button VibrationRow(DialogSetting dialog)
    {
        var row = Row("Vibration", dialog.vibrateToggleImage = RowIcon(Icons.Vibrate), out dialog.vibrateToggle);
        // DisableVibration restyles these three parts, so they are taken out of the switch here.
        var look = dialog.vibrateToggle.Object.Get<Switch>()!;
        (dialog.vibrateTogglePlaceholder, dialog.vibrateToggleFill, dialog.vibrateToggleKnob) = (look.Track, look.Fill, look.Knob);

        // The icon's parent is the cluster that Row put it in with the name, so one opacity dims
        // both.
        var label = dialog.vibrateToggleImage.Object.Parent!.Add<OpacityGroup>();
        var note = Kit.Label("Not available", 32).Pinned(Anchor.Right, -look.Object.Width - 24).Hidden();
        row.StateChanged += () => (label.Alpha, note.Object.IsActive) = (row.Interactable ? 1 : Dimmed, !row.Interactable);
        return row.Holding(note);
    }
}
