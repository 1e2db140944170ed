using Quillbex.Art;
using SkiaSharp;

namespace Quillbex.Lobby;

/// <summary>The country that a journey crosses. It is all plain shapes, so it is painted as fast as it could be copied.</summary>
internal sealed record Landscape(
    Color Sky, Color Horizon, Color Far, Color Near, Color Ground, Color Foliage, Sprite Plant, SKPath Skyline)
{
    public const float Height = 1080, RailY = 950, PostcardWidth = 740, PostcardHeight = 400;

    /// <summary>
    /// The scenery's width, that of the widest screen. The country is drawn for the design's screen, in the middle; to either
    /// side its hills run on, reflected, so that any screen's width shows a whole country.
    /// </summary>
    public const float Width = Screen.DesignHeight * Screen.Widest;

    const float CountryWidth = Screen.DesignWidth, Side = (Width - CountryWidth) / 2;

    public static readonly SKPath Hills = Pen.Shape("M0 330Q170 210 400 320T760 300T1080 290V860H0Z");
    public static readonly SKPath Sea = Pen.Shape("M0 300H90Q150 225 215 262Q260 250 310 300H1080V860H0Z");
    public static readonly SKPath Peaks = Pen.Shape("M0 300L130 150L270 290L430 120L600 300L700 220L800 310L950 180L1080 300V860H0Z");

    static readonly SKPath Slope = Pen.Shape("M0 640Q260 520 540 620T1080 580V900H0Z");
    static readonly Color Rail = Color.Hex(0x5B4232), Sleeper = Color.Hex(0x8A6242), Ballast = Color.Hex(0xD8C3A0);

    public bool IsNight { get; init; }

    /// <summary>What stands behind the train, with the track.</summary>
    public Sprite Scenery() => new("Scenery", Width, Height, pen =>
    {
        using (pen.About(Side, 0))
            Paint(pen, -Side, CountryWidth + Side);
        pen.Box(0, RailY + 8, pen.Width, 44, 0, Ballast);
        for (var x = 14; x < pen.Width; x += 90)
            pen.Box(x, RailY + 10, 56, 26, 6, Sleeper);
        pen.Box(0, RailY, pen.Width, 16, 0, Rail);
        for (var tuft = -1; tuft < 8; tuft++)
            pen.Oval(new Rect(Side + 30 + tuft * 158, RailY + 72 + Math.Abs(tuft) * 2 % 3 * 14, 70, 14), Near);
    });

    /// <summary>A sight in a window or door. Each number shows another stretch of the country.</summary>
    public Sprite View(Vector2 size, int number, Sprite sight, Color color) => new(sight.Name, size.X, size.Y, pen =>
    {
        using var _ = pen.Within(pen.Bounds, TrainArt.PaneRadius);
        using (pen.About(-number * 37 % 100, 0, scale: 0.4f))
            Paint(pen, 0, CountryWidth);
        var side = Math.Min(size.X, size.Y) * 0.66f;
        Stand(pen, sight, size.X / 2, size.Y * 0.92f, side, color);
    });

    public Sprite Postcard(IReadOnlyList<(Sprite Icon, Color Color)> sights) => new("Postcard", PostcardWidth, PostcardHeight, pen =>
    {
        using var _ = pen.Within(pen.Bounds, 36);
        using (pen.About(0, 0, scale: PostcardWidth / CountryWidth))
            Paint(pen, 0, CountryWidth);
        pen.Oval(new Rect(-160, 320, PostcardWidth + 320, 220), Ground);
        Stand(pen, sights[1].Icon, 130, 360, 150, sights[1].Color);
        Stand(pen, sights[0].Icon, 370, 360, 230, sights[0].Color);
        Stand(pen, sights[2].Icon, 610, 360, 150, sights[2].Color);
    })
    { IsCostly = true };

    static void Stand(Pen pen, Sprite icon, float x, float foot, float side, Color color)
    {
        var box = new Rect(x - side / 2, foot - side, side, side);
        pen.Sprite(icon, box.Moved(0, side * 0.03f), Color.Lerp(color, Palette.Shade, 0.45f));
        pen.Sprite(icon, box, color);
    }

    static void Cloud(Pen pen, float x, float y, float scale)
    {
        using var _ = pen.About(x, y, scale: scale);
        pen.Box(-100, 0, 200, 56, 28, Color.White);
        pen.Circle(-30, 4, 42, Color.White);
        pen.Circle(30, 12, 32, Color.White);
    }

    // The country between two x's of the design's screen, which may reach beyond it.
    void Paint(Pen pen, float from, float to)
    {
        pen.Wash(new Rect(from, 0, to - from, 400), Sky, Horizon);
        var light = IsNight ? Palette.Selected : Color.Hex(0xFFDE7A);
        pen.Circle(850, 120, 88, light.WithAlpha(0.25f));
        pen.Circle(850, 120, 64, light);
        if (IsNight)
        {
            for (var star = 1; star < 24 * (to - from) / CountryWidth; star++)
                pen.Circle(from + star * 283 % (to - from), 16 + star * star * 31 % 190, 3 + star % 3, light);
        }
        else
        {
            Cloud(pen, 180, 110, 1.1f);
            Cloud(pen, 540, 62, 0.7f);
        }
        Rises(pen);
        if (from < 0)
        {
            using var _ = pen.Mirrored(0);
            Rises(pen);
        }
        if (to > CountryWidth)
        {
            using var _ = pen.Mirrored(CountryWidth);
            Rises(pen);
        }
        pen.Box(from, 880, to - from, Height - 880, 0, Ground);
        pen.Sprite(Plant, new Rect(-30, 520, 150, 150), Foliage);
        pen.Sprite(Plant, new Rect(950, 470, 160, 160), Foliage);
    }

    void Rises(Pen pen)
    {
        pen.Path(Skyline, Far);
        pen.Path(Slope, Near);
    }
}
