/*
 * Checks two dialogs of the daily challenge: the two-page how-to shown at the first visit, and the
 * confirmation that asks whether to continue or restart a day. The how-to test launches twice on
 * one data folder, so what the first session saves decides what the second one shows.
 */
using Quillbex.Lobby;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.Lobby;

public class DailyDialogTests
{
    const string FirstPage = "A puzzle every day", SecondPage = "A trophy every month";

    [Fact]
    public void The_how_to_is_read_page_by_page_at_the_first_visit_and_never_again()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            player.OpenTab("Daily");
            // The how-to must block both the page beneath it and the tabs.
            Assert.False(player.CanPress("Play") || player.CanPress("tab_Home"));
            player.Wait(1);
            foreach (var (pressed, page, button) in ((string, string, string)[])
                [("Continue", SecondPage, "OK"), ("_page1", FirstPage, "Continue"), ("_page2", SecondPage, "OK")])
            {
                player.Press(pressed);
                player.Wait(0.6);
                // Intersect keeps the order of the screen texts, so this also proves that the
                // other page and the other button are out of sight.
                Assert.Equal([page, button], player.Texts.Intersect([FirstPage, SecondPage, "Continue", "OK"]));
                Assert.Equal(Screen.Width / 2, player.Find(page).Rect.Center.X, tolerance: 0.5f);
            }
            player.Press("OK");
            Assert.True(player.CanPress("Play"));
            // Three page changes log only two continue events; OK logs the finish.
            Assert.Equal(["dc_entry", "dc_tutorial_popup", "dc_tutorial_continue", "dc_tutorial_continue", "dc_tutorial_finish"],
                player.EventNames[^5..]);
        });
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            player.OpenTab("Daily");
            Assert.True(player.CanPress("Play"));
        });
    }

    [Fact]
    public void The_confirmation_names_its_day_and_passes_on_the_answer() => Player.Play(player =>
    {
        player.LaunchToLobby();
        var dialog = DialogManager.Instance.GetDialog<DialogConfirmDaily>(DialogType.ConfirmDaily);
        List<string> answers = [];
        dialog.Setup(PortalScreenObject.Ins!, new DateTime(2024, 3, 5));
        // The handlers are added once and the dialog is shown three times, so an answer must
        // neither be lost nor doubled by showing it again.
        dialog.OnContinue += () => answers.Add("continue");
        dialog.OnRestart += () => answers.Add("restart");
        // The exit button closes the dialog like the others but must raise neither event, which
        // leaves two answers from three presses.
        foreach (var button in (string[])["restartButton", "exitButton", "continueButton"])
        {
            dialog.Show(false);
            Assert.True(player.Sees("05 Mar 2024"));
            player.Press(button);
            Assert.False(dialog.Object.IsActive);
        }
        Assert.Equal(["restart", "continue"], answers);
    });
}
