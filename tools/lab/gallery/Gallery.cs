using System.CommandLine;
using System.CommandLine.Parsing;
using System.Reflection;
using Quillbex.Art;
using SkiaSharp;

namespace Quillbex.Lab;

/// <summary>
/// Marks a static method that takes a <see cref="Player"/> as a tour of the gallery: it plays its way to some screens and
/// calls <see cref="Gallery.Picture"/> at each. The properties are those of its <see cref="Setup"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class TourAttribute : Attribute
{
    public bool IsDev { get; init; }
    public string? Settings { get; init; }
    public string? RemoteConfig { get; init; }
}

/// <summary>The <c>gallery</c> verb.</summary>
internal static class Gallery
{
    const int SheetColumns = 5, SheetRows = 2, ThumbHeight = 640, Caption = 44, Gap = 16;

    /// <summary>The windows that the gallery is drawn in: phones, a tablet and two landscape monitors.</summary>
    static readonly Viewport[] Shapes = [new(1080, 1920), new(1080, 2340), new(1440, 1920), new(1920, 1080), new(2560, 1440)];

    /// <summary>The pictures of the README's docs/cover.png.</summary>
    static readonly string[] Cover = ["home-in-progress", "board-tile-states", "result-classic-3-figures", "daily-half-done"];

    static Action<Player, string>? _takePicture;

    public static IEnumerable<MethodInfo> Tours => typeof(Gallery).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(TourAttribute)));

    public static Command Command()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only tours whose class or method has this in its name", DefaultValueFactory = _ => "" };
        var screen = new Option<Viewport[]>("--screen")
        {
            Description = "Only windows of this size, which may be given more than once",
            HelpName = "WxH",
            DefaultValueFactory = _ => Shapes,
            CustomParser = given => [.. given.Tokens.Select(token => Drive.ParseSize(token.Value) ?? Refuse(given))],
        };
        var command = new Command("gallery", "Writes a picture of every screen and dialog in each window, and contact sheets of them")
        {
            folder, only, screen,
        };
        command.SetAction(given =>
        {
            var root = MadeFolder(given.GetRequiredValue(folder));
            foreach (var window in given.GetRequiredValue(screen))
                Write(MadeFolder(Path.Combine(root, window.ToString())), given.GetRequiredValue(only), window);
        });
        return command;
    }

    public static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";

    static Viewport Refuse(ArgumentResult given)
    {
        given.AddError("--screen takes sizes such as 1080x1920.");
        return default;
    }

    /// <summary>Takes the picture of that name, such as "board-9" or "dialog-restart".</summary>
    public static void Picture(this Player player, string name) => _takePicture!(player, name);

    /// <summary>Plays a tour in a fresh copy of the game. With no folder, its pictures are drawn but not kept.</summary>
    /// <param name="atEachPicture">Looks at the screen as each picture is taken, by the picture's name.</param>
    /// <param name="draws">False to leave the pixels alone where only the scene's tree is read.</param>
    /// <param name="beforeTour">Prepares the player before the tour's first step.</param>
    public static List<string> Walk(string tourName, string? folder, Viewport? window = null, Action<Player, string>? atEachPicture = null,
        bool draws = true, Action<Player>? beforeTour = null)
    {
        var needs = Tours.Single(tour => NameOf(tour) == tourName).GetCustomAttribute<TourAttribute>()!;
        List<string> names = [];
        var setup = new Setup { IsDev = needs.IsDev, Settings = needs.Settings, RemoteConfig = needs.RemoteConfig };
        Player.Play(window is { } size ? setup with { Window = size } : setup, player =>
        {
            _takePicture = (player, name) =>
            {
                if (draws || folder is not null)
                {
                    var screen = player.Look();
                    if (folder is not null)
                        screen.SavePng(Path.Combine(folder, name + ".png"));
                }
                names.Add(name);
                atEachPicture?.Invoke(player, name);
            };
            beforeTour?.Invoke(player);
            Tours.Single(tour => NameOf(tour) == tourName).CreateDelegate<Action<Player>>()(player);
        });
        return names;
    }

    static string MadeFolder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"The gallery's folder '{path}' can't be made: {exception.Message}", exception);
        }
    }

    static void Write(string folder, string only, Viewport window)
    {
        var names = Tours.Select(NameOf).Where(name => name.Contains(only, StringComparison.OrdinalIgnoreCase)).Order()
            .AsParallel().AsOrdered().SelectMany(tour => Walk(tour, folder, window)).ToList();
        var thumbWidth = (int)MathF.Round((float)ThumbHeight * window.Width / window.Height);
        foreach (var (index, page) in names.Chunk(SheetColumns * SheetRows).Index())
            WriteSheet(folder, page, $"sheet-{index + 1:00}.png", thumbWidth, hasCaptions: true);
        if (Cover.All(names.Contains))
            WriteSheet(folder, Cover, "cover.png", thumbWidth, hasCaptions: false);
        Console.WriteLine($"{names.Count} pictures in {folder}");
    }

    // A narrow window's thumbnails leave a long name less room than its own.
    static float CaptionSize(string name, int thumbWidth) => Math.Min(22, thumbWidth / (0.55f * name.Length));

    static void WriteSheet(string folder, string[] names, string file, int thumbWidth, bool hasCaptions)
    {
        var pitch = new Int2(thumbWidth + Gap, ThumbHeight + (hasCaptions ? Caption : 0) + Gap);
        using var sheet = new SKBitmap(Gap + Math.Min(names.Length, SheetColumns) * pitch.X, Gap + ((names.Length - 1) / SheetColumns + 1) * pitch.Y);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Shade.ToSkia());
        foreach (var (index, name) in names.Index())
        {
            var place = new Rect(Gap + index % SheetColumns * pitch.X, Gap + index / SheetColumns * pitch.Y, thumbWidth, ThumbHeight);
            using var picture = SKImage.FromEncodedData(Path.Combine(folder, name + ".png"));
            canvas.DrawImage(picture, place.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            if (hasCaptions)
                new Pen(canvas, default, Color.White).Text(name, place.Center.X, place.Max.Y + Caption / 2f, Fonts.Bold, CaptionSize(name, thumbWidth), Palette.Card);
        }
        sheet.SavePng(Path.Combine(folder, file));
    }
}
