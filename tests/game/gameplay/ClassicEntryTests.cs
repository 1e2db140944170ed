/*
 * Follows the two ways into Classic: the lobby dialog, which offers New Game or Continue depending
 * on the saved run, and the skipped tutorial, which goes straight to a Classic board. Both tests
 * compare what is on screen with the saved profile and the events that were sent.
 */
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.UI;

namespace Quillbex.Tests.Gameplay;

public class ClassicEntryTests
{
    [Fact]
    public void The_entry_starts_a_first_run_at_once_and_asks_before_replacing_one() => Player.Play(player =>
    {
        player.LaunchToLobby();
        Assert.Equal("Classic|Stage 1|Score|0|Best Score|0|New Game", Open());
        player.Press("exitButton");
        Assert.False(player.Sees("Stage 1"));
        Open();
        player.ToNextBoard(() => player.Press("New Game"));
        player.Win();
        player.ToNextBoard(() => player.Press("Next Stage"));
        player.Press("_btnBack");
        player.WaitForLobby();

        var run = ClassicGameSaveProfiler.Ins.GameSave!;
        // One stage has been won, so the current and best scores are equal, and Continue now
        // stands before New Game.
        Assert.Equal($"Classic|Stage 2|Score|{run.CurrentScore}|Best Score|{run.CurrentScore}|Continue|New Game", Open());
        player.Press("New Game");
        // Declining the question must leave the saved run untouched. Assert.Same below demands the
        // very same object and not just equal values.
        player.Press("noBtn");
        player.ToNextBoard(() => player.Press("Continue"));
        Assert.Same(run, ClassicGameSaveProfiler.Ins.GameSave);
        Assert.Single(player.EventNames, "classic_continue_home");

        // Opens the dialog and joins its texts from "Classic" onwards, dropping lobby texts that
        // come earlier. One string then checks labels, values and order together.
        string Open()
        {
            DialogManager.Instance.ShowDialog(DialogManager.DialogType.PlayClassic);
            return string.Join('|', player.Texts.SkipWhile(text => text != "Classic"));
        }
    });

    [Fact]
    public void Skipping_the_first_tutorial_starts_Classic_and_the_tutorial_is_done_for_good() => Player.Play(player =>
    {
        player.Launch();
        player.WaitForBoard();
        player.ToNextBoard(player.SkipTutorial);
        Assert.Equal(GameMode.Classic, Quillbex.Gameplay.GameController.Instance.CurMode);
        Assert.True(Tolva.UserProfileData.Ins is { IsTutorial: false, firstTutorial: false });
        Assert.Single(player.Events, "tutorial_skip_popup action=yes location=home_screen");
        player.CheckSaved();
    });
}
