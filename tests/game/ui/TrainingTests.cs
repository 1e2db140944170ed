/*
 * Plays Training mode through a scripted player: the way in from the tutorial, the locks on
 * difficulties, a win, an unfinished board, and a full board that is submitted rightly or wrongly.
 * Each test hands a script to Player.Play, presses buttons by label or object name, and then reads
 * the board, the logged events or the Beginner statistics. Those figures live in singletons, so
 * they are read inside the script, while its player is running. The waits are part of the checks,
 * since many of them prove when the clock runs and when it stands still.
 */
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.UI;

public class TrainingTests
{
    /// <summary>
    /// Looked up again at each use, so a check made after a win or a loss sees the figures as they
    /// are by then.
    /// </summary>
    static StatisticsSaveData Beginner =>
        TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Beginner).GetStatistic(StatisticsSave.Filter.AllTime);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_first_run_leads_into_Training_under_the_other_home_layouts(int layout, bool skips) =>
        Player.Play(new Setup { RemoteConfig = $$"""{"MainMenuTrainingModeCenter": {{layout}}}""" }, player =>
    {
        player.Launch();
        player.WaitForBoard();
        if (skips)
            player.SkipTutorial();
        else
            player.FinishTutorial();
        player.Press("Continue");
        player.Press("_btnBG");
        player.Wait(1);
        // Neither way out of the tutorial clears this flag. It falls only in the steps below,
        // which choose a difficulty.
        Assert.True(UserProfileData.Ins.firstTutorial);

        player.Press("Continue");
        player.ToNextBoard(() => player.Hammer("Beginner"));
        Assert.True(UserProfileData.Ins is { firstTutorial: false, IsTutorial: false });
        // Both kinds of event are let through the filter, so a single match also proves that the
        // board was not logged as continued.
        Assert.Equal("training_start location=tutorial_complete_screen level=Beginner board_number=1",
            Assert.Single(player.Events, line => line.StartsWith("training_start") || line.StartsWith("training_continue")));
        // The clock is held until _btnConfirm is pressed: these 3 seconds count as 0, and the 2.5
        // after the press read as 2 whole seconds.
        player.Wait(3);
        Assert.Equal(0, player.SecondsPlayed);
        player.Press("_btnConfirm");
        player.Wait(2.5);
        Assert.Equal(2, player.SecondsPlayed);
        player.CheckSaved();
    });

    /// <summary>
    /// With no rules given, the locks ask for 1, 4 and 10 levels. A condition of 0 shows no lock,
    /// so [0, 2, 0] leaves one text, and home layout 2 leaves none.
    /// </summary>
    [Theory]
    [InlineData("{}", "Finish 1 Beginner level to unlock|Finish 4 Intermediate levels to unlock|Finish 10 Advanced levels to unlock")]
    [InlineData("""{"Training_UnlockCondition": "{\"conditions\": [0, 2, 0]}"}""", "Finish 2 Intermediate levels to unlock")]
    [InlineData("""{"MainMenuTrainingModeCenter": 2}""", "")]
    public void The_locks_follow_the_rules(string rules, string locks) => Player.Play(new Setup { RemoteConfig = rules }, player =>
    {
        player.LaunchToLobby();
        DialogManager.Instance.ShowDialog(DialogType.TrainingDifficulty);
        player.Wait(0.5);
        var requests = player.Texts.FindAll(text => text.StartsWith("Finish"));
        Assert.Equal(locks, string.Join('|', requests));

        // Earlier sounds are dropped so that the list holds only what the clicks on the locks
        // cause. Silence shows that no lock answered, and Beginner must still be open to a press
        // afterwards.
        player.Sounds.Clear();
        requests.ForEach(request => player.Click(player.Find(request).Rect.Center));
        player.Wait(1);
        Assert.Empty(player.Sounds);
        Assert.True(player.CanPress("Beginner"));
    });

    [Fact]
    public void A_win_unlocks_the_next_difficulty_and_says_so_once() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Training);
        player.Win();
        player.Hammer("New Game");
        player.Press("_btnBG");
        player.Press("New Game");
        player.ToNextBoard(() => player.Press("Beginner"));
        // Read before the second win. That game lasts over a minute, so the first game's time has
        // to stay the best.
        var best = ResultFigures.ConvertSecondToTimeSpamDisplay(Beginner.EndGameData.BestTime);
        // Brings the played time past one minute, which the expected text relies on: 63 seconds
        // would read 01:03.
        player.Wait(60);
        player.Win();
        player.Press("New Game");
        Assert.Equal($"Difficulty=Beginner|Played Time=01:{player.SecondsPlayed - 60:00}|Best Time={best}",
            ResultTests.Figures(DialogType.WinTraining));

        // The ad comes between the choice and the board, so it is closed within the step that
        // leads to the next board.
        player.AllowInterstitial();
        player.ToNextBoard(() =>
        {
            player.Hammer("Intermediate");
            player.CloseInterstitial();
        });
        Assert.Equal(("training_play_win", 2), (AdsManager.m_InterReason, Beginner.Win));
        Assert.True(player.Sees("Intermediate"));
        // Beginner has been won twice by now, yet each event is there once, with the first win
        // ahead of the unlocking.
        Assert.Equal(["training_first_win param_placement=first_win_beginner", "training_level_unlock level=Intermediate"],
            player.Events.Where(line => line.StartsWith("training_first_win") || line.StartsWith("training_level_unlock")));
        Assert.Single(player.Events, "training_start location=result_screen level=Intermediate board_number=1");
        player.CheckSaved();
    });

    /// <summary>
    /// One tile is placed before leaving. Carrying on finds it still on the board (1), and asking
    /// for a new game gives an empty one (0).
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_choice_goes_on_with_an_unfinished_board_unless_a_new_one_was_asked_for(bool isNewGame, int placed) =>
        Player.Play(new Setup { Settings = Player.EagerAds }, player =>
    {
        player.LaunchInto(GameMode.Training);
        player.Place(player.Board.ARightMove());
        player.Press("_btnBack");
        player.WaitForLobby();
        // The flag is set on the dialog already shown, ahead of the press on Beginner that acts on
        // it.
        DialogManager.Instance.ShowDialog<DialogTrainingDifficulty>(DialogType.TrainingDifficulty).IsNewGame = isNewGame;
        player.ToNextBoard(() => player.Press("Beginner"));
        Assert.Equal(placed, player.Board.ListTileFill.Count(tile => tile.IsOnBoard));
    });

    [Fact]
    public void Going_back_from_the_submit_question_restarts_the_clock_and_leaves_a_button() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Training);
        player.Solve();
        // Taken while the submit question is up. The 5 seconds spent on it must not count: with
        // the 2 after going back, the difference is 2 to 3 and not 7.
        var seconds = player.SecondsPlayed;
        player.Wait(5);
        player.Press("dialog_submit/Card/_btnBack");
        player.Wait(2);
        Assert.InRange(player.SecondsPlayed - seconds, 2, 3);
        player.Press("Submit");
        player.WaitUntil(() => player.CanPress("New Game"));
    });

    [Fact]
    public void A_failed_submit_is_put_right() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Training);
        // Keeps the move that would put the board right, to be played once the failure has been
        // continued from.
        var mend = player.SubmitWrongly();
        player.Press("Continue");
        player.ForgoReward();
        // The first video is given up without its reward, so Continue has to be pressed again, and
        // that needs another video loaded.
        player.WaitUntil(AdsManager.IsRewardBasedVideoLoaded);
        var seconds = player.SecondsPlayed;
        player.Hammer("Continue");
        player.EarnReward();
        player.Wait(2);
        Assert.InRange(player.SecondsPlayed - seconds, 2, 3);
        // Continuing does not clear the judgement: the wrong tile stays marked until the right
        // move is placed.
        Assert.Equal(LevelCell.State.Wrong, mend.Tile.JudgedState);

        player.Place(mend);
        player.Press("dialog_submit/Card/_btnSubmit");
        player.Press("Home");
        player.WaitForLobby();
        // One board counts on both sides, as a loss when it was submitted wrongly and as a win
        // once mended.
        Assert.Equal((1, 1), (Beginner.EndGameData.Won, Beginner.EndGameData.Lose));
        Assert.Single(player.Events, "training_fail_result level=Beginner board_number=1 action=continue");
    });

    [Fact]
    public void A_retry_waits_for_its_ad_and_the_next_failure_is_offered_again() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Training);
        // Gives the clock something to lose: after the retry it must read 1, where a clock that
        // ran on would show more than 10.
        player.Wait(10);
        player.SubmitWrongly();
        player.AllowInterstitial();
        player.Hammer("Retry");
        // The failure stays in view while the ad is open. The board is emptied only after the ad
        // has closed.
        Assert.True(player.Sees("Not quite right"));
        player.CloseInterstitial();
        player.Wait(1.5);
        Assert.Equal(1, player.SecondsPlayed);
        Assert.DoesNotContain(player.Board.ListTileFill, tile => tile.IsOnBoard);
        Assert.Single(player.EventNames, "training_fail_result");

        player.SubmitWrongly();
        player.WaitUntil(() => player.CanPress("Retry"));
        Assert.Equal(2, Beginner.EndGameData.Lose);
    });
}
