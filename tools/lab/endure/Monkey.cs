/*
 * Drives one life of the game with random input until its death frame. Play repeats TakeTurn,
 * which draws a deed by weight, lets it act and then rests for a random while. Deeds come down to
 * Point, Wait and Do, and Obey writes each command down before running it. Time is counted in
 * tally.Frames, and after the death frame Do drops whatever is still to come, so a deed can break
 * off halfway, as in a real crash.
 */
using System.Text;
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.UI;

namespace Quillbex.Lab;

/// <summary>Plays at random. It may look at anything, but acts only through <c>drive</c> commands, and writes each one down.</summary>
internal sealed partial class Monkey(Player player, Referee referee, Random dice, long frames, Tally tally)
{
    const int Second = Player.FramesPerSecond;
    const int RewardSeconds = 6, LongestLockSeconds = 30, MostTurnsInTheLobby = 1000, MostTurnsOnABoard = 5000;
    const int TurnsBetweenSpotChecks = 20, TurnsBetweenPictures = 3000;

    static readonly Vector2 OffScreen = new(-1, -1);

    readonly Drive _drive = new(player);

    // How much of the time it plays the board well, in percent. A careless life loses; a careful one gets far.
    readonly int _care = dice.Pick([50, 80, 92, 98]);

    /// <summary>
    /// Keeps the planned length for the odds in Play, since _deathFrame may move.
    /// </summary>
    readonly long _lifespan = frames;

    /// <summary>
    /// Only ever moves to an earlier frame.
    /// </summary>
    long _deathFrame = frames;
    int _turnsInScene;
    Scene? _scene;
    bool _isFrantic;

    public StringBuilder Commands { get; } = new();

    /// <summary>
    /// The weight of careless deeds: 2 to 50 in calm play, and 80 in a frenzy however careful the
    /// life is.
    /// </summary>
    int Slips => _isFrantic ? 80 : 100 - _care;

    bool IsDead => tally.Frames >= _deathFrame;

    public void Play()
    {
        // Left to chance, few deaths would fall into the seconds after a board has ended.
        referee.BoardEnded += () =>
        {
            // The longer the life, the smaller the chance: 1 in 120 for each board that ends in an
            // hour's life, and certain in a life of 30 seconds or less. Death then comes within
            // one second or within eight.
            if (dice.NextInt64(_lifespan) < 30 * Second)
                _deathFrame = Math.Min(_deathFrame, tally.Frames + dice.Next(dice.Pick([Second, 8 * Second])));
        };
        while (!IsDead)
            TakeTurn();
        var quits = dice.OneIn(4);
        tally.Count("lives", quits ? "quit" : "died");
        // Goes straight to Obey, because Do ignores commands once the life is over.
        if (quits)
            Obey("quit");
    }

    // Pressed as often as the rest, these would take up most of the time, or soon hide a dialog for good.
    static bool IsDetour(HitArea area) => area.Object.GetAbove<BaseDialog>() switch
    {
        DialogSetting settings => area == settings._btnTutorial || area == settings._btnHelpCenter,
        DialogTutorialCompleted end => area == end._btnRestart,
        DialogRestart question => area == question._toggleDontShowAgain,
        _ => false,
    };

    List<Vector2> Pressables()
    {
        List<Vector2> points = [];
        foreach (var placement in Stage.Placements)
        {
            // Keeps an area only if a press at its centre would really reach it, which leaves out
            // what a dialog covers. Tiles are left to PlayBoard.
            if (placement.Object.Get<HitArea>() is { InvitesPress: true } area && placement.Object.Get<Tile>() is null
                && (!IsDetour(area) || dice.OneIn(5)) && Pointer.HitAt(placement.ScreenRect.Center) == (area, true))
                points.Add(placement.ScreenRect.Center);
        }
        return points;
    }

