namespace Quillbex.Tests.Lab;

/// <summary>A change of the window's shape is no input: whatever was under way, the screen settles where a fresh layout puts it.</summary>
public class ResizeTests
{
    const double SettleSeconds = 3;
    const int FramesBetweenResizes = 7;

    // Phones, a tablet, landscape monitors and windows beyond the range, the last of them the shape that both runs end in.
    static readonly Viewport[] Shapes = [new(2560, 1440), new(1080, 2340), new(500, 2400), new(1440, 1920), new(1920, 1080), new(1080, 2160)];
    static readonly Viewport Last = new(900, 2600);

    public static TheoryData<string> Tours => [.. Gallery.Tours.Select(Gallery.NameOf)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_screen_settles_after_any_resize_as_if_it_had_been_laid_out_at_the_last_shape(string tour)
    {
        var resized = Trees(tour, resizing: true);
        var fresh = Trees(tour, resizing: false);
        Assert.NotEmpty(fresh);
        Assert.Equal(fresh.Count, resized.Count);
        foreach (var ((picture, expected, freshPointer), (_, seen, pointer)) in fresh.Zip(resized))
        {
            List<string> differences = [];
            foreach (var (path, (min, max, followsPointer)) in expected)
            {
                // A held tile keeps to the pointer, which a resize leaves where it was in the window.
                var shift = followsPointer ? pointer - freshPointer : Vector2.Zero;
                var rect = (Min: min + shift, Max: max + shift);
                if (!seen.TryGetValue(path, out var other))
                    differences.Add($"{path} is missing");
                else if (Vector2.Distance(rect.Min, other.Min) > 1 || Vector2.Distance(rect.Max, other.Max) > 1)
                    differences.Add($"{path} is at {(other.Min, other.Max)} rather than {rect}");
            }
            differences.AddRange(seen.Keys.Except(expected.Keys).Select(path => $"{path} should not be there"));
            // The showcase of jumps sends tiles along paths through the world, which no layout moves.
            differences.RemoveAll(difference => picture == "effects" && difference.StartsWith("Canvas/tile", StringComparison.Ordinal));
            Assert.True(differences.Count == 0, $"{picture}, after resizes:\n{string.Join('\n', differences.Take(12))}");
        }
    }

    // At each picture the screen is given time to settle at the last shape, and every object's rectangle is read. The resizing
    // run goes through the shapes every few frames in between, with a press held or not, and leaves each picture at another
    // shape than the last: what the tour opens next, it opens at a shape that will change under it.
    static List<(string Picture, Dictionary<string, (Vector2 Min, Vector2 Max, bool FollowsPointer)> Tree, Vector2 Pointer)> Trees(string tour, bool resizing)
    {
        List<(string, Dictionary<string, (Vector2 Min, Vector2 Max, bool FollowsPointer)>, Vector2)> trees = [];
        var (frames, isAway) = (0, false);
        Viewport Next() => Shapes[frames / FramesBetweenResizes % Shapes.Length];
        Action<Player> watch = player => player.Watch = () =>
        {
            if (isAway || ++frames % FramesBetweenResizes != 0)
                return;
            if (!Pointer.IsDown)
            {
                player.Resize(Next());
                return;
            }
            // A press is held through a frame at another shape, and the window comes back before the tour goes on, so that
            // what it does next with the press lands where it meant to. That frame takes no time, so that nothing else moves on.
            var held = player.Window;
            isAway = true;
            player.Resize(Next());
            Engine.Step(0);
            player.Resize(held);
            isAway = false;
        };
        Gallery.Walk(tour, folder: null, window: resizing ? Shapes[0] : Last, draws: false, beforeTour: resizing ? watch : null,
            atEachPicture: (player, picture) =>
            {
                var watching = player.Watch;
                player.Watch = null;
                player.Resize(Last);
                player.Wait(SettleSeconds);
                trees.Add((picture, Tree(player), Pointer.Position));
                player.Watch = watching;
                if (resizing && !Pointer.IsDown)
                    player.Resize(Next());
            });
        return trees;
    }

    // Paths can repeat (rows of a list); each keeps its place in order. Only the framework's types come back out of the copy.
    static Dictionary<string, (Vector2 Min, Vector2 Max, bool FollowsPointer)> Tree(Player player)
    {
        Dictionary<string, (Vector2 Min, Vector2 Max, bool FollowsPointer)> tree = [];
        var sightings = player.Sightings;
        var places = sightings.GroupBy(seen => seen.Object).ToDictionary(group => group.Key, group => group.First().Rect);
        foreach (var seen in sightings)
        {
            // What only touches an edge of the window, to the last bits of a float, is not on the screen.
            if (seen.Rect is { IsEmpty: false } rect && rect.Grown(-0.5f).Intersect(Screen.View).IsEmpty)
                continue;
            var path = seen.Path;
            for (var copy = 2; tree.ContainsKey(path); copy++)
                path = $"{seen.Path}#{copy}";
            // How far a list is scrolled is the player's doing, kept in pixels through a resize, and which of its rows are on the
            // screen follows from it: a list scrolled away from its start is measured by its content's size alone.
            var list = seen.Object.GetAbove<ScrollView>();
            var isInList = list is not null && seen.Object.IsWithin(list.Content);
            if (isInList && seen.Object != list!.Content && list.Offset != 0)
                continue;
            var origin = isInList && places.TryGetValue(list!.Content, out var content) ? new Vector2(content.X, content.Max.Y) : Vector2.Zero;
            tree[path] = (seen.Rect.Min - origin, seen.Rect.Max - origin, seen.Object.GetAbove<Quillbex.Gameplay.TileFill>() is { IsDragging: true });
        }
        return tree;
    }
}
