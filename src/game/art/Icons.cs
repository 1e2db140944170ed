/*
 * Makes white sprites from the outlines in the icon files. The sprites themselves are made when
 * the class is first used, but each reads its file only when its drawing callback runs, and keeps
 * the path for later draws, so a bad file fails at drawing. Solid reads the same file again by
 * name and joins its contours into one shape without holes.
 */
using SkiaSharp;

namespace Quillbex.Art;

/// <summary>The icons of <c>assets/icons</c>, in white so that an image's colour is theirs.</summary>
public static class Icons
{
    /// <summary>
    /// Paths go to the pen unscaled, so the files must draw within a square of this side.
    /// </summary>
    const float Side = 256;

    public static Sprite Back { get; } = Load("arrow-left");
    public static Sprite Bulb { get; } = Load("lightbulb");
    public static Sprite BulbOutline { get; } = Load("lightbulb-outline");
    public static Sprite Calendar { get; } = Load("calendar-dots");
    public static Sprite CaretDown { get; } = Load("caret-down");
    public static Sprite CaretLeft { get; } = Load("caret-left");
    public static Sprite CaretRight { get; } = Load("caret-right");
    public static Sprite Chart { get; } = Load("chart-bar");
    public static Sprite Check { get; } = Load("check");
    public static Sprite CheckCircle { get; } = Load("check-circle");
    public static Sprite Cross { get; } = Load("x");
    public static Sprite Envelope { get; } = Load("envelope-simple");
    public static Sprite Gear { get; } = Load("gear");
    public static Sprite Heart { get; } = Load("heart");
    public static Sprite HeartBreak { get; } = Load("heart-break");
    public static Sprite Home { get; } = Load("house");
    public static Sprite Letters { get; } = Load("text-aa");
    public static Sprite Lock { get; } = Load("lock");
    public static Sprite Play { get; } = Load("play");
    public static Sprite Question { get; } = Load("question");
    public static Sprite Restart { get; } = Load("arrow-counter-clockwise");
    public static Sprite School { get; } = Load("graduation-cap");
    public static Sprite Shield { get; } = Load("shield-check");
    public static Sprite Sort { get; } = Load("sort-ascending");
    public static Sprite Speaker { get; } = Load("speaker-high");
    public static Sprite SpeakerOff { get; } = Load("speaker-slash");
    public static Sprite Star { get; } = Load("star");
    public static Sprite Timer { get; } = Load("timer");
    public static Sprite Train { get; } = Load("train");
    public static Sprite Trophy { get; } = Load("trophy");
    public static Sprite Undo { get; } = Load("arrow-u-up-left");
    public static Sprite Vibrate { get; } = Load("vibrate");
    public static Sprite Video { get; } = Load("monitor-play");

    /// <summary>For icons that only one feature uses, and keeps.</summary>
    public static Sprite Load(string name)
    {
        SKPath? shape = null;
        return new Sprite(name, Side, Side, pen => pen.Path(shape ??= Read(name), Color.White));
    }

    /// <summary>One of these icons with its holes filled in.</summary>
    public static Sprite Solid(Sprite icon)
    {
        // The outline is found by the icon's name, so that must be the name of a file: "star" will
        // do, but "star solid", the name of a sprite made here, will not.
        SKPath? shape = null;
        return new Sprite($"{icon.Name} solid", Side, Side, pen => pen.Path(shape ??= WithoutHoles(icon.Name), Color.White));
    }

    // A hole is a contour of its own; filled alone, each contour covers what it encloses.
    static SKPath WithoutHoles(string name)
    {
        using var path = Read(name);
        using var contours = new SKPathMeasure(path, forceClosed: true);
        var whole = new SKPath();
        // The measure already stands on the first contour, so the step to the next comes last; the
        // continue below goes through it too.
        do
        {
            using var contour = contours.GetSegment(0, contours.Length, startWithMoveTo: true);
            // A contour without length gives no segment, and encloses nothing.
            if (contour is null)
                continue;
            // Frees the previous union at the end of each pass, once the new one is made from it.
            // For a ring, the outer disc joined with the inner one gives the full disc.
            using var before = whole;
            whole = before.Op(contour, SKPathOp.Union) ?? throw new InvalidOperationException($"icons/{name}.svg: its contours don't join");
        }
        while (contours.NextContour());
        // Not disposed here, since the sprite's callback keeps it.
        return whole;
    }

    // Each file holds a single path.
    static SKPath Read(string name) => Pen.Shape(AssetFiles.ReadText($"icons/{name}.svg").Split(" d=\"")[1].Split('"')[0]);
}
