/*
 * Draws the sprites of the train in code, each from a paint routine that lays shapes one over
 * another, so the order of the calls decides what stays visible. Shared sizes tie the pieces
 * together: Pane and DoorPane set the openings that shutters, curtains and gleam must fill, and
 * PaneRadius their corners. Shuttered and DoorWith make the variants that differ in size or sign,
 * and Slats draws the blind for windows, shutters and doors alike. TrainTemplate sets the sprites
 * in place.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The train, piece by piece.</summary>
internal static class TrainArt
{
    public const float PaneRadius = 34, CarriageHeight = 540, WheelSide = 124;

    /// <summary>
    /// Static initialisers run from top to bottom, so these sizes must stay above the sprites that
    /// read them. Below, Shuttered would be handed a size of zero.
    /// </summary>
    public static readonly Vector2 Pane = new(320, 250), DoorPane = new(120, 170);

    static readonly Color Body = Color.Hex(0xBC452F), Dark = Color.Hex(0x7E2A1B), Skirt = Color.Hex(0xA33A27);
    static readonly Color Brass = Color.Hex(0xF6BB5C), Iron = Color.Hex(0x3D2617), Blind = Color.Hex(0xF2DFBA);
    static readonly Color Boiler = Color.Hex(0x2F6F4A), Curtain = Color.Hex(0x3C8A55);

    /// <summary>As long as the journey.</summary>
    public static Sprite Carriage { get; } = Sprite.Sliced("Carriage", bleed: 20, paint: pen =>
    {
        // The undercarriage ends 18 past the foot, and the roof below sticks out 16 on either
        // side. Both fit in the bleed of 20; a larger overhang needs a larger bleed.
        pen.Box(30, pen.Height - 20, pen.Width - 60, 38, 12, Iron);
        pen.Box(0, 30, pen.Width, pen.Height - 30, 36, Body);
        pen.Box(0, 410, pen.Width, pen.Height - 410, 36, Skirt);
        // Squares off the rounded top of the skirt: this strip is 40 high and the corners curve
        // over 36. The brass line then covers the seam at 410.
        pen.Box(0, 410, pen.Width, 40, 0, Skirt);
        pen.Box(0, 400, pen.Width, 20, 0, Brass);
        pen.Box(-16, 0, pen.Width + 32, 62, 31, Dark);
        pen.Box(20, 12, pen.Width - 40, 8, 4, Skirt);
    });

    public static Sprite Engine { get; } = new("Engine", 600, 600, pen =>
    {
        pen.Box(0, 520, 80, 22, 8, Iron);
        pen.Box(404, 130, 70, 170, 0, Iron);
        pen.Box(384, 100, 110, 48, 18, Iron);
        pen.Box(404, 168, 70, 16, 0, Brass);
        pen.Box(290, 226, 70, 90, 35, Brass);
        pen.Box(540, 340, 50, 70, 22, Palette.BrightGold);
        pen.Box(200, 272, 366, 240, 90, Iron);
        // The boiler stops at 510 while the iron beneath runs on to 566, which leaves a rounded
        // nose of 56. The cab, painted later, covers the boiler's first 60.
        pen.Box(200, 272, 310, 240, 0, Boiler);
        pen.Box(260, 298, 230, 16, 8, Color.White.WithAlpha(0.2f));
        pen.Box(316, 272, 16, 240, 0, Brass);
        pen.Box(494, 272, 16, 240, 0, Brass);
        pen.Box(44, 100, 216, 440, 28, Body);
        pen.Box(44, 440, 216, 20, 0, Brass);
        pen.Box(24, 70, 256, 58, 29, Dark);
        pen.Box(80, 164, 144, 170, 36, Brass);
        pen.Box(92, 176, 120, 146, 26, Tone.Hint.Top);
        pen.Box(44, 500, 520, 56, 14, Dark);
        pen.Path("M500 500H556L600 600H500Z", Body);
        pen.Stroke("M524 524L530 584 M550 530L566 584", 7, Dark);
    });

    public static Sprite Steam { get; } = new("Steam", 330, 200, pen =>
    {
        foreach (var (x, y, radius) in (ReadOnlySpan<(int, int, int)>)[(290, 172, 26), (236, 122, 40), (150, 76, 54), (84, 66, 40)])
            pen.Circle(x, y, radius, Color.White);
    });

    public static Sprite Wheel { get; } = new("Wheel", WheelSide, WheelSide, pen =>
    {
        const float Radius = WheelSide / 2;
        pen.Circle(Radius, Radius, Radius, Iron);
        pen.Circle(Radius, Radius, 44, Palette.EmptyCellRim);
        // Three bars make six spokes, since each runs from -46 to 46 through the middle, at 0, 60
        // and 120 degrees. They reach 2 past the inner disc of 44 and so join the rim, and the hub
        // covers their crossing.
        for (var spoke = 0; spoke < 3; spoke++)
        {
            using var _ = pen.About(Radius, Radius, 60 * spoke);
            pen.Box(-46, -4, 92, 8, 0, Iron);
        }
        pen.Circle(Radius, Radius, 15, Brass);
    });

    /// <summary>A window with its blind down.</summary>
    public static Sprite Window { get; } = new("Window", Pane.X + 28, Pane.Y + 36, pen =>
    {
        // The frame is 278 high and its shadow lies 4 lower, ending at 286, the sprite's full
        // height. Taking 14 off each side leaves 320 by 250, exactly Pane, centred in the sprite.
        var frame = pen.Bounds with { Y = 4, Height = Pane.Y + 28 };
        pen.Box(frame.Moved(0, 4), PaneRadius + 14, Dark);
        pen.Box(frame, PaneRadius + 14, Brass);
        Slats(pen, frame.Grown(-14), Blind, Palette.Tray);
    });

    public static Sprite Curtains { get; } = new("Curtains", Pane.X, Pane.Y, pen =>
    {
        using var _ = pen.Within(pen.Bounds, PaneRadius);
        // The two halves mirror each other about x = 160, so an edit to one needs its twin: 84 on
        // the left answers to 236 on the right.
        pen.Path("M0 0H84Q74 100 22 150Q40 200 38 250H0Z M320 0H236Q246 100 298 150Q280 200 282 250H320Z", Curtain);
        pen.Stroke("M42 10Q38 90 10 140 M278 10Q282 90 310 140", 4, Boiler);
        pen.Box(-6, 143, 36, 14, 7, Brass);
        pen.Box(290, 143, 36, 14, 7, Brass);
    });

    public static Sprite Gleam { get; } = new("Gleam", Pane.X, Pane.Y,
        pen => pen.Path("M190 0H250L110 250H50Z M266 0H284L144 250H126Z", Color.White.WithAlpha(0.2f)));

    public static Sprite Shutter { get; } = Shuttered(Pane);
    public static Sprite DoorShutter { get; } = Shuttered(DoorPane);
    public static Sprite Door { get; } = DoorWith(null);
    public static Sprite LockedDoor { get; } = DoorWith(Icons.Lock);

    /// <summary>A label's face, with a point below it.</summary>
    public static Sprite Bubble { get; } = new("Bubble", 340, 140, pen =>
    {
        // The lip is painted first and 6 lower, so only its bottom edge shows under the face. The
        // point ends at 134, and with the drop at 140, the sprite's height.
        foreach (var (drop, color) in (ReadOnlySpan<(int, Color)>)[(6, Palette.CardLip), (0, Palette.Card)])
        {
            using var _ = pen.About(0, drop);
            pen.Box(0, 0, pen.Width, 110, 34, color);
            pen.Path("M146 108H194L170 134Z", color);
        }
    });

    static Sprite Shuttered(Vector2 size) =>
        new("Shutter", size.X, size.Y, pen => Slats(pen, pen.Bounds, Tone.Wood.Lip, Color.Hex(0xA96C24)));

    static void Slats(Pen pen, Rect pane, Color wood, Color gap)
    {
        using var _ = pen.Within(pane, PaneRadius);
        pen.Box(pane, 0, wood);
        // The first gap lies 38 down and none falls in the last 10. A pane 250 high gets five, at
        // 38, 80, 122, 164 and 206, as 248 is past the limit of 240; the door's 170 gets three.
        for (var y = pane.Y + 38; y < pane.Max.Y - 10; y += 42)
            pen.Box(pane.X, y, pane.Width, 5, 0, gap);
    }

    static Sprite DoorWith(Sprite? sign) => new("Door", 190, 450, pen =>
    {
        pen.Box(0, 0, 190, 430, 30, Dark);
        // The brass is 10 wider than the pane on each side, hence the radius larger by 10. The
        // step at the foot sticks out 6 on both sides, which the Bleed of 6 makes room for.
        pen.Box(25, 25, DoorPane.X + 20, DoorPane.Y + 20, PaneRadius + 10, Brass);
        Slats(pen, new Rect(new Vector2(35), DoorPane), Blind, Palette.Tray);
        pen.Box(-6, 426, 202, 22, 11, Brass);
        if (sign is null)
            pen.Box(124, 268, 44, 16, 8, Brass);
        else
            pen.Sprite(sign, new Rect(51, 266, 88, 88), Brass);
    })
    { Bleed = 6 };
}
