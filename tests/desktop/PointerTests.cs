using System.Text.RegularExpressions;
using Quillbex.Gameplay;

namespace Quillbex.Tests.Desktop;

/// <summary>
/// A tile held in the real window while the window changes its shape, and the pointer leaves it and comes back. Where the tile
/// is let go of, it lands: in the cell under the pointer, or home when the pointer is over no cell or outside the window.
/// </summary>
public class PointerTests
{
    static readonly Viewport[] Shapes = [new(1080, 1920), new(600, 1920), new(500, 2400), new(3000, 700), new(1920, 1080)];

    // Tall enough for a window of 2100 x 3734 at 642, 340.
    const int DisplayWidth = 3200, DisplayHeight = 4100;

    // In each script "{press WxH}" presses the tile as drawn at that shape and "{glide WxH}" takes it in 15 steps of 20 ms to the
    // cell that it belongs in, "{stray WxH}" to the empty cell farthest right, "{glide WxH to VxU}" to where the cell is drawn at
    // another shape, "{glide X,Y to X,Y}" from one point of the display to another; "{cell WxH}" is where the cell is drawn,
    // "{corner that puts the cell at WxH under the tile at VxU}" where the window's corner goes for the cell as drawn at the
    // first shape to lie where the tile was pressed at the second, and "{id}" the window. The window lies at the display's top
    // left until a script moves it. A script that begins with a press of its own presses the tile under that point at the first
    // shape, and the tile looked for at the end is that one. "{looks home}" looks for the tile in its place in the tray, and
    // "{looks at the cell}" for it held over its cell, each for a few frames, at the shape that the window has by then;
    // "{maximise}" and "{unmaximise}" ask the window manager for that; "{tile WxH}" is where the tile is drawn, "{focus nowhere}"
    // gives the keyboard's focus to no window and "{frame}" puts the window into a frame of another program's.
    const string Bare = "bare X", Openbox = "openbox", TwoScreens = "two screens";

