/*
 * Checks how DialogManager creates, keeps, stacks and closes dialogs, and how a single dialog
 * behaves while it is shown and hidden. Most tests go through the local Play, which opens the
 * dialog scene before the script runs. GetDialog fetches a dialog without showing it, while
 * ShowDialog also puts it among showingDialogs. That list, the manager and the dialogs belong to
 * the current scene, so a scene change starts afresh.
 */
using Quillbex.Art;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.UI;

public class DialogTests
{
    /// <summary>
    /// Read anew at each use, so that after a scene change the tests talk to the manager of the new
    /// scene.
    /// </summary>
    static DialogManager Dialogs => DialogManager.Instance;

    [Fact]
    public void A_dialog_is_kept_for_its_scene_and_made_anew_in_the_next() => Play(player =>
    {
        var first = Dialogs.ShowDialog(DialogType.Common);
        Assert.Same(first, Dialogs.GetDialog(DialogType.Common));
        Assert.Equal("Dialogs/dialog_common/Card/btnYes", player.Find("Yes").Path);

        player.OpenDialogScene();
        Assert.False(Dialogs.IsShowingDialog(DialogType.Common));
        Assert.Null(Dialogs.GetCurDialogShowing());
        Assert.False(Dialogs.Pop());
        // Hiding a dialog whose scene has gone must do no harm, and the last shown type is still
        // remembered in the next scene.
        first!.Hide(true);
        Assert.Equal(DialogType.Common, Dialogs.LastShowDialog);

        Assert.NotSame(first, Dialogs.ShowDialog(DialogType.Common));
        Assert.True(player.Sees("Yes"));
    });

    [Fact]
    public void Every_type_has_a_dialog_of_a_class_of_its_own() => Player.Play(player =>
    {
        player.LaunchToLobby();
        var types = Enum.GetValues<DialogType>().Where(type => type != DialogType.None).ToList();
        Assert.All(types, type => Assert.Equal(type, Dialogs.GetDialog(type)?.type));
        // A type whose dialog shared its class with another would slip past the check of the type
        // field, but not past this one.
        Assert.Distinct(types.Select(type => Dialogs.GetDialog(type)!.GetType()));
    });

    [Fact]
    public void The_stack_holds_each_dialog_once_and_closes_from_the_top() => Play(player =>
    {
        var (common, restart) = (Dialogs.ShowDialog(DialogType.Common), Dialogs.ShowDialog(DialogType.Restart));
        // The current dialog is the one at the front of the list, the longest shown, whereas Pop
        // closes the one at the back. With Common shown first and Restart second, Common is
        // current.
        Assert.Same(common, Dialogs.GetCurDialogShowing());
        // Showing it again moves Common to the back instead of adding it twice, so Restart becomes
        // the current one and Pop then closes Common.
        Dialogs.ShowDialog((int)DialogType.Common);
        Assert.Equal([restart!, common!], Dialogs.showingDialogs);
        Assert.Same(restart, Dialogs.GetCurDialogShowing());

        Assert.True(Dialogs.Pop());
        Assert.False(Dialogs.IsShowingDialog(DialogType.Common));
        Assert.True(Dialogs.IsShowingDialog(DialogType.Restart));

        Dialogs.Remove(DialogType.Restart);
        Assert.Null(Dialogs.GetCurDialogShowing());
        // Removal is finished only after a frame, so the check that the object is gone has to wait
        // for one.
        player.Frame();
        Assert.False(restart.IsAlive());
        Assert.False(Dialogs.Pop());

        Dialogs.ShowDialog(33);
        Dialogs.ShowDialog(34);
        Assert.Null(Dialogs.ShowDialog(DialogType.None));
        Assert.Empty(Dialogs.showingDialogs);
    });

    [Fact]
    public void Extra_copies_are_not_kept_and_go_when_they_are_closed() => Play(player =>
    {
        var kept = Dialogs.ShowDialog(DialogType.Common)!;
        // With this flag on the kept dialog, each further ShowDialog makes a new copy instead of
        // returning the kept one.
        kept.isMultiInstances = true;
        var (second, third) = (Dialogs.ShowDialog(DialogType.Common), Dialogs.ShowDialog(DialogType.Common)!);
        third.SetTouchOutsideEvent();
        // A click near the corner falls outside the card, and closes only the third copy, which
        // was given the touch event.
        player.Click(new Vector2(20));
        Assert.Equal([kept, second!], Dialogs.showingDialogs);

        Dialogs.CloseAll();
        player.Frame();
        // Closing destroys the extra copies but only hides the kept dialog, whose object therefore
        // remains as the layer's one child.
        Assert.Equal([kept.Object], CoreManagers.Instance.GetLayerDialogManager().Children);
        Assert.Same(kept, Dialogs.GetDialog(DialogType.Common));
    });

