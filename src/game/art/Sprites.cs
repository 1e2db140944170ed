namespace Quillbex.Art;

/// <summary>The surfaces that every screen is made of.</summary>
public static class Sprites
{
    public const float CardRadius = 48, ButtonRadius = 40, Lip = 10;

    static readonly Dictionary<float, Sprite> Boxes = [];
    static readonly Dictionary<(Tone, float), Sprite> Faces = [];

    public static Sprite Paper { get; } = Sprite.Sliced("paper", pen => pen.Wash(pen.Bounds, Palette.PaperTop, Palette.PaperBottom));

    /// <summary>A card on its lip, with a soft shadow.</summary>
    public static Sprite Card { get; } = Sprite.Sliced("Card", bleed: 56, paint: pen =>
    {
        pen.Shadow(pen.Bounds.Grown(-4).Moved(0, 16), CardRadius, 13, Palette.SoftInk.WithAlpha(0.18f));
        pen.Box(pen.Bounds.Moved(0, 8), CardRadius, Palette.CardLip);
        pen.Box(pen.Bounds, CardRadius, Palette.Card);
    });

    /// <summary>A hollow that tiles lie in.</summary>
    public static Sprite Tray { get; } = Sprite.Sliced("Tray", pen =>
    {
        pen.Box(pen.Bounds with { Height = 3 * CardRadius }, CardRadius, Palette.Faded);
        pen.Box(pen.Bounds with { Y = 7, Height = pen.Height - 7 }, CardRadius, Palette.Tray);
    });

    /// <summary>The shade behind a sheet, which fades it in all but fully: the sprite itself lets the screen show through.</summary>
    public static Sprite SheetShade { get; } =
        Sprite.Sliced("shade", pen => pen.Box(pen.Bounds, 0, Palette.ThinShade.WithAlpha(Kit.ShadeAlpha)));

    /// <summary>A white shape with fully round ends; a disc when it is square.</summary>
    public static Sprite Pill => Box(float.MaxValue);

    /// <summary>A white box with round corners.</summary>
    public static Sprite Box(float radius) => Boxes.GetValueOrDefault(radius)
        ?? (Boxes[radius] = Sprite.Sliced("Box", pen => pen.Box(pen.Bounds, Within(pen, radius), Color.White)));

    /// <summary>The top of a button. A plain one has a rim, to stand out from a card.</summary>
    public static Sprite Face(Tone tone, float radius) =>
        Faces.GetValueOrDefault((tone, radius)) ?? (Faces[(tone, radius)] = Sprite.Sliced("Face", pen =>
        {
            pen.Box(pen.Bounds, Within(pen, radius), Fill.Down(tone.Top, tone.Bottom));
            if (tone == Tone.Plain && radius <= ButtonRadius)
                pen.Rim(pen.Bounds, Within(pen, radius), 4, tone.Lip);
        }));

    static float Within(Pen pen, float radius) => Math.Min(radius, Math.Min(pen.Width, pen.Height) / 2);
}