    public static TheoryData<string, string, string, bool> HeldThroughAReshape => new()
    {
        // Let go of as the window narrows away from under it, or within a frame of that.
        { Bare, "1080x1920", "{press 1080x1920} {stray 1080x1920} windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "{press 1080x1920} {stray 1080x1920} windowsize {id} 600 1920 sleep 0.005 mouseup 1", false },
        { Bare, "1080x1920", "{press 1080x1920} {stray 1080x1920} windowsize {id} 600 1920 sleep 0.01 mouseup 1", false },
        { Bare, "3000x700", "{press 3000x700} {glide 3000x700} mousemove 1500 900 windowsize {id} 500 2400 mouseup 1", false },
        // Just outside the narrowed window, where the cells were drawn before it narrowed: no cell is filled from there.
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 448 1480 mousedown 1 {glide 448,1480 to 610,1073} windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} windowsize {id} 600 1920 sleep 0.005 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 632 1478 mousedown 1 {glide 632,1478 to 740,760} windowsize {id} 720 1920 sleep 0.02 mouseup 1", false },
        { Bare, "1920x1080", "mousemove 805 834 mousedown 1 {glide 805,834 to 1210,626} windowsize {id} 1200 1080 mouseup 1", false },
        // The same, with the drag's last step as long as the others, or longer: the tile has been drawn there, over a cell,
        // before the window narrows, and the release comes within a frame or two of the new shape.
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} sleep 0.02 windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 448 1480 mousedown 1 {glide 448,1480 to 610,1073} sleep 0.02 windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} sleep 0.02 windowsize {id} 600 1920 sleep 0.005 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} sleep 0.1 windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 448 1480 mousedown 1 {glide 448,1480 to 610,1073} sleep 0.1 windowsize {id} 600 1920 sleep 0.01 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 632 1478 mousedown 1 {glide 632,1478 to 610,1073} sleep 0.02 windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 550,1073} sleep 0.02 windowsize {id} 540 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 710,1073} sleep 0.02 windowsize {id} 700 1920 mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 810,1073} sleep 0.02 windowsize {id} 800 1920 mouseup 1", false },
        // The same, read by the game in one go with the change of shape, under no window manager and under one.
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} {at once} windowsize {id} 600 1920 mouseup 1", false },
        { Openbox, "1080x1920", "mousemove 265 1480 mousedown 1 {glide 265,1480 to 610,1073} windowsize {id} 600 1920 mouseup 1", false },
        { Openbox, "1080x1920", "mousemove 448 1480 mousedown 1 {glide 448,1480 to 610,1073} {at once} windowsize {id} 600 1920 mouseup 1", false },
        { Bare, "3000x700", "mousemove 1400 540 mousedown 1 {glide 1400,540 to 1700,400} {at once} windowsize {id} 1690 700 mouseup 1", false },
        // Let go of where the new shape draws the cell, within a frame of that shape or with the change itself.
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920 to 600x1920} windowsize {id} 600 1920 mouseup 1", true },
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920 to 600x1920} windowsize {id} 600 1920 sleep 0.01 mouseup 1", true },
        { Bare, "3000x700", "{press 3000x700} {glide 3000x700 to 1920x1080} windowsize {id} 1920 1080 mouseup 1", true },
        // Out of the window and back in while it is of another shape, then let go of once it has left the pointer behind.
        { Bare, "500x2400", "{press 500x2400} {glide 500x2400} windowsize {id} 3000 700 sleep 0.2 mousemove --window {id} 1500 600 sleep 0.2 windowsize {id} 500 2400 sleep 0.2 mouseup 1", false },
        { Bare, "500x2400", "{press 500x2400} {glide 500x2400} windowsize {id} 3000 700 sleep 0.2 mousemove 1500 600 sleep 0.2 windowsize {id} 500 2400 sleep 0.2 mouseup 1", false },
        // Out of the window and back onto the cell in one jump, at the same shape or another, and looked at while still held: SDL
        // passes on no motion of a pointer that comes back into a window that holds it, so only the display can say where it is.
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920} mousemove 1500 3000 sleep 0.3 mousemove {cell 1080x1920} sleep 0.3 {looks at the cell} mouseup 1", true },
        { Openbox, "1080x1920", "{press 1080x1920} {glide 1080x1920} mousemove 1500 3000 sleep 0.3 mousemove {cell 1080x1920} sleep 0.3 {looks at the cell} mouseup 1", true },
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920} mousemove 1500 3000 sleep 0.2 windowsize {id} 600 1920 sleep 0.3 mousemove {cell 600x1920} sleep 0.3 {looks at the cell} mouseup 1", true },
        { Openbox, "1080x1920", "{press 1080x1920} {glide 1080x1920} mousemove 1500 3000 sleep 0.2 windowsize {id} 3000 700 sleep 0.3 mousemove {cell 3000x700} sleep 0.3 {looks at the cell} mouseup 1", true },
        // Out of the window onto another screen of the display, at a point that is over the tile's home in the window's own
        // coordinates: the tile stays where the pointer left the window, and a release there is outside it. SDL's global
        // position is of the other screen.
        { TwoScreens, "1080x1920", "{press 1080x1920} {glide 1080x1920} sleep 0.2 mousemove --screen 1 {tile 1080x1920} sleep 0.3 {looks at the cell} mousemove --screen 0 1500 3000 sleep 0.2 mouseup 1", false },
        { TwoScreens, "1080x1920", "{press 1080x1920} {glide 1080x1920} sleep 0.2 mousemove --screen 1 {tile 1080x1920} sleep 0.3 {looks at the cell} mouseup 1", false },
        // Dragged in a window that has no focus, which another program then puts into a frame: the window is unmapped on the
        // way, which ends the display's hold of the pointer for it, so a release outside goes to no window of the game, and
        // only the display's state of the button tells of it. A release over the cell comes to the window as ever.
        { Bare, "1080x1920", "{focus nowhere} sleep 0.3 {press 1080x1920} {glide 1080x1920} sleep 0.2 {frame} sleep 0.5 mousemove 1500 3000 sleep 0.3 mouseup 1 sleep 0.3 mousemove 1500 3100 sleep 0.3", false },
        { Bare, "1080x1920", "{focus nowhere} sleep 0.3 {press 1080x1920} {glide 1080x1920} sleep 0.2 {frame} sleep 0.5 mousemove {cell 1080x1920} sleep 0.3 mouseup 1 sleep 0.3", true },
        // Pressed again after a release that came as the window narrowed away from under it, and that SDL never passed on.
        { Bare, "1080x1920", "{press 1080x1920} {stray 1080x1920} windowsize {id} 600 1920 mouseup 1 sleep 0.5 windowsize {id} 1080 1920 sleep 1.5 {press 1080x1920} {glide 1080x1920} mouseup 1", true },
        // One jump from outside onto the cell as the new shape draws it.
        { Bare, "500x2400", "{press 500x2400} {glide 500x2400} windowsize {id} 3000 700 sleep 0.2 mousemove {cell 3000x700} sleep 0.2 mouseup 1", true },
        // Let go of over the cell, with the window moved again at once: the display's answer of where the pointer is then is of
        // the window as it lies after the move, which the game has not been told of.
        { Bare, "500x2400", "mousemove 208 1581 mousedown 1 windowmove {id} 7 848 sleep 0.01 windowsize {id} 3000 700 sleep 0 mousemove 1474 1388 sleep 0.005 windowmove {id} 1350 840 sleep 0 mousemove 2722 988 mouseup 1 windowmove {id} 0 0", true },
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920} mouseup 1 windowmove {id} 900 700", true },
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920} mouseup 1 windowsize {id} 500 2400", true },
        { Openbox, "1080x1920", "{press 1080x1920} {glide 1080x1920} mouseup 1 windowmove {id} 900 700", true },
        { Bare, "3000x700", "{press 3000x700} {glide 3000x700 to 1920x1080} windowsize {id} 1920 1080 mouseup 1 windowmove {id} 700 300 windowsize {id} 500 2400", true },
        // Held still while the window moves and takes another shape under the pointer: the press never becomes a drag.
        { Bare, "1080x1920", "mousemove 632 1478 mousedown 1 windowmove {id} 642 340 windowsize {id} 2100 3734 sleep 0.6 {looks home} mouseup 1", false },
        { Bare, "1080x1920", "mousemove 265 1480 mousedown 1 windowsize {id} 1440 2560 sleep 0.6 {looks home} mouseup 1", false },
        { Bare, "1080x1920", "mousemove 448 1480 mousedown 1 windowsize {id} 700 1920 sleep 0.3 {looks home} mouseup 1", false },
        { Bare, "1080x1920", "mousemove 632 1478 mousedown 1 windowmove {id} 300 200 sleep 0.3 {looks home} mouseup 1", false },
        { Bare, "3000x700", "{press 3000x700} windowsize {id} 1920 1080 sleep 0.05 windowsize {id} 500 2400 sleep 0.3 {looks home} mouseup 1", false },
        { Bare, "1080x1920", "{press 1080x1920} windowsize {id} 540 960 mouseup 1", false },
        { Openbox, "1080x1920", "mousemove 632 1478 mousedown 1 windowmove {id} 642 340 windowsize {id} 2100 3734 sleep 0.6 {looks home} mouseup 1", false },
        { Openbox, "1080x1920", "mousemove 265 1480 mousedown 1 windowsize {id} 1440 2560 sleep 0.6 {looks home} mouseup 1", false },
        { Openbox, "1080x1920", "mousemove 632 1478 mousedown 1 windowmove {id} 300 200 sleep 0.3 {looks home} mouseup 1", false },
        // Held still while a window manager maximises the window and gives it back its size, or dragged meanwhile; or taken away
        // as the window is minimised. The window manager minimises a window only once its button is let go of.
        { Openbox, "1080x1920", "{press 1080x1920} sleep 0.2 {maximise} sleep 0.6 {unmaximise} sleep 0.6 {looks home} mouseup 1", false },
        { Openbox, "1080x1920", "{press 1080x1920} sleep 0.2 {maximise} sleep 0.6 mouseup 1 sleep 0.3 {unmaximise}", false },
        { Openbox, "1080x1920", "{press 1080x1920} {glide 1080x1920} sleep 0.2 {maximise} sleep 0.6 {unmaximise} sleep 0.6 mouseup 1", true },
        { Openbox, "1080x1920", "{press 1080x1920} {glide 1080x1920} windowminimize {id} sleep 1 windowactivate {id} sleep 0.5 mouseup 1", false },
        // Another shape and the window's own again, read in one go or nearly, held or not: SDL lets go of the surface that the
        // game draws in even so, and shows nothing from it, while X has cleared the window as it took the other shape. The first
        // two are trials of the random property that found it, as they were played.
        { Bare, "1920x1080", "mousemove 908 834 mousedown 1 windowsize {id} 3000 700 sleep 0.01 windowsize {id} 1920 1080 sleep 0.005 windowmove {id} 1349 853 sleep 0.2 mouseup 1 windowmove {id} 0 0", false },
        { Bare, "3000x700", "mousemove 1467 540 mousedown 1 windowsize {id} 1080 1920 sleep 0.2 windowsize {id} 600 1920 sleep 0 windowsize {id} 1080 1920 sleep 0.05 windowsize {id} 1080 1920 sleep 0 mouseup 1", false },
        { Bare, "1080x1920", "{press 1080x1920} {at once} windowsize {id} 600 1920 windowsize {id} 1080 1920 mouseup 1", false },
        { Bare, "1080x1920", "{at once} windowsize {id} 3000 700 windowsize {id} 1080 1920", false },
        { Bare, "1080x1920", "{press 1080x1920} {glide 1080x1920} windowsize {id} 3000 700 windowsize {id} 1080 1920 sleep 0.3 {looks at the cell} mouseup 1", true },
        { Openbox, "1920x1080", "{press 1920x1080} {at once} windowsize {id} 3000 700 windowsize {id} 1920 1080 mouseup 1", false },
        // Held still while the window moves and reshapes so that a cell comes under the pointer: SDL keeps the press's point.
        { Bare, "1080x1920", "{press 1080x1920} windowmove {id} {corner that puts the cell at 1080x1900 under the tile at 1080x1920} windowsize {id} 1080 1900 sleep 0.6 {looks home} mouseup 1", false },
        { Openbox, "1080x1920", "{press 1080x1920} windowmove {id} {corner that puts the cell at 1080x1900 under the tile at 1080x1920} windowsize {id} 1080 1900 sleep 0.6 {looks home} mouseup 1", false },
        { Bare, "1080x1920", "{press 1080x1920} windowmove {id} {corner that puts the cell at 1440x2560 under the tile at 1080x1920} windowsize {id} 1440 2560 sleep 0.6 {looks home} mouseup 1", false },
    };

    [Theory]
    [MemberData(nameof(HeldThroughAReshape))]
    public void A_tile_held_through_a_reshape_lands_where_the_pointer_is_let_go_of(string under, string start, string script, bool isPlaced)
    {
        using var folder = new TempFolder();
        var first = Parse(start);
        var board = HeldBoard.Rehearse(folder, first, Sizes(script), PressedAt(script));
        using var display = new VirtualDisplay(DisplayWidth, DisplayHeight, isManaged: under == Openbox, screens: under == TwoScreens ? 2 : 1);
        var data = board.FreshData(folder);
        using var game = new WindowedGame(display, data);
        board.WayIn.Perform(game);
        board.WaitToRest(game, first);
        // What follows "{at once}" is done while the game is stopped, so that it reads all of it in one go, as a busy game does.
        var (live, atOnce) = script.Split("{at once}") is [var before, var after] ? (before, after) : (script, "");
        var shape = start;
        foreach (var part in Regex.Split(live, @"(\{(?:looks home|maximise|unmaximise|frame|focus nowhere|looks at the cell)\})"))
        {
            switch (part)
            {
                case "{looks home}":
                    board.AssertHome(game, shape);
                    break;
                case "{looks at the cell}":
                    board.AssertOverCell(game, shape);
                    break;
                case "{focus nowhere}":
                    display.FocusNowhere();
                    break;
                case "{frame}":
                    display.Frame(game.WindowId);
                    break;
                case "{maximise}" or "{unmaximise}":
                    display.Maximise(game.WindowId, isMaximised: part == "{maximise}");
                    break;
                default:
                    if (part.Trim() != "")
                        game.Do(board.Expand(part, game.WindowId));
                    shape = LastShape(shape, part);
                    break;
            }
        }
        if (atOnce != "")
            game.AllAtOnce(() => game.Do(board.Expand(atOnce, game.WindowId)));
        board.WaitToLand(game, LastShape(start, script), isPlaced);
        board.AssertRecord(game, data, placed: isPlaced ? 1 : 0);
    }

    // Random presses, moves inside and outside, resizes within the range and beyond it and moves of the window, with gaps of 0 to
    // 200 ms: the tile ends in the cell under the pointer at its release, or home when the release is outside the window or
    // over its own place in the tray, and no heart goes. Set QUILLBEX_SEED to play a failed run again.
    [Fact]
    public void A_tile_held_through_any_changes_of_the_window_lands_where_the_pointer_is_let_go_of()
    {
        const int Trials = 8;
        var seed = Environment.GetEnvironmentVariable("QUILLBEX_SEED") is { } given ? int.Parse(given) : Random.Shared.Next();
        var random = new Random(seed);
        using var folder = new TempFolder();
        var board = HeldBoard.Rehearse(folder, Shapes[0], [], null);
        using var display = new VirtualDisplay(DisplayWidth, DisplayHeight);
        WindowedGame? game = null;
        string data = "";
        List<string> played = [];
        try
        {
            for (var trial = 0; trial < Trials; trial++)
            {
                if (game is null)
                {
                    data = board.FreshData(folder);
                    game = new WindowedGame(display, data);
                    board.WayIn.Perform(game);
                }
                var start = Shapes[random.Next(Shapes.Length)];
                game.Resize(start.Width, start.Height);
                board.WaitToRest(game, start);
                var (script, end, isPlaced) = board.Wander(random, start, display);
                played.Add($"trial {trial + 1}, from {start}: {script}");
                game.Do(script.Replace("{id}", game.WindowId));
                game.Do($"windowmove --sync {game.WindowId} 0 0");
                board.WaitToLand(game, end.ToString(), isPlaced);
                if (!isPlaced && trial < Trials - 1)
                    continue;
                board.AssertRecord(game, data, placed: isPlaced ? 1 : 0);
                game.Dispose();
                game = null;
                played.Clear();
            }
        }
        // Whatever fails, at the record or before, says how to play it again.
        catch (Exception lost) when (lost is PlayException or Xunit.Sdk.XunitException)
        {
            throw new PlayException($"Seed {seed}, in one game:\n{string.Join('\n', played)}\n{lost.Message}");
        }
        finally
        {
            game?.Dispose();
        }
    }

    // The shape that the window has at the end of a script.
    static string LastShape(string start, string script) =>
        Regex.Matches(script, @"windowsize \{id\} ([0-9]+) ([0-9]+)") is { Count: > 0 } sizes
            ? $"{sizes[^1].Groups[1].Value}x{sizes[^1].Groups[2].Value}"
            : start;

    // Every shape that a script gives the window.
    static IEnumerable<Viewport> Sizes(string script) =>
        Regex.Matches(script, @"windowsize \{id\} ([0-9]+) ([0-9]+)").Select(size => new Viewport(int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value)));

    // Where a script that begins with a press of its own presses.
    static Vector2? PressedAt(string script) =>
        Regex.Match(script, "^mousemove ([0-9]+) ([0-9]+) mousedown 1") is { Success: true } press
            ? new Vector2(int.Parse(press.Groups[1].Value), int.Parse(press.Groups[2].Value))
            : null;

    static Viewport Parse(string shape) => shape.Split('x') is [var width, var height] ? new(int.Parse(width), int.Parse(height)) : throw new FormatException(shape);

    /// <summary>Classic stage 1, past the tutorial, with a right move learnt from a rehearsal at every shape.</summary>
    sealed class HeldBoard
    {
        const int GlideSteps = 15;
        static readonly double[] Gaps = [0, 0, 0.005, 0.01, 0.02, 0.05, 0.1, 0.2];

        public required Rehearsal WayIn { get; init; }
        public required string Prepared { get; init; }
        public required Dictionary<string, (Vector2 Tile, Vector2 Cell, Vector2 Stray)> Places { get; init; }
        public required Dictionary<string, (Vector2 Point, uint Color)[]> Home { get; init; }

        /// <param name="pressedAt">A point of the window at the first shape, if the tile to follow is the one there.</param>
        public static HeldBoard Rehearse(TempFolder folder, Viewport start, IEnumerable<Viewport> shapes, Vector2? pressedAt)
        {
            var prepared = folder["prepared"];
            Setup In(string place) => new() { DataDir = place, Now = DateTime.Now };
            Rehearsal.Of(In(Directory.CreateDirectory(prepared).FullName), (player, _) => player.LaunchToMain());
            var rehearsed = Copy(prepared, folder["rehearsed"]);

            // Only the framework's types come back out of a rehearsal whole.
            var places = new Dictionary<string, (Vector2, Vector2, Vector2)>();
            var home = new Dictionary<string, (Vector2, uint)[]>();
            var wayIn = Rehearsal.Of(In(rehearsed), (player, rehearsal) =>
            {
                player.LaunchToMain();
                rehearsal.Tap(player.CanPress("_btnContinueClassic") ? "_btnContinueClassic" : "_btnOnlyNewGame");
                player.WaitForBoard();
                var move = player.Board.ARightMove();
                player.Resize(start);
                player.Wait(1);
                var followed = pressedAt is { } point
                    ? player.Board.ListTileFill.Where(tile => !tile.IsOnBoard).MinBy(tile => Vector2.Distance(At(tile, start), point))!
                    : move.Tile;
                foreach (var shape in Shapes.Append(start).Concat(shapes).Distinct())
                {
                    player.Resize(shape);
                    player.Wait(1);
                    var stray = player.Board.Moves.Select(other => At(other.Cell, shape)).MaxBy(point => point.X);
                    places[shape.ToString()] = (At(move.Tile, shape), At(move.Cell, shape), stray);
                    home[shape.ToString()] = rehearsal.MarksOf(followed);
                }
                rehearsal.Show(start, move.Tile, move.Cell, followed);
            });
            return new HeldBoard { WayIn = wayIn, Prepared = prepared, Places = places, Home = home };

            static Vector2 At(ISceneItem item, Viewport shape) => Vector2.Transform(Player.PointOf(item), shape.FromScreen);
        }

        /// <summary>A folder for a game of its own, as the rehearsal began from.</summary>
        public string FreshData(TempFolder folder) => Copy(Prepared, folder[$"data{Directory.GetDirectories(folder.Path).Length}"]);

        static string Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            return to;
        }

        public string Expand(string script, string window) =>
            Regex.Replace(Regex.Replace(Regex.Replace(script.Replace("{id}", window), @"\{glide ([0-9]+),([0-9]+) to ([0-9]+),([0-9]+)\}", found =>
            {
                var number = found.Groups.Values.Skip(1).Select(group => float.Parse(group.Value)).ToArray();
                return Glide(new Vector2(number[0], number[1]), new Vector2(number[2], number[3]));
            }), @"\{corner that puts the cell at ([0-9]+x[0-9]+) under the tile at ([0-9]+x[0-9]+)\}", found =>
            {
                var corner = Places[found.Groups[2].Value].Tile - Places[found.Groups[1].Value].Cell;
                return $"{corner.X:0} {corner.Y:0}";
            }), @"\{(press|glide|stray|cell|tile) ([0-9]+x[0-9]+)(?: to ([0-9]+x[0-9]+))?\}", found =>
            {
                var (tile, cell, stray) = Places[found.Groups[2].Value];
                var target = found.Groups[3].Success ? Places[found.Groups[3].Value].Cell : found.Groups[1].Value == "stray" ? stray : cell;
                return found.Groups[1].Value switch
                {
                    "press" => $"mousemove {tile.X:0} {tile.Y:0} mousedown 1",
                    "cell" => $"{cell.X:0} {cell.Y:0}",
                    "tile" => $"{tile.X:0} {tile.Y:0}",
                    _ => Glide(tile, target),
                };
            });

        static string Glide(Vector2 from, Vector2 to) =>
            string.Join(' ', Enumerable.Range(1, GlideSteps).Select(step => Vector2.Lerp(from, to, step / (float)GlideSteps))
                .Select(point => $"sleep 0.02 mousemove {point.X:0} {point.Y:0}"));

        /// <summary>
        /// A press of the tile with the window at the display's top left, then random deeds, then the release; where the pointer
        /// is let go of is over the tile's cell, over its home, or outside the window, as the window is by then.
        /// </summary>
        public (string Script, Viewport End, bool IsPlaced) Wander(Random random, Viewport start, VirtualDisplay display)
        {
            var (shape, corner) = (start, Vector2.Zero);
            var pointer = Places[start.ToString()].Tile;
            List<string> deeds = [$"mousemove {pointer.X:0} {pointer.Y:0} mousedown 1"];
            // Where the pointer is known to be over: the cell, the tile's home, outside the window, or not known after a change.
            var over = "home";
            var onDisplay = new Rect(0, 0, display.Width, display.Height);
            bool IsOutside(Vector2 point) => !new Rect(corner, new Vector2(shape.Width, shape.Height)).Grown(2).Contains(point);
            void Point(string target)
            {
                var (tile, cell, _) = Places[shape.ToString()];
                var inWindow = corner + (target == "cell" ? cell : tile);
                if (target != "outside" && onDisplay.Contains(inWindow))
                    (pointer, over) = (inWindow, target);
                else
                {
                    do
                        pointer = new Vector2(random.Next(display.Width), random.Next(display.Height));
                    while (!IsOutside(pointer));
                    over = "outside";
                }
                deeds.Add($"mousemove {pointer.X:0} {pointer.Y:0}");
            }
            for (var deed = random.Next(2, 8); deed > 0; deed--)
            {
                switch (random.Next(5))
                {
                    case 0 or 1:
                        Point(random.Next(3) switch { 0 => "cell", 1 => "home", _ => "outside" });
                        break;
                    case 2 or 3:
                        shape = Shapes[random.Next(Shapes.Length)];
                        deeds.Add($"windowsize {{id}} {shape.Width} {shape.Height}");
                        break;
                    default:
                        corner = new Vector2(random.Next(display.Width / 2), random.Next(display.Height / 2));
                        deeds.Add($"windowmove {{id}} {corner.X:0} {corner.Y:0}");
                        break;
                }
                if (deeds[^1].StartsWith("window", StringComparison.Ordinal))
                    over = IsOutside(pointer) ? "outside" : "unknown";
                deeds.Add($"sleep {Gaps[random.Next(Gaps.Length)]}");
            }
            if (over == "unknown")
                Point(random.Next(3) switch { 0 => "cell", 1 => "home", _ => "outside" });
            deeds.Add("mouseup 1");
            return (string.Join(' ', deeds), shape, over == "cell");
        }

        /// <summary>
        /// Waits until the tile can take a press: home, and done with popping in or flying there, which a press made before
        /// would not drag.
        /// </summary>
        public void WaitToRest(WindowedGame game, Viewport shape)
        {
            const int LooksToRest = 8;
            var looks = 0;
            game.WaitUntil(() => (looks = Rehearsal.Shows(game, Home[shape.ToString()]) ? looks + 1 : 0) == LooksToRest, what: $"the tile at {shape}");
            Thread.Sleep(TimeSpan.FromSeconds(TileFill.PopInDelay + TileFill.PopInSeconds));
        }

        /// <summary>The held tile is drawn over its cell, and goes on being drawn there for a few frames.</summary>
        public void AssertOverCell(WindowedGame game, string shape)
        {
            var (tile, cell, _) = Places[shape];
            var screen = Parse(shape);
            var away = screen.ToScreen(cell) - screen.ToScreen(tile);
            AssertShownAWhile(game, [.. Home[shape].Select(mark => (mark.Point + away, mark.Color))], $"The tile is not over its cell at {shape}.");
        }

        /// <summary>The tile stands at home, though it may be held, and goes on standing there for a few frames.</summary>
        public void AssertHome(WindowedGame game, string shape) => AssertShownAWhile(game, Home[shape], $"The tile is not at home at {shape}.");

        static void AssertShownAWhile(WindowedGame game, (Vector2 Point, uint Color)[] marks, string otherwise)
        {
            for (var look = 0; look < 3; look++, Thread.Sleep(50))
                Assert.True(Rehearsal.Shows(game, marks), otherwise);
        }

        /// <summary>
        /// Waits until the tile has left home for its cell, or is back home, at the window's last shape with the window at the
        /// display's top left. A tile that went into another cell, or is still held, never looks home; the record tells the rest.
        /// </summary>
        public void WaitToLand(WindowedGame game, string shape, bool isPlaced)
        {
            game.WaitUntil(() => Rehearsal.Shows(game, Home[shape]) != isPlaced, what: isPlaced ? "the tile to leave home" : "the tile to be home");
        }

        /// <summary>After the quit, the record holds that many tiles on the board, and all three hearts.</summary>
        public void AssertRecord(WindowedGame game, string data, int placed)
        {
            if (placed > 0)
                game.WaitUntil(() => Cells(ClassicRecord(data)) == placed);
            Assert.Equal(0, game.Terminate().ExitCode);
            var record = ClassicRecord(data);
            Assert.Equal((placed, 3), (Cells(record), Hearts(record)));
        }

        static int Cells(string record) => Regex.Count(record, "\"PosX\"");

        static int Hearts(string record) => int.Parse(Regex.Match(record, "\"CurrentHeart\":([0-9]+)").Groups[1].Value);

        static string ClassicRecord(string data) => Outside.Record(data, "ClassicGameSaveProfiler");
    }
}
