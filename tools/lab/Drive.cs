using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json.Nodes;
using Quillbex.Desktop;

namespace Quillbex.Lab;

/// <summary>The <c>drive</c> verb: the game with no window, a command a line in and a line of JSON out.</summary>
internal sealed class Drive(Player player)
{
    const int LargestSide = 16384;

    public bool HasQuit { get; private set; }

    public static Command Command()
    {
        var defaults = new Setup();
        var now = new Option<DateTime>("--now") { Description = "The local time at the start", DefaultValueFactory = _ => defaults.Now };
        var screen = new Option<Viewport>("--screen")
        {
            Description = "The size of the window",
            HelpName = "WxH",
            DefaultValueFactory = _ => defaults.Window,
            CustomParser = ParseSize,
        };
        var command = new Command("drive", "Runs the game with no window, by commands on standard input")
        {
            GameOptions.DataDir, GameOptions.Scene, GameOptions.Dev, now, screen,
        };
        command.SetAction(given =>
        {
            using var player = new Player(new Setup
            {
                DataDir = given.GetValue(GameOptions.DataDir),
                IsDev = given.GetValue(GameOptions.Dev),
                Now = given.GetValue(now),
                Window = given.GetValue(screen),
            });
            player.IsStrict = false;
            player.Launch(GameOptions.OpeningSceneOf(given));
            var drive = new Drive(player);
            while (!drive.HasQuit && Console.ReadLine() is { } line)
                Console.WriteLine(drive.Answer(line).ToJsonString());
        });
        return command;
    }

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
        answer["errors"] = Drained([.. player.TakeErrors(), .. complaints]);
        answer["sounds"] = Drained(player.Sounds);
        answer["opened"] = Drained(player.Host.Opened);
        return answer;
    }

    /// <summary>Carries out one command.</summary>
    public void Obey(string line, JsonObject? answer = null)
    {
        var rest = line.TrimStart().Split(' ', 2) is [_, var tail] ? tail : "";
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["wait", var seconds]:
                player.Wait(Number(seconds));
                break;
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
                Pointer.QueueWheel(new Vector2(0, Number(notches)));
                player.Frame();
                break;
            case ["key", var name] when Enum.TryParse<Key>(name, ignoreCase: true, out var key):
                player.Hit(key);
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
                player.Host.SetClock(DateTime.Parse(time));
                break;
            case ["shot", _, ..]:
                player.Shot(rest.Trim());
                break;
            case ["tree"]:
                answer?["scene"] = Scenes.Active.Name;
                answer?["objects"] = new JsonArray([.. player.Sightings.Select(Describe)]);
                break;
            case ["quit"]:
                player.Quit();
                HasQuit = true;
                break;
            default:
                throw new FormatException("No such command, or not with these arguments.");
        }
    }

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
        var sides = text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        return sides is [> 0 and <= LargestSide, > 0 and <= LargestSide] ? new Viewport(sides[0], sides[1]) : null;
    }

    static float Number(string text) =>
        float.TryParse(text, out var number) && float.IsFinite(number) ? number : throw new FormatException($"'{text}' is not a number.");

    static JsonArray Drained(List<string> lines)
    {
        var array = new JsonArray([.. lines.Select(line => JsonValue.Create(line))]);
        lines.Clear();
        return array;
    }

    Vector2 Point(string x, string y) => player.Window.ToScreen(new Vector2(Number(x), Number(y)));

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
