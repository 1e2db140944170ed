/*
 * Checks the home page of the lobby: which play buttons it offers, how each mode is begun,
 * continued or replaced, and how the daily card and the settings behave after a visit to the
 * board. Tests typically press a button, wait for the next board, then return with GoBack and read
 * the page again. PlayButtons and Card turn what is visible into one string, so a missing, extra
 * or reordered button shows up as a plain difference.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class HomeTests
{
    /// <summary>
    /// Rule 0 puts New Game and Training side by side, while the others lead to Classic through a
    /// button of its own. Rule 7 shares the layout of 1 and 2 but must not bring up the Classic
    /// offer after a game.
    /// </summary>
    [Theory]
    [InlineData(0, "playDaily _btnOnlyNewGame btnTraining", false)]
    [InlineData(1, "playDaily _btnOnlyNewTraining _btnPlayClassic", true)]
    [InlineData(2, "playDaily _btnOnlyNewTraining _btnPlayClassic", true)]
    [InlineData(7, "playDaily _btnOnlyNewTraining _btnPlayClassic", false)]
    public void The_remote_rule_picks_the_layout_and_what_follows_a_Classic_game(int flow, string buttons, bool offersClassic) =>
        Player.Play(new Setup { RemoteConfig = $$"""{"MainMenuTrainingModeCenter": {{flow}}}""" }, player =>
        {
            player.LaunchToLobby();
            Assert.Equal(buttons, PlayButtons(player));
            // Outside rule 0 the board is two presses away, because Classic only opens the choice
            // that holds New Game.
            player.ToNextBoard(() => Array.ForEach<string>(flow == 0 ? ["New Game"] : ["Classic", "New Game"], player.Press));
            GoBack(player);
            Assert.Equal(offersClassic, player.Sees("dialog_play_classic"));
            Assert.False(Defines.IsFromEndless);
        });

    [Fact]
    public void A_Classic_game_is_continued_as_it_was_and_replaced_only_after_a_yes() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // Hammering the button must still start one game, which the count on the next line checks.
        player.ToNextBoard(() => player.Hammer("New Game"));
        Assert.Equal(1, ClassicGameSaveProfiler.Ins.NewGameCount);
        // One placed tile tells this board from a fresh one, for the comparison after Continue.
        player.Place(player.Board.ARightMove());
        var board = player.Board.Picture();
        GoBack(player);
        Assert.Equal("playDaily _btnContinueClassic _btnNewClassic btnTraining", PlayButtons(player));

        // Answering No must leave the saved game untouched, so Continue brings back the same
        // picture.
        player.Press("New Game");
        player.Press("No");
        player.ToNextBoard(() => player.Press("Continue"));
        Assert.Equal(board, player.Board.Picture());
        Assert.Single(player.Events, "classic_continue level=Beginner board_number=2 stage=1");

        GoBack(player);
        player.Press("New Game");
        player.ToNextBoard(() => player.Hammer("Yes"));
        Assert.Equal(2, ClassicGameSaveProfiler.Ins.NewGameCount);
        // A replaced game starts with no tile on the board, so the one placed earlier must be
        // gone.
        Assert.DoesNotContain(player.Board.ListTileFill, tile => tile.IsOnBoard);
    });

    /// <summary>
    /// With flow 0 the usual Training button and the same difficulty lead back into the saved game.
    /// With flow 1 there are separate buttons, and only the one for a new game discards it.
    /// </summary>
    [Theory]
    [InlineData(0, "btnTraining Beginner", true)]
    [InlineData(1, "_btnContinueTraining", true)]
    [InlineData(1, "_btnNewTraining Beginner", false)]
    public void Training_goes_on_unless_a_new_one_is_asked_for(int flow, string presses, bool goesOn) =>
        Player.Play(new Setup { RemoteConfig = flow == 0 ? null : Player.TrainingFirst }, player =>
        {
            player.LaunchInto(GameMode.Training);
            player.Place(player.Board.ARightMove());
            // Puts at least three seconds on the clock. A game that goes on keeps them, while a
            // new one starts below three.
            player.Wait(3);
            GoBack(player);
            // Only the layout with a continue button shows the time and difficulty of the saved
            // game.
            Assert.Equal(flow != 0, player.Sees($"00:{player.SecondsPlayed:00} - Beginner"));

            player.ToNextBoard(() => Array.ForEach(presses.Split(' '), player.Press));
            Assert.Equal((goesOn, goesOn), (player.Board.ListTileFill.Exists(tile => tile.IsOnBoard), player.SecondsPlayed >= 3));
        });

    [Fact]
    public void The_card_follows_the_challenge_of_today_into_tomorrow() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // Gets the how-to out of the way, which would otherwise cover the Daily page at the first
        // visit.
        player.SkipDailyHowTo();
        Assert.Equal("Daily Challenge 5 Mar 2026 Play", Card(player));
        player.ToNextBoard(() => player.Press("playDaily"));
        Assert.Single(player.Events, logged => logged.StartsWith("dc_start location=home_screen") && logged.EndsWith("date=3/5/2026"));
        GoBack(player);
        // Merely opening the board counts as begun: no tile was placed, yet the card offers
        // Continue.
        Assert.Equal("Daily Challenge 5 Mar 2026 Continue", Card(player));

        player.ToNextBoard(() => player.Press("continueDaily"));
        player.Win();
        // The scene is left only once the save marks the day as completed, because the card reads
        // its state from there.
        player.WaitUntil(() => DailyChallengeSave.Ins.GetChallengeData(Clock.Now)!.IsCompleted);
        Scenes.Load(Defines.SCENE_HOME);
        player.Press("Completed");
        player.WaitForLobby();
        player.OpenTab("Home");
        player.OpenTab("Daily");
        // The card and the tab bar each log an entry with their own location. The list is exact,
        // so starting a board from the card must not log one.
        Assert.Equal(
            ["dc_entry location=home_screen", "dc_entry location=navigation_bar"],
            player.Events.Where(logged => logged.StartsWith("dc_entry")));

        player.OpenTab("Home");
        // The date changes while the game has no focus, so the card must refresh when the focus
        // comes back and not only when the lobby loads.
        player.SetFocus(false);
        player.Host.SetClock(new DateTime(2026, 3, 6, 7, 0, 0));
        player.SetFocus(true);
        Assert.Equal("Daily Challenge 6 Mar 2026 Play", Card(player));
    });

    [Theory]
    [InlineData("Home", "home_screen")]
    [InlineData("Daily", "dc")]
    [InlineData("Journey", "journey")]
    [InlineData("Statistic", "statistics")]
    public void The_settings_of_each_page_are_open_again_after_the_tutorial_until_they_are_closed(string tab, string location) =>
        Player.Play(player =>
        {
            player.LaunchToLobby();
            player.SkipDailyHowTo();
            player.OpenTab(tab);
            player.Press("_btnSetting");
            Assert.Single(player.Events, $"settings_entry location={location}");
            player.ToNextBoard(() => player.Press("Tutorial"));
            player.SkipTutorial();
            player.WaitForLobby();
            Assert.Equal((tab, true), (TabSystem.LastTab, player.Sees("dialog_setting")));

            player.Press("_btnClose");
            // Another tab than the one under test is opened, to show that closed settings do not
            // come back on a change of page.
            player.OpenTab(tab == "Home" ? "Statistic" : "Home");
            Assert.False(player.Sees("dialog_setting"));
        });

    [Fact]
    public void Entering_the_board_with_no_game_chosen_starts_Classic_and_later_continues_it() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // Calls the handler directly, without a choice of mode. With nothing saved, it must begin
        // Classic.
        player.ToNextBoard(() => PortalScreenObject.Ins!.OnClick_NewGame(isShowAdsInter: false));
        player.Place(player.Board.ARightMove());
        var classic = player.Board.Picture();
        GoBack(player);
        // A daily board in between makes Classic no longer the last mode played, so the call below
        // has to go back to Classic on its own account.
        player.ToNextBoard(() => player.Press("playDaily"));
        GoBack(player);

        player.AllowInterstitial();
        player.ToNextBoard(() =>
        {
            PortalScreenObject.Ins!.OnClick_NewGame(isShowAdsInter: true);
            // With ads asked for, the board comes only after the interstitial is closed, and the
            // interrupt flag must be down again by then.
            player.CloseInterstitial();
        });
        Assert.Equal((GameMode.Classic, classic), (GameController.Instance.CurMode, player.Board.Picture()));
        Assert.False(AdsManager.IsInterruptToShowAds);
    });

    static void GoBack(Player player)
    {
        player.Press("_btnBack");
        player.WaitForLobby();
    }

    /// <summary>
    /// Finds the card by its component and not by its name. Single fails if the card is hidden or
    /// there twice.
    /// </summary>
    static string Card(Player player) => player.Sightings.Single(seen => seen.Object.Get<UIHomeCalendar>() is not null).Text;

    /// <summary>
    /// Keeps what can be pressed, has a text and lies under the home tab, and returns the last part
    /// of each path in the order of the sightings.
    /// </summary>
    static string PlayButtons(Player player) => string.Join(' ', player.Sightings
        .Where(seen => seen.IsPressable && seen.Text != "" && seen.Object.GetAbove<TabHome>() is not null)
        .Select(seen => seen.Path.Split('/')[^1]));
}
