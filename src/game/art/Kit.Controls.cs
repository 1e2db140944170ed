namespace Quillbex.Art;

public static partial class Kit
{
    /// <summary>The least that anything pressable measures.</summary>
    public const float SmallestTarget = 88;

    const float ButtonWidth = 800, RoundButtonSide = 104;

    /// <summary>The one green button of a screen.</summary>
    public static Button MainButton(string label, Sprite? icon = null) =>
        Dressed(new Button(), Tone.Main, label, icon, 56).Sized(ButtonWidth, 150);

    public static Button WoodButton(string label, Sprite? icon = null) =>
        Dressed(new Button(), Tone.Wood, label, icon, 50).Sized(ButtonWidth, 150);

    public static Button DailyButton(string label, Sprite? icon = null) =>
        Dressed(new Button(), Tone.Daily, label, icon, 52).Sized(ButtonWidth, 150);

    public static Button PlainButton(string label, Sprite? icon = null) =>
        Dressed(new Button(), Tone.Plain, label, icon, 48).Sized(ButtonWidth, 150);

    /// <summary>A white disc with an icon, for the corners of a screen.</summary>
    public static Button RoundButton(Sprite icon) =>
        Raised(new Button(), Tone.Plain, RoundButtonSide, 6, Icon(icon, 56)).Sized(RoundButtonSide, RoundButtonSide + 6);

    /// <summary>The cross in the top right corner of a card.</summary>
    public static Button CloseButton() =>
        Raised(new Button(), new Tone(Palette.Cell, Palette.Cell, Palette.Faded, Palette.Ink), RoundButtonSide, 5,
            Icon(Icons.Cross, 44))
            .Sized(92, 97).Pinned(Anchor.TopRight, -40, -44).Floating();

    /// <summary>Gives a button, of any class, a face with a label.</summary>
    public static T Dressed<T>(T button, Tone tone, string label, Sprite? icon, float fontSize) where T : Button
    {
        var text = Strong(label, fontSize, tone.Ink);
        return Raised(button, tone, Sprites.ButtonRadius, Sprites.Lip,
            icon is null ? text : Cluster(16, Icon(icon, fontSize, tone.Ink), text));
    }

    /// <summary>Stands a button's face, with whatever is on it, on a lip that it sinks onto when pressed.</summary>
    public static T Raised<T>(T button, Tone tone, float radius, float lip, params IEnumerable<ISceneItem> content) where T : Button
    {
        var face = Slab(button, tone, radius, lip, content);
        var rest = face.Object.AnchoredPosition.Y;
        button.StateChanged += () => face.At(0, button.IsPressed ? rest - lip * 0.8f : rest);
        return button;
    }

    /// <summary>Fills an item with a lip and a face, and returns the face.</summary>
    public static Image Slab(ISceneItem item, Tone tone, float radius, float lip, params IEnumerable<ISceneItem> content)
    {
        var face = Picture(Sprites.Face(tone, radius)).Stretched(new Insets(0, 0, 0, lip)).Holding(content);
        item.Holding(Box(tone.Lip, radius).Stretched(new Insets(0, lip, 0, 0)), face);
        return face;
    }

    public static Toggle CheckBox(string label)
    {
        var tick = Box(Palette.Green, 12).Stretched().Holding(Icon(Icons.Check, 40, Color.White));
        var toggle = new Toggle { Mark = tick.Object };
        return toggle.Sized(ButtonWidth, SmallestTarget)
            .Holding(Cluster(22, Picture(TileArt.EmptyCell).Sized(56).Holding(tick), Label(label, 40)));
    }

    /// <summary>A switch that is <paramref name="share"/> of the way from off to on.</summary>
    public static Switch Switch(float share = 0)
    {
        var (fill, knob) = (Pill(Palette.Green).Stretched(), Pill(Color.White).Sized(60));
        var track = Pill(Palette.Faded).Sized(140, 76).Holding(fill, knob);
        return track.Object.Add(new Switch(track, fill, knob) { Share = share });
    }

    /// <summary>A field to type one line into.</summary>
    public static TextField Field(string prompt)
    {
        var label = Label("", 40, Palette.Ink).Aligned(Align.Start).FittedTo(0, 0).Stretched(new Insets(28, 0));
        return Picture(Sprites.Face(Tone.Plain, 24)).Sized(ButtonWidth, 96).With(new Mask())
            .Holding(label).Object.Add(new TextField(label, prompt));
    }

    /// <summary>The text on a button or any other piece.</summary>
    public static Text Caption(this ISceneItem item) => item.Object.GetBelow<Text>()!;
}

/// <summary>The look of an on-off switch. Whoever owns the setting moves it.</summary>
public sealed class Switch(Image track, Image fill, Image knob) : Component
{
    public Image Track => track;
    public Image Fill => fill;
    public Image Knob => knob;

    /// <summary>0 is off and 1 is on.</summary>
    public float Share
    {
        get;
        set
        {
            field = value;
            fill.Alpha = value;
            knob.At((track.Object.Width - track.Object.Height) * (value - 0.5f), 0);
        }
    }
}
