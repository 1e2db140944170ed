/*
 * Plays the game by text commands, so that a script can drive it and read what happened. The
 * action built in Command launches a player, then passes lines of standard input to Answer until a
 * quit or the end of the input. Answer has Obey carry the line out, and gathers errors, sounds and
 * opened addresses into one JSON object. The parsing helpers refuse bad arguments with a
 * FormatException, which Answer reports, so that the session goes on after it. Positions come in
 * as window pixels and are turned into the screen's by Point; Describe turns them back.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json.Nodes;
using Quillbex.Desktop;

namespace Quillbex.Lab;

/// <summary>The <c>drive</c> verb: the game with no window, a command a line in and a line of JSON out.</summary>
internal sealed class Drive(Player player)
{
    // The most that X allows a window; beyond a large display the picture is drawn with fewer pixels and scaled.
    const int LargestSide = 32767;

    /// <summary>A turn of a wheel comes a notch or a few at a time.</summary>
    const int MostNotches = 100;

    /// <summary>A day of frames is answered in seconds; a longer rest is several waits.</summary>
    const double LongestWaitSeconds = 24 * 60 * 60;

    /// <summary>
    /// The game counts time from the Unix epoch, and the latest start leaves a thousand years of frames, far more than a
    /// session can wait, before the clock runs out.
    /// </summary>
    static readonly DateTime EarliestNow = new(1970, 1, 1), LatestNow = new(9000, 1, 1);

    /// <summary>
    /// Set once the quit has returned. The loop tests it before it reads again, so the answer to
    /// the quit is still written.
    /// </summary>
    public bool HasQuit { get; private set; }

    /// <summary>What the quit could not save, as the window says it.</summary>
    public string? Unsaved { get; private set; }

    public static Command Command()
    {
        // One default setup serves both options, so leaving them out starts the same game as a
        // Setup that doesn't name them.
        var defaults = new Setup();
        var now = new Option<DateTime>("--now")
        {
            Description = $"The local time at the start, from {EarliestNow:yyyy} to {LatestNow:yyyy}",
            DefaultValueFactory = _ => defaults.Now,
            CustomParser = ParseTime,
        };
        var screen = new Option<Viewport>("--screen")
        {
            Description = "The size of the window, whose shape the screen takes; points and rectangles are in its pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => defaults.Window,
            CustomParser = ParseSize,
        };
        var command = new Command("drive", """
            Runs the game with no window, by commands on standard input, each answered with a line of JSON:
              wait SECONDS, down X Y [touch], move X Y, up X Y, wheel NOTCHES, key NAME, type TEXT,
              focus on|off, pause on|off, clock TIME, size WxH (the window takes that size, then one frame),
              shot FILE, tree, quit
            """)
        {
            GameOptions.DataDir, GameOptions.Scene, GameOptions.Dev, now, screen,
        };
        command.SetAction(given =>
        {
            // Disposed at the end of the input too. Without a quit command Unsaved stays null, and
            // the exit code is 0.
            using var player = new Player(new Setup
            {
                DataDir = given.GetValue(GameOptions.DataDir),
                IsDev = given.GetValue(GameOptions.Dev),
                Now = given.GetValue(now),
                Window = given.GetValue(screen),
            });
            // Set ahead of the launch so that it holds for the opening scene as well. Answer takes
            // the player's errors after a command and reports them as data.
            player.IsStrict = false;
            player.Launch(GameOptions.OpeningSceneOf(given));
            var drive = new Drive(player);
            // A blank line is answered too, with an error. ToJsonString doesn't indent and escapes
            // line breaks inside strings, so an answer stays on one line, as a reader that goes
            // line by line needs.
            while (!drive.HasQuit && Console.ReadLine() is { } line)
                Console.WriteLine(drive.Answer(line).ToJsonString());
            // Commands that failed leave the exit code alone; they show in their answers.
            return drive.Unsaved is { } unsaved ? GameOptions.Fail(unsaved, GameOptions.Unsaved) : 0;
        });
        return command;
    }

    /// <summary>
    /// Other kinds of exception than these three pass through and end the session. Errors, sounds
    /// and opened are present even when empty, while the scene and objects are there after a tree
    /// alone. The first answer also carries what the launch left in the lists.
    /// </summary>
    public JsonObject Answer(string line)
    {
        var answer = new JsonObject();
        List<string> complaints = [];
        try
        {
            Obey(line, answer);
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            complaints.Add($"drive: {line}: {exception.Message}");
        }
        // The brackets make a new list, with the game's errors ahead of the complaint about the
        // line itself.
        answer["errors"] = Drained([.. player.TakeErrors(), .. complaints]);
        answer["sounds"] = Drained(player.Sounds);
        answer["opened"] = Drained(player.Host.Opened);
        return answer;
    }

    /// <summary>Carries out one command.</summary>
    public void Obey(string line, JsonObject? answer = null)
    {
        // Keeps the spacing that the split into words below would lose: "type  a b" types " a b",
        // with its leading space. Leading blanks go first, or the cut would fall before the verb.
        var rest = line.TrimStart().Split(' ', 2) is [_, var tail] ? tail : "";
        // Verbs are matched in lower case, and a wrong number of words falls through to the
        // default.
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["wait", var seconds]:
                player.Wait(Number(seconds, 0, LongestWaitSeconds));
                break;
            // The slice takes no word or exactly "touch", so finger has length 0 or 1; "down 5 5
            // pen" is refused.
            case ["down", var x, var y, .. ([] or ["touch"]) and var finger]:
                player.Down(Point(x, y), isTouch: finger.Length > 0);
                break;
            case ["move", var x, var y]:
                player.Move(Point(x, y));
                break;
            case ["up", var x, var y]:
                player.Up(Point(x, y));
                break;
            case ["wheel", var notches]:
                // The wheel is only queued here; the frame that follows lets the game act on it
                // before the answer is put together.
                Pointer.QueueWheel(new Vector2(0, Number(notches, -MostNotches, MostNotches)));
                player.Frame();
                break;
            case ["key", var name]:
                player.Hit(KeyNamed(name));
                break;
            case ["type", ..]:
                player.Type(rest);
                break;
            case ["focus", ("on" or "off") and var state]:
                player.SetFocus(state == "on");
                break;
            case ["pause", ("on" or "off") and var state]:
                player.SetMinimised(state == "on");
                break;
            case ["clock", var time]:
                // Takes a single word, so the date and time need a T between them and not a space.
                // The range is that of --now.
                player.Host.SetClock(TimeOf(time) ?? throw new FormatException($"'{time}' is not a time from {Span}."));
                break;
            case ["size", var size]:
                player.Resize(ParseSize(size) ?? throw new FormatException($"'{size}' is not a size from 1x1 to {LargestSide}x{LargestSide}, such as 1080x1920."));
                player.Frame();
                break;
            // The file is the whole rest of the line, so its name may have spaces inside it.
            case ["shot", _, ..]:
                player.Shot(rest.Trim());
                break;
            case ["tree"]:
                // With no answer to fill, the right-hand sides of these two assignments aren't
                // evaluated either.
                answer?["scene"] = Scenes.Active.Name;
                answer?["objects"] = new JsonArray([.. player.Sightings.Select(Describe)]);
                break;
            case ["quit"]:
                // If this throws, HasQuit stays false, and after an exception that Answer catches
                // the session can go on and quit again.
                Unsaved = player.Quit();
                HasQuit = true;
                break;
            default:
                throw new FormatException("No such command, or not with these arguments.");
        }
    }

    /// <summary>
    /// The added error makes the parse fail, so the default that is returned never becomes a
    /// window.
    /// </summary>
    static Viewport ParseSize(ArgumentResult given)
    {
        if (ParseSize(given.Tokens[0].Value) is { } window)
            return window;
        given.AddError("--screen takes a size such as 1080x1920.");
        return default;
    }

    /// <summary>A window's size written as 1080x1920; none when it isn't one.</summary>
    public static Viewport? ParseSize(string text)
    {
        // A side that is no whole number becomes 0, which the pattern below refuses along with a
        // wrong count of sides: "1080xabc", "0x5" and "1x2x3" all give null. The x must be a small
        // one.
        var sides = text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        return sides is [> 0 and <= LargestSide, > 0 and <= LargestSide] ? new Viewport(sides[0], sides[1]) : null;
    }

    static DateTime ParseTime(ArgumentResult given)
    {
        if (TimeOf(given.Tokens[0].Value) is { } time)
            return time;
        given.AddError($"--now takes a time from {Span}, such as 2026-03-05T10:00:00.");
        return default;
    }

    /// <summary>
    /// Both ends in sortable form, 1970-01-01T00:00:00 to 9000-01-01T00:00:00, for the error
    /// messages.
    /// </summary>
    static string Span => $"{EarliestNow:s} to {LatestNow:s}";

    /// <summary>
    /// Both ends are allowed. The current culture's forms are read; a time without a date falls on
    /// today, and one with an offset is converted to local time.
    /// </summary>
    static DateTime? TimeOf(string text) =>
        DateTime.TryParse(text, out var time) && time >= EarliestNow && time <= LatestNow ? time : null;

    /// <summary>
    /// Both ends are allowed. NaN fails the comparisons and infinity the range, so neither gets
    /// into the game: with -100 to 100, "100" passes while "101" and "NaN" throw.
    /// </summary>
    static float Number(string text, double least, double most) =>
        float.TryParse(text, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{text}' is not a number from {least} to {most}.");

    // By name alone: the enumeration would also take a number, or several names at once.
    static Key KeyNamed(string name) =>
        Enum.GetNames<Key>().FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } known
            ? Enum.Parse<Key>(known)
            : throw new FormatException($"No key is called '{name}'. There are {string.Join(", ", Enum.GetNames<Key>())}.");

    /// <summary>
    /// The texts are copied before the list is emptied, so the next answer starts from nothing.
    /// </summary>
    static JsonArray Drained(List<string> lines)
    {
        var array = new JsonArray([.. lines.Select(line => JsonValue.Create(line))]);
        lines.Clear();
        return array;
    }

    // A pointer that leaves the window while pressed is still heard from, but from no farther than a screen away.
    Vector2 Point(string x, string y)
    {
        // For a window 1080 wide, x may run from -1080 to 2160.
        var (width, height) = (player.Window.Width, player.Window.Height);
        return player.Window.ToScreen(new Vector2(Number(x, -width, 2 * width), Number(y, -height, 2 * height)));
    }

    /// <summary>
    /// The rectangle is in window pixels, rounded to whole ones, so a point within it can be handed
    /// straight to down or move.
    /// </summary>
    JsonObject Describe(Sighting seen)
    {
        var rect = seen.Rect.Transformed(player.Window.FromScreen);
        var description = new JsonObject
        {
            ["path"] = seen.Path,
            ["rect"] = new JsonArray([.. new[] { rect.X, rect.Y, rect.Width, rect.Height }.Select(n => JsonValue.Create((int)MathF.Round(n)))]),
        };
        if (seen.Text is not "" and var text)
            description["text"] = text;
        description["pressable"] = seen.IsPressable;
        return description;
    }
}