    [Theory]
    [InlineData(true, "shown hidden")]
    [InlineData(false, "")]
    public void Only_an_animated_show_or_hide_raises_its_event_and_not_at_once(bool animation, string expected) => Play(player =>
    {
        var (dialog, heard) = (Dialogs.GetDialog(DialogType.Common)!, new List<string>());
        dialog.OnShowTweenCompleted += () => heard.Add("shown");
        // Notes whether the dialog is still active when its hide event comes; listeners may count
        // on it being inactive by then.
        dialog.OnHideTweenCompleted += () => heard.Add(dialog.Object.IsActive ? "too early" : "hidden");
        // With the clock's scale at zero no game time passes, so the events must come with the
        // next frame and not after a scaled delay.
        Clock.Scale = 0;

        dialog.Show(animation);
        Assert.Empty(heard);
        player.Frame();
        dialog.Hide(animation);
        player.Frame();
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.False(dialog.Object.IsActive);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dialog_is_whole_from_its_first_frame_however_it_last_went(bool animation) => Play(player =>
    {
        var dialog = Dialogs.GetDialog(DialogType.Restart)!;
        dialog.Show(animation);
        var first = player.Look().Bytes;
        player.Wait(1);
        // Equal bytes in the first frame and a second later mean that nothing in the picture was
        // still fading or growing.
        Assert.True(first.AsSpan().SequenceEqual(player.Look().Bytes));

        dialog = Dialogs.GetDialog(DialogType.Common)!;
        // Shows the dialog again in the very frame of its hide, and then one frame of 1/60 second
        // later.
        foreach (var framesHidden in new[] { 0, 1 })
        {
            dialog.Hide(true);
            player.Wait(framesHidden / 60.0);
            dialog.Show(animation);
            Assert.True(player.CanPress("btnYes") && dialog.darkPanel!.Alpha > 0.5f);
            player.Wait(0.1);
            // Checked a second time because a hide still under way could undo the new showing a
            // moment after it began.
            Assert.True(player.CanPress("btnYes") && dialog.darkPanel!.Alpha > 0.5f);
        }
    });

    [Fact]
    public void A_dark_dialog_rises_out_of_the_dark_at_every_showing() => Play(player =>
    {
        // A plain dark dialog with no content takes the place of the Win dialog, so only the
        // common rise and fade are measured.
        Resources.RegisterTemplate(PathOf(DialogType.Win), () => Kit.DarkDialog(new BaseDialog(), _ => []));
        var dialog = Dialogs.GetDialog(DialogType.Win)!;
        // The second showing must start again from 50 below and a clear dark, not from where the
        // first one ended.
        for (var showing = 0; showing < 2; showing++)
        {
            dialog.Show(false);
            Assert.False(Dialogs.IsShowingDialog(DialogType.Win));
            player.Frame();
            Assert.Equal((true, -50, 0), Look());
            player.Wait(0.4);
            // At 0.4 seconds the content is still short of its place, and by 0.5 it has arrived,
            // so the rise slows towards its end.
            Assert.InRange(Look().Y, -10, -0.1);
            player.Wait(0.1);
            Assert.Equal((true, 0, 0.98f), Look());
            dialog.Hide(false);
        }

        (bool, float Y, float) Look() => (dialog.Object.IsActive, dialog.groupContent!.LocalPosition.Y, dialog.darkAnim!.Alpha);
    });

    [Fact]
    public void The_hand_comes_late_in_the_world_and_not_at_all_once_it_is_hidden() => Play(player =>
    {
        Resources.RegisterTemplate(PathOf(DialogType.TutorialHand), () => new BaseDialog());
        var hand = Dialogs.GetDialog(DialogType.TutorialHand)!;
        hand.Show(true);
        Assert.Equal(0.3, player.WaitUntil(() => hand.Object.IsActive), 0.02);
        // The hand is active but does not count as a dialog on the stack.
        Assert.Null(Dialogs.GetCurDialogShowing());

        hand.Hide(false);
        hand.Show(true);
        player.Wait(0.1);
        // Hidden 0.1 seconds into the 0.3 second delay, the hand must not appear when that delay
        // runs out.
        hand.Hide(false);
        player.Wait(1);
        Assert.False(hand.Object.IsActive);
    });

    [Fact]
    public void A_message_goes_after_its_own_time_and_never_takes_a_later_showing_with_it() => Play(player =>
    {
        var loading = Dialogs.GetDialog<DialogLoading>(DialogType.Loading);
        loading.ShowWithDuration("First", 1);
        player.Wait(0.6);
        loading.ShowWithDuration("Second", 1);
        // The first message would have ended 0.4 seconds after the second began. A full second
        // here shows that its timer no longer applies.
        Assert.Equal(1, player.WaitUntil(() => !player.Sees("Second")), 0.04);

        loading.ShowWithDuration("Third", 1);
        // A plain showing replaces the timed message: the default text returns and is still there
        // after 2 seconds, past the third message's 1.
        Dialogs.ShowDialog(DialogType.Loading);
        player.Wait(2);
        Assert.True(player.Sees("Loading..."));
        Assert.Equal(1, loading.loadingFrame.Alpha);

        loading.Hide(false);
        player.Wait(0.5);
        Assert.True(Engine.CanRestFor(1));
    });

    [Theory]
    [InlineData("btnYes", true, "yes")]
    [InlineData("Never", true, "no")]
    [InlineData("btnClose", true, "no")]
    [InlineData("btnClose", false, "")]
    public void A_common_question_runs_the_pressed_answer_once(string button, bool hasNo, string expected) => Play(player =>
    {
        var heard = "";
        Dialogs.GetDialog<DialogCommon>(DialogType.Common)
            .Setup("Sure?", "Quite sure?", () => heard += "yes", hasNo ? () => heard += "no" : null, "Always", "Never");
        // The dialog is set up once but shown twice, and a single "yes" is expected: an answer is
        // used up by the first press.
        for (var showing = 0; showing < 2; showing++)
        {
            Dialogs.ShowDialog(DialogType.Common);
            Assert.Equal(hasNo, player.Sees("Never"));
            player.Press(button);
            Assert.Empty(player.Texts);
        }
        Assert.Equal(expected, heard);
        Assert.Empty(player.Sounds);
    });

    /// <summary>
    /// Inside this class the short name Play means this wrapper. The test that needs the lobby
    /// calls Player.Play directly instead.
    /// </summary>
    static void Play(Action<Player> script) => Player.Play(player =>
    {
        player.OpenDialogScene();
        script(player);
    });
}
