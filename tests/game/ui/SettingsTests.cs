/*
 * Drives the game through a scripted Player to check what the settings do to a running game, how a
 * tutorial opened from them finds its way back, and when a rating is asked for. Player.Play runs a
 * test's steps against one launch. Tests of what lasts call it again with the same TempFolder as
 * DataDir, so a later launch meets what an earlier one stored. Some steps set UserProfileData.Ins
 * directly to reach a state without playing up to it.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.UI;

public class SettingsTests
{
    [Fact]
    public void Every_switch_has_its_effect_at_once_and_outlasts_a_crash()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        float[] large = [];
        Player.Play(setup, player =>
        {
            player.LaunchInto(GameMode.Training);
            large = NumberSizes(player);
            Assert.True(SeesClock(player));
            player.Press("btnSetting");
            Assert.True(player.Sees($"v{App.Version}") && player.Sees("Not available") && !player.CanPress("_btnVibrate"));

            player.Sounds.Clear();
            // Sound is pressed three times and ends off, so Large Numbers and Timer are pressed in
            // silence and six presses leave two sounds.
            foreach (var row in (string[])["Sound", "Sound", "Auto Submit", "Sound", "Large Numbers", "Timer"])
                player.Press(row);
            Assert.Equal(["ToggleSound", "ButtonClick"], player.Sounds);
            Assert.Equal("settings_click config_status=off settings=timer", player.Events[^1]);
            AssertSmaller(NumberSizes(player), large);
            Assert.False(SeesClock(player));
        });
        // Nothing closed the dialog in the first launch, so the switches must have been stored
        // without waiting for that.
        Player.Play(setup, player =>
        {
            player.LaunchInto(GameMode.Training);
            AssertSmaller(NumberSizes(player), large);
            Assert.False(SeesClock(player));
            player.Press("btnSetting");
            player.Wait(0.5);
            Assert.Equal([0, 0, 1, 0, 0], Scenes.FindAll<Art.Switch>().Select(look => look.Share));
            player.Press("_btnClose");
            player.Solve();
            player.WaitUntil(() => player.CanPress("New Game"));
        });

        // A tenth must lie between the two sets: if the largest of the small sizes is 50, the
        // smallest of the large ones has to exceed 55.
        static void AssertSmaller(float[] sizes, float[] than) =>
            Assert.True(1.1 * sizes.Max() < than.Min(), $"{sizes.Max()}, {than.Min()}");

        // Matches a clock in its first minute only, so it has to be asked before 01:00.
        static bool SeesClock(Player player) => player.Texts.Exists(text => text.StartsWith("00:"));

        static float[] NumberSizes(Player player) =>
        [
            .. player.Board.ListTileOnBoard.Concat<Tile>(player.Board.ListTileFill)
                .Where(tile => tile is { Type: Tile.TileType.Number, Value: < 100 }).Select(tile => tile._txtValue.ShownSize),
        ];
    }

    [Theory]
    [InlineData(GameMode.Daily)]
    [InlineData(GameMode.Training)]
    public void The_clock_stands_still_while_the_board_cannot_be_played(GameMode mode) => Player.Play(player =>
    {
        player.LaunchInto(mode);
        Pauses(() => player.Press("btnSetting"), () => player.Press("_btnClose"));
        Pauses(() => player.SetMinimised(true), () => player.SetMinimised(false));
        // Help Center opens from inside the settings, so resuming takes two steps, in reverse
        // order. Waiting for IsAside ensures that the app is set aside before Pauses reads the
        // clock.
        Pauses(() =>
        {
            player.Press("btnSetting");
            player.Hammer("Help Center");
            player.WaitUntil(() => App.IsAside);
        }, () =>
        {
            player.Press("_btnBack");
            player.Press("_btnClose");
        });
        Assert.Single(player.EventNames, "help_center_button_click");
        UserProfileData.Ins.HintsLeft = 0;
        UserProfileData.Ins.MarkDirty();
        Pauses(() => player.Press("Hint"), player.ForgoReward);

        player.Win();
        // Fifteen seconds and a trip through the minimised state follow the win, yet the count may
        // gain one at most: coming back must not restart a finished game's clock.
        var final = player.SecondsPlayed;
        player.Wait(10);
        player.SetMinimised(true);
        player.SetMinimised(false);
        player.Wait(5);
        Assert.InRange(player.SecondsPlayed - final, 0, 1);

        // Reads the seconds only after stop has run, so the time taken to get there does not
        // count, and then demands exact equality. The 3 seconds after resume may add 2 to 4, which
        // leaves room for the steps of resume and for whole seconds.
        void Pauses(Action stop, Action resume)
        {
            stop();
            var seconds = player.SecondsPlayed;
            player.Wait(3);
            Assert.Equal(seconds, player.SecondsPlayed);
            resume();
            player.Wait(3);
            Assert.InRange(player.SecondsPlayed - seconds, 2, 4);
        }
    });

    [Theory]
    [InlineData(GameMode.Classic, false)]
    [InlineData(GameMode.Classic, true)]
    [InlineData(GameMode.Daily, false)]
    [InlineData(GameMode.Daily, true)]
    [InlineData(GameMode.Training, false)]
    [InlineData(GameMode.Training, true)]
    public void The_tutorial_played_from_the_settings_returns_to_an_untouched_game(GameMode mode, bool skips) => Player.Play(player =>
    {
        player.LaunchInto(mode);
        // As after a first run that ended on the tutorial's last page.
        UserProfileData.Ins.firstTutorial = true;
        // A right and a wrong move set the game apart from a fresh one, so a return that merely
        // restarted it would show.
        player.Place(player.Board.ARightMove());
        player.Place(player.Board.AWrongMove());
        player.Press("btnSetting");
        // Taken with the settings open, while the clock stands still, so the seconds must match
        // exactly even after the wait below.
        var before = Describe();

        player.ToNextBoard(() => player.Press("Tutorial"));
        player.ToNextBoard(() => LeaveTutorial(player, skips));
        player.Wait(3);
        Assert.Equal(before, Describe());
        player.Press("_btnClose");

        player.Press("_btnBack");
        player.WaitForLobby();
        Assert.False(DialogManager.Instance.IsShowingDialog(DialogType.Setting));

        // Writes 0 for the hearts in Training and for the seconds in Classic, which keeps those
        // figures out of the comparison.
        string Describe() => $"{GameController.Instance.CurMode} {(mode == GameMode.Training ? 0 : player.Hearts)} "
            + $"{(mode == GameMode.Classic ? 0 : player.SecondsPlayed)}\n{player.Board.Picture()}";
    });

    [Fact]
    public void A_tutorial_tile_that_lands_as_the_tutorial_is_skipped_is_no_move_of_the_game() => Player.Play(player =>
    {
        player.LaunchIntoClassic();
        var before = player.Board.Picture();
        player.Press("btnSetting");
        // Skips at fifteen different moments, 10 to 24 frames after the tile is sent off, to meet
        // it around its landing. The settings are open again after each skip, so the next round
        // can press Tutorial at once.
        for (var frames = 10; frames < 25; frames++)
        {
            player.ToNextBoard(() => player.Press("Tutorial"));
            player.Click(player.Board.GetTutorialEmptyTile(0)!);
            player.Click(player.Board.GetTutorialFillingTile(0)!);
            player.Wait((double)frames / Player.FramesPerSecond);
            player.ToNextBoard(player.SkipTutorial);
            Assert.Equal(before, player.Board.Picture());
        }
    });

    [Fact]
    public void The_tutorial_played_from_the_lobby_returns_there_even_after_one_played_from_a_game() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Daily);
        player.Press("btnSetting");
        player.ToNextBoard(() => player.Press("Tutorial"));
        player.ToNextBoard(player.SkipTutorial);
        player.Press("_btnClose");
        player.Win();
        player.Press("Continue");
        player.WaitForLobby();

        player.Press("_btnSetting");
        player.ToNextBoard(() => player.Press("Tutorial"));
        player.Press("Skip");
        player.Press("No");
        player.SkipTutorial();
        player.WaitForLobby();
        player.WaitUntil(() => player.CanPress("Help Center"));
        // Splitting "name key=yes" at '=' and ' ' puts the answer at index 2. The first yes is the
        // daily game's skip; the no and the second yes are the lobby's.
        Assert.Equal(["yes", "no", "yes"],
            player.Events.Where(line => line.StartsWith("tutorial_skip_popup")).Select(line => line.Split('=', ' ')[2]));
    });

    [Fact]
    public void A_rating_is_asked_for_from_the_second_launch_on_once_a_day_until_it_is_given()
    {
        using var folder = new TempFolder();
        const string WithStore = """{"storePageUrl": "https://store.example/q"}""";
        (int Day, string? Answer)[] launches = [(1, null), (1, "Not Now"), (1, null), (2, "Rate Us"), (3, null)];
        // Day 1 has three launches: the first is too early to ask, the second is put off, the
        // third falls on the same day. Day 2 asks again and gets its rating, so day 3 stays quiet.
        foreach (var (day, answer) in launches)
        {
            var setup = new Setup { DataDir = folder.Path, Now = new(2026, 3, day), Settings = WithStore };
            Player.Play(setup, player =>
            {
                player.LaunchInto(GameMode.Classic);
                // Counts the prompts already listed at launch, so that Skip below leaves only
                // those of this launch.
                var asked = player.EventNames.Count(name => name == "rating_popup");
                player.Win();
                player.ToNextBoard(() => player.Press("Next Stage"));
                player.Win();
                player.ToNextBoard(() =>
                {
                    player.Press("Next Stage");
                    if (answer is not null)
                        player.Hammer(answer);
                });
                Assert.Equal(answer is null ? [] : [$"rating_popup mode=classic action={answer.ToLowerInvariant()}"],
                    player.Events.Where(line => line.StartsWith("rating_popup")).Skip(asked));
                Assert.Equal(answer == "Rate Us" ? ["https://store.example/q"] : [], player.Host.Opened);
            });
        }
    }

    [Theory]
    [InlineData(GameMode.Daily, "Continue", "daily challenge", "tab_Home")]
    [InlineData(GameMode.Training, "Home", "training", "tab_Home")]
    [InlineData(GameMode.Training, "New Game", "training", "Intermediate")]
    public void The_rating_prompt_comes_between_a_result_and_what_follows(GameMode mode, string button, string label, string next) =>
        Player.Play(player =>
    {
        player.LaunchInto(mode);
        // A first launch asks for no rating, so the flag is cleared to bring up the prompt within
        // a single launch.
        UserProfileData.Ins.FirstLogin = false;
        player.Win();
        player.Press(button);
        // Gives the next screen time to appear, so its absence shows that the prompt holds it
        // back.
        player.Wait(1);
        Assert.False(player.Sees(next));
        player.Press("Rate Us");
        player.WaitUntil(() => player.Sees("This build has no store page."));
        player.WaitUntil(() => player.Sees(next));
        Assert.Single(player.Events, $"rating_popup mode={label} action=rate us");
    });

    static void LeaveTutorial(Player player, bool skips)
    {
        if (skips)
        {
            player.SkipTutorial();
            return;
        }
        player.FinishTutorial();
        player.Press("Continue");
    }
}
