/*
 * Checks how long the engine says the host may sleep, and that sleeping changes nothing the game
 * can notice. The first test puts the game into one state from a table and compares
 * Engine.SecondsToRest with that state's bounds. The next two drive the game through player.Rest
 * in place of plain frames and compare times, clock text and seconds played. The last one checks
 * that an idle screen neither draws nor keeps the host awake. Each run happens inside Player.Play,
 * which hands the test its player.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Tests.Platform;

public class RestTests
{
    /// <summary>
    /// Forever means that nothing is due at a known time, so only something from outside can end
    /// the rest.
    /// </summary>
    const double Frame = 1.0 / Player.FramesPerSecond, Forever = double.PositiveInfinity;

    /// <summary>What the game is doing, and the least and most seconds that the engine may then let the host sleep.</summary>
    static readonly Dictionary<string, (Action<Player> Set, double Least, double Most)> Cases = new()
    {
        ["nothing at all"] = (_ => { }, Forever, Forever),
        ["a tween running"] = (_ => Scenes.Active.MoveLocalXTo(100, 2), 0, 0),
        ["a tween waiting out its delay"] = (_ => Scenes.Active.MoveLocalXTo(100, 2).Delayed(3), 3 - 3 * Frame, 3 - Frame),
        ["a delayed call"] = (_ => Scenes.Active.After(3, () => { }), 3 - 3 * Frame, 3 - Frame),
        ["a routine waiting 3 s"] = (_ => Routines.Start(Wait.Seconds(3)), 3 - 3 * Frame, 3 - Frame),
        ["a routine waiting 3 s of game time at half speed"] = (_ =>
        {
            // At half speed 3 s of game time take 3 / 0.5 = 6 real seconds, and the rest is
            // measured in real ones.
            Clock.Scale = 0.5f;
            Routines.Start(Wait.Seconds(3));
        }, 6 - 3 * Frame, 6 - Frame),
        ["a routine waiting on a condition"] = (_ => Routines.Start(Wait.Until(() => false)), Forever, Forever),
        ["a finger on the screen"] = (_ => Pointer.QueueDown(Screen.Size / 2, isTouch: true), 0, 0),
        ["an answer posted from another thread"] = (_ => Task.Run(() => Background.Post(() => { })).Wait(), 0, 0),
        ["an ad's callback queued from another thread"] = (player =>
        {
            player.LaunchToLobby();
            player.Wait(5);
            Task.Run(() => AdsManager.CallEventInMainThread(() => { })).Wait();
        }, 0, 0),
        ["a clock showing seconds"] = (player =>
        {
            player.LaunchInto(GameMode.Daily);
            player.Wait(3);
        }, 0, 1),
        ["a hidden clock"] = (player =>
        {
            player.LaunchToMain();
            UserProfileData.Ins.timerDisplayed = false;
            player.Open(GameMode.Daily);
            player.Wait(3);
        }, Forever, Forever),
        // Until midnight, when the calendar opens a new day.
        ["a still lobby"] = (player =>
        {
            // The bounds fit a game whose local time is between 10:00 and 11:00, with midnight 13
            // to 14 hours away.
            player.LaunchToLobby();
            player.Wait(5);
        }, 13 * 3600, 14 * 3600),
        ["a minimised game"] = (_ => Engine.SetMinimised(true), Forever, Forever),
    };

    /// <summary>
    /// Only the keys go to xUnit, which can print strings as test names but not the delegates; the
    /// test looks its case up again by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_engine_lets_the_host_sleep_until_something_is_due(string name) => Player.Play(player =>
    {
        var (set, least, most) = Cases[name];
        player.Frame();
        // Read before the case is set up, so that a wake caused by the posted work counts as new.
        var wakes = player.Host.Wakes;
        set(player);
        // The wording of the key steers the test. A name with "thread" in it skips these frames,
        // because they would take the posted work and the expected rest of 0 would be gone. In the
        // other cases they use up about two frames, so a 3 s wait should have between one and
        // three frames less than 3 s left.
        if (!name.Contains("thread"))
            player.Wait(2 * Frame);
        Assert.InRange(Engine.SecondsToRest(), least, most);
        // Work from another thread has woken a host that sleeps, which runs the frame that takes it, and one more.
        var isFromAfar = name.Contains("thread");
        Assert.True(!isFromAfar || player.Host.Wakes > wakes);
        // These frames take the posted work, after which it must no longer keep the host awake.
        player.Wait(2 * Frame);
        Assert.True(!isFromAfar || Engine.SecondsToRest() > 1);
    });

    /// <summary>
    /// Runs the same ten seconds twice, once frame by frame and once resting, and compares the two
    /// diaries as text.
    /// </summary>
    [Fact]
    public void A_game_that_sleeps_whenever_it_may_keeps_every_time_of_one_that_never_does()
    {
        string Diary(bool rests)
        {
            List<string> diary = [];
            var frames = 0;
            Player.Play(player =>
            {
                // Hundredths are finer than a frame of about 0.017 s, so an entry that comes a
                // whole frame late changes the text.
                void Note(string what) => diary.Add($"{what}@{Clock.Time:0.00}");
                var owner = new SceneObject().Under(Scenes.Active);
                Routines.Start(Steps());
                owner.After(5, () => Note("after"));
                // The three rounds of 2 s end at 2, 4 and 6 s.
                owner.After(2, null).Looped(3).OnLoop(() => Note("loop"));
                owner.MoveLocalXTo(100, 1).Delayed(7).OnStart(() => Note("tween")).OnComplete(() => Note("tweened"));
                for (player.Frame(); Clock.Time < 10; frames++)
                {
                    // Without the cap, the last rest could run past the ten seconds, as nothing is
                    // due after the tween ends at 8 s.
                    if (rests)
                        player.Rest(atMost: 10 - Clock.Time);
                    else
                        player.Frame();
                }

                IEnumerable<Wait> Steps()
                {
                    yield return Wait.Seconds(3);
                    Note("routine");
                    // Counts from the moment the routine gets here, so it ends at 3 + 0.5 = 3.5 s.
                    yield return Wait.RealSeconds(0.5f);
                    Note("real");
                }
            });
            // Ten seconds take about 600 frames without rests. At most 90 with them proves that
            // the host did sleep, as equal diaries alone would not.
            Assert.InRange(frames, rests ? 1 : 590, rests ? 90 : 610);
            return string.Join(", ", diary);
        }

        Assert.Equal("loop@2.00, routine@3.00, real@3.50, loop@4.00, after@5.00, loop@6.00, tween@7.00, tweened@8.00", Diary(rests: false));
        Assert.Equal(Diary(rests: false), Diary(rests: true));
    }

    [Fact]
    public void A_shown_clock_ticks_each_second_and_a_hidden_one_counts_the_whole_of_a_rest() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Daily);
        var clock = Scenes.Find<TimerCounting>()!;
        player.WaitUntil(() => !clock.IsPaused);
        player.Wait(3);
        // Each second is shown in the frame that it begins in, which is followed by one more.
        var (end, start, frames) = (player.SecondsPlayed + 5, Clock.Time, 0);
        for (; player.SecondsPlayed < end; frames++)
        {
            player.Rest(atMost: 2);
            Assert.Equal(TimeUtils.MinutesAndSeconds(player.SecondsPlayed), clock.TimerValue);
        }
        // Five new seconds with one or two frames each make 5 to 10 rounds.
        Assert.InRange(frames, 5, 10);
        // The loop may begin partway through a second, so the fifth new second can start after
        // little more than 4 s.
        Assert.InRange(Clock.Time - start, 4, 5 + Frame);

        UserProfileData.Ins.timerDisplayed = false;
        UserProfileData.Ins.MarkDirty();
        clock.UpdateTimerVisibility();
        player.Frame();
        var (played, shown) = (player.SecondsPlayed, clock.TimerValue);
        // Getting all 100 s back shows that no tick cuts the rest short, unlike the shown clock,
        // which needs a frame every second.
        Assert.Equal(100, player.Rest(atMost: 100));
        Assert.Equal(played + 100, player.SecondsPlayed);
        // The clock's text has moved on too, although it is hidden.
        Assert.NotEqual(shown, clock.TimerValue);
    });

    static readonly Dictionary<string, Action<Player>> StillScreens = new()
    {
        ["lobby"] = player => player.LaunchToLobby(),
        ["calendar"] = player => player.LaunchToCalendar(),
        ["journey"] = player => player.LaunchToJourney(),
        ["fullest board"] = player =>
        {
            player.LaunchToMain();
            player.OpenClassic(Rows.With(side: 13, tiles: 27, hidesOperators: true));
        },
    };

    /// <summary>
    /// Pairs every still screen with every window shape, so a new entry in either list is tested
    /// without further changes.
    /// </summary>
    public static TheoryData<string, int, int> StillScreensInEachShape =>
        [.. StillScreens.Keys.SelectMany(screen => Bench.Shapes.Select(shape => (screen, shape.Width, shape.Height)))];

    [Theory]
    [MemberData(nameof(StillScreensInEachShape))]
    public void A_still_screen_draws_nothing_and_lets_the_host_sleep(string screen, int width, int height) =>
        Player.Play(new Setup { Window = new Viewport(width, height) }, player =>
        {
            StillScreens[screen](player);
            // The wait lets the screen settle, and the Draw after it takes what has changed so
            // far. Without that, the first round of the loop would be blamed for older changes.
            player.Wait(3);
            player.Draw();
            for (var frame = 0; frame < 30; frame++)
            {
                player.Frame();
                Assert.True(player.Draw().IsEmpty, $"Frame {frame} drew something.");
            }
            Assert.True(Engine.SecondsToRest() > 1);
        });

    /// <summary>A routine of its own object.</summary>
    sealed class Routines : Component
    {
        /// <summary>
        /// The params sequence accepts either single waits or a whole iterator such as Steps().
        /// Each call makes a component of its own, so routines don't share an owner.
        /// </summary>
        public static void Start(params IEnumerable<Wait> steps) => new Routines().Under(Scenes.Active).Run(steps);
    }
}
