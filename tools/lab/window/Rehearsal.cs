namespace Quillbex.Lab;

/// <summary>
/// Presses made in a simulated game, to be made again in a real window. The window is never hurried: each press waits until
/// the places it touches have looked for a moment as they did in the rehearsal.
/// </summary>
internal sealed class Rehearsal
{
    const double SecondsToSettle = 1.6;
    const int Tolerance = 14, LooksInARow = 8, MillisecondsToLand = 500;

    readonly List<Step> _steps = [];
    Player _player = null!;

    public static Rehearsal Of(Setup setup, Action<Player, Rehearsal> script)
    {
        Rehearsal rehearsal = null!;
        Player.Play(setup, player =>
        {
            rehearsal = new Rehearsal { _player = player };
            script(player, rehearsal);
            rehearsal._player = null!;
        });
        return rehearsal;
    }

    /// <summary>Into the lobby, where each press of another tab plays a sound; the way in ends on the daily tab.</summary>
    public static (Rehearsal WayIn, (Vector2 Home, Vector2 Daily) Tabs) ToTheTabs(Setup setup)
    {
        var tabs = (Home: Vector2.Zero, Daily: Vector2.Zero);
        var wayIn = Of(setup, (player, rehearsal) =>
        {
            player.LaunchToLobby();
            tabs = (player.Find("tab_Home").Rect.Center, player.Find("tab_Daily").Rect.Center);
            rehearsal.Tap("tab_Daily");
        });
        return (wayIn, tabs);
    }

    /// <param name="thenWindow">A size that the window takes before the game has seen the press at all.</param>
    public void Tap(string target, Viewport? thenWindow = null)
    {
        _player.WaitUntil(() => _player.CanPress(target));
        _player.Wait(SecondsToSettle);
        var place = _player.Find(target).Rect;
        _steps.Add(new Step(place.Center, place.Center, [Mark(place)], thenWindow, ThenClose: false));
        _player.Click(place.Center);
        if (thenWindow is { } window)
            _player.Resize(window);
    }

    /// <param name="thenClose">Whether the window is asked to close before the game has seen the tile let go of.</param>
    /// <param name="thenTerminateAfter">The seconds after the tile is let go of that the game is sent SIGTERM, if it is.</param>
    public void Drag(Move move, bool thenClose = false, double? thenTerminateAfter = null)
    {
        _player.Wait(SecondsToSettle);
        _steps.Add(new Step(Player.PointOf(move.Tile), Player.PointOf(move.Cell), [Mark(PlaceOf(move.Tile)), Mark(PlaceOf(move.Cell))], null, thenClose)
        {
            ThenTerminateAfter = thenTerminateAfter,
        });
        _player.Place(move);
    }

    /// <summary>Gives the window another shape, and waits in the real one until these look as they do here.</summary>
    public void Show(Viewport window, params IEnumerable<ISceneItem> items)
    {
        _player.Resize(window);
        _player.Wait(SecondsToSettle);
        _steps.Add(new Step(default, default, [.. items.Select(item => Mark(PlaceOf(item)))], window, ThenClose: false, IsLook: true));
    }

    /// <summary>Gives the window another size between two presses, in the middle of play.</summary>
    public void Resize(Viewport window)
    {
        _player.Resize(window);
        _steps.Add(new Step(default, default, [], window, ThenClose: false));
    }

    /// <summary>What another program does to the real game at this point, as the steps before it have left the window.</summary>
    public void Meanwhile(Action<WindowedGame> deed) => _steps.Add(new Step(default, default, [], null, ThenClose: false, Deed: deed));

    public void Perform(WindowedGame game)
    {
        foreach (var (index, step) in _steps.Index())
        {
            var (from, to, marks, window, thenClose, isLook, deed) = step;
            if (deed is not null)
            {
                deed(game);
                continue;
            }
            if (marks.Length == 0 || isLook)
                game.Resize(window!.Value.Width, window.Value.Height);
            if (marks.Length == 0)
                continue;
            game.BringIntoSight([from, to, .. marks.Select(mark => mark.Point)]);
            bool LooksReady() => Shows(game, marks);
            var looks = 0;
            try
            {
                game.WaitUntil(() => (looks = LooksReady() ? looks + 1 : 0) == LooksInARow, what: $"the screen of step {index + 1}");
            }
            catch (PlayException unready) when (!game.Process.HasExited)
            {
                var seen = marks.Select(mark => $"#{game.PixelAt(mark.Point):X6} for #{mark.Color:X6} at {mark.Point}");
                throw new PlayException($"{unready.Message} The window showed {string.Join(", ", seen)}.");
            }
            if (isLook)
                continue;
            if (from == to && window is { } then)
                game.AllAtOnce(() =>
                {
                    game.Click(from);
                    game.Resize(then.Width, then.Height);
                });
            else if (from == to)
                game.Click(from);
            else if (step.ThenTerminateAfter is { } seconds)
            {
                Thread.Sleep(TimeSpan.FromSeconds(SecondsToSettle));
                game.DragThenSignal(from, to, seconds, "TERM");
            }
            else if (thenClose)
            {
                // It has to land at its first go, so the tiles are given time to finish popping in.
                Thread.Sleep(TimeSpan.FromSeconds(SecondsToSettle));
                game.AllAtOnce(() =>
                {
                    game.Drag(from, to);
                    game.Close();
                });
            }
            else
                // Tiles look ready a moment before they have finished popping in, and ignore a drag until then.
                game.WaitUntil(() =>
                {
                    game.Drag(from, to);
                    Thread.Sleep(MillisecondsToLand);
                    return !LooksReady();
                }, what: $"the drag of step {index + 1}");
        }
    }

    /// <summary>How these look here now, for <see cref="Shows"/>.</summary>
    public (Vector2 Point, uint Color)[] MarksOf(params IEnumerable<ISceneItem> items) => [.. items.Select(item => Mark(PlaceOf(item)))];

    /// <summary>Whether the real window shows what the marks were taken of as it was shown in the rehearsal.</summary>
    public static bool Shows(WindowedGame game, (Vector2 Point, uint Color)[] marks) =>
        marks.All(mark => IsAlike(game.PixelAt(mark.Point), mark.Color));

    static Rect PlaceOf(ISceneItem item) => Rect.Around(Player.PointOf(item), item.Object.WorldRect.Size / Camera.Main.UnitsPerPixel);

    static bool IsAlike(uint a, uint b) => Enumerable.Range(0, 3).All(channel => Math.Abs((byte)(a >> 8 * channel) - (byte)(b >> 8 * channel)) <= Tolerance);

    // Near the top left, which is plain on tiles and buttons alike, and which the tutorial's hand never covers.
    (Vector2 Point, uint Color) Mark(Rect place)
    {
        var point = new Vector2(place.X + place.Height * 0.2f, place.Max.Y - place.Height * 0.16f);
        var pixel = Vector2.Transform(point, _player.Window.Drawn().FromScreen);
        return (point, (uint)_player.Look().GetPixel((int)pixel.X, (int)pixel.Y) & 0xFFFFFF);
    }

    /// <summary>
    /// A press at a point, a drag from one point to another, a look for the marks alone, with no marks a new size of the window, or
    /// a deed of another program's.
    /// </summary>
    readonly record struct Step(Vector2 From, Vector2 To, (Vector2 Point, uint Color)[] Marks, Viewport? Window, bool ThenClose, bool IsLook = false,
        Action<WindowedGame>? Deed = null)
    {
        public double? ThenTerminateAfter { get; init; }
    }
}