    void TakeTurn()
    {
        (_turnsInScene, _scene) = (_scene == Scenes.Active ? _turnsInScene + 1 : 0, Scenes.Active);
        // The count starts again at 0 with each new scene, so only a scene that is never left can
        // reach the limit.
        Referee.Require(_turnsInScene < (ControllerGameBoard.Ins is null ? MostTurnsInTheLobby : MostTurnsOnABoard),
            $"Dead end: {_turnsInScene} turns have not led out of this scene.");
        if (dice.OneIn(TurnsBetweenSpotChecks))
            referee.SpotCheck();
        if (dice.OneIn(TurnsBetweenPictures))
            Do("shot /dev/null");

        var isOnBoard = ControllerGameBoard.Ins is not null && !Referee.IsCovered;
        // A weight of 0 rules a deed out, so PlayBoard is drawn only on an uncovered board. The
        // dice inside a deed are thrown only if that deed is chosen.
        dice.DoOneOf(
            (isOnBoard ? 900 : 0, PlayBoard),
            (isOnBoard ? Slips : 900, PressSomething),
            (15, () => Click(Anywhere())),
            (isOnBoard ? 5 : 40, () => Drag(Anywhere(), Anywhere())),
            (isOnBoard ? 1 : 10, () => Turn(dice.Next(-5, 6))),
            (_isFrantic ? 60 : 8, Interrupt),
            (2, () => Do($"clock {dice.Leap(Clock.Now):s}")),
            (6, () => Rest(dice.Next(5 * Second, 240 * Second))),
            (App.IsDev && Calendar.Ins is not null ? 60 : 0, Cheat));
        // Calm lasts 150 turns on average and a frenzy 30.
        if (dice.OneIn(_isFrantic ? 30 : 150))
            _isFrantic = !_isFrantic;
        Rest(dice.Next(_isFrantic ? 8 : dice.Pick([1, 6, Second / 2, 2 * Second, 4 * Second])));
    }

    void PressSomething()
    {
        if (App.IsAside && dice.OneIn(2))
            Rest(RewardSeconds * Second);
        var points = Pressables();
        // Areas may be locked for a while, so it looks again after each simulated second and calls
        // it a dead end only after 30 of them.
        for (var seconds = 0; points.Count == 0; seconds++, points = Pressables())
        {
            Referee.Require(seconds < LongestLockSeconds, $"Dead end: nothing can be pressed.");
            Rest(Second);
            // Without this, Rest would no longer pass any time, and the loop would run on to
            // report a dead end that is none.
            if (IsDead)
                return;
        }
        var point = dice.Pick(points);
        tally.Count("deeds", "presses");
        Click(point);
        // Again, or on something else that was there a moment ago.
        while (dice.OneIn(6))
        {
            // Waits no frames or up to 11, so the next click may hit a screen that is still
            // changing. The points are not looked up again.
            Wait(dice.Next(dice.Pick([1, 12])));
            Click(dice.OneIn(2) ? point : dice.Pick(points));
        }
    }

    void Interrupt()
    {
        tally.Count("deeds", "interruptions");
        var minimises = dice.OneIn(2);
        // Focus goes first and comes back last, with the pause inside it. The clock leaps only
        // while the game is minimised.
        Do("focus off");
        if (minimises)
            Do("pause on");
        Wait(dice.Next(dice.Pick([2, 3 * Second])));
        if (minimises && dice.OneIn(4))
            Do($"clock {dice.Leap(Clock.Now):s}");
        if (minimises)
            Do("pause off");
        Do("focus on");
    }

    Vector2 Anywhere() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    void Turn(int notches)
    {
        Point("move", Anywhere());
        Do($"wheel {notches}");
    }

    void Click(Vector2 point)
    {
        Point("down", point, isTouch: dice.OneIn(2));
        if (dice.OneIn(20))
            Wait(dice.Next(Second));
        Point("up", point);
    }

    void Drag(Vector2 from, Vector2 to, bool isTouch = false, Action? onTheWay = null)
    {
        Point("down", from, isTouch);
        // One to three moves, the last of which lands exactly on the goal.
        for (int step = 1, steps = dice.Next(1, 4); step <= steps; step++)
            Point("move", Vector2.Lerp(from, to, (float)step / steps));
        onTheWay?.Invoke();
        Point("up", to);
    }

    /// <summary>
    /// The game counts y from the bottom and the command from the top: on a screen 1000 high, a y
    /// of 200 is sent as 800.
    /// </summary>
    void Point(string verb, Vector2 point, bool isTouch = false) =>
        Do($"{verb} {(int)point.X} {Screen.Height - (int)point.Y}{(isTouch ? " touch" : "")}");

    // A pointer on the screen is looked up anew in every frame that moves, which is most of what such a frame costs.
    void Rest(int length)
    {
        // Now and then the pointer stays where it is, so that long rests under a resting pointer
        // are played too.
        if (length > 3 && !dice.OneIn(20))
            Point("move", OffScreen);
        Wait(length);
    }

    void Wait(long length)
    {
        // Cut off at the death frame: with 40 frames left, a wait of 100 becomes 40. A length of 0
        // or less writes no command.
        if (Math.Min(length, _deathFrame - tally.Frames) is > 0 and var left)
            Do($"wait {(double)left / Second:0.###}");
    }

    void Do(string command)
    {
        if (!IsDead)
            Obey(command);
    }

    void Obey(string command)
    {
        // Written down first, so that a command that throws is still the last line of the replay
        // script.
        Commands.Append(command).Append('\n');
        _drive.Obey(command);
    }
}
