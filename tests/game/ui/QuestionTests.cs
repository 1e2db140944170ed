/*
 * Checks that the "don't show again" boxes in the submit and restart dialogs take effect, and that
 * submitting a solved board closes its dialog and leaves the gameplay screen animating at once.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Tests.UI;

public class QuestionTests
{
    [Fact]
    public void A_submitted_board_is_locked_from_the_moment_the_question_goes() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Training);
        player.Solve();
        player.Press("_toggleDontShowAgain");
        player.Press("dialog_submit/Card/_btnSubmit");
        Assert.False(player.Sees("dialog_submit"));
        Assert.True(UIGameplay.Ins!.IsPlayAnim);
        Assert.False(TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard);
    });

    /// <summary>
    /// One press leaves the box ticked and a second clears it. The choice must hold even though the
    /// restart itself is answered with "No".
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_restart_is_asked_about_unless_the_box_was_left_ticked(int ticks, bool asksAgain) => Player.Play(player =>
    {
        player.LaunchIntoClassic();
        player.Press("_btnReset");
        for (var tick = 0; tick < ticks; tick++)
            player.Press("_toggleDontShowAgain");
        player.Press("No");
        player.Press("_btnReset");
        Assert.Equal(asksAgain, player.Sees("dialog_restart"));
    });
}
