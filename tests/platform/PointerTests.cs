/*
 * Puts a simulated player's pointer and keys to colliders, buttons, a scroll view and a text
 * field, and checks what each makes of them. Every test runs inside Player.Play. Those on
 * colliders hang a Probe on a box in the active scene, which notes its events in a shared diary
 * list, and diary.Read gives only what was noted since it was last read, so the order of the reads
 * matters.
 */
using Quillbex.Art;

namespace Quillbex.Tests.Platform;

public class PointerTests
{
    static Vector2 Middle => Screen.Size / 2;

    static BoxCollider Collider(List<string> diary)
    {
        var collider = new BoxCollider().Sized(2).With(new Probe(diary)).Under(Scenes.Active);
        // A step of no time lets the probe note whatever comes of being put in the scene, and the
        // clearing keeps that out of the first Read.
        Engine.Step(0);
        diary.Clear();
        return collider;
    }

    [Fact]
    public void Every_press_gets_its_release() => Player.Play(player =>
    {
        List<string> diary = [];
        var collider = Collider(diary);

        Pointer.QueueDown(Middle);
        player.Up(Middle);
        Assert.Equal("press, release, click", diary.Read());

        // The drag ends far off the box, so the press still gets its release but no click.
        player.Drag(Middle, new Vector2(-500, 9000));
        Assert.Equal("press, release", diary.Read());

        player.Down(Middle);
        // Losing the focus ends the press with a cancel, so the Up that follows adds nothing.
        player.SetFocus(false);
        player.Up(Middle);
        Assert.Equal("press, cancel, blur", diary.Read());

        player.Down(Middle);
        collider.Enabled = false;
        player.Up(Middle);
        Assert.Equal("press, release", diary.Read());
    });

    [Fact]
    public void What_the_interface_covers_gets_no_press() => Player.Play(player =>
    {
        List<string> diary = [];
        Collider(diary);
        var (cover, group) = (Kit.MainButton("Cover"), new OpacityGroup());
        cover.Clicked += () => diary.Add("cover");
        player.Show(cover.With(group));

        player.Click(Middle);
        // A cover that can't be used still blocks the pointer: two clicks leave one "cover" in the
        // diary, and nothing from the box behind.
        group.Interactable = false;
        player.Click(Middle);
        Assert.Equal("cover", diary.Read());

        group.BlocksPointer = false;
        player.Click(Middle);
        Assert.Equal("press, release, click", diary.Read());
    });

    [Fact]
    public void Colliders_report_contacts_and_answer_overlap_queries() => Player.Play(player =>
    {
        List<string> diary = [];
        var (still, trigger) = (Collider(diary), new BoxCollider { IsTrigger = true }.Sized(2).At(1.5f, 0).Under(Scenes.Active));
        var found = new BoxCollider?[1];
        player.Wait(0.1);
        Assert.Equal((1, still), (BoxCollider.Overlapping(still.Bounds, found), found[0]));

        trigger.At(9, 0);
        player.Wait(0.1);
        Assert.Equal("touch, part", diary.Read());
        Assert.Equal(0, BoxCollider.Overlapping(new Rect(3, 0, 1, 1), found));
    });

    [Fact]
    public void A_scroll_view_takes_a_drag_from_its_button_coasts_and_keeps_to_its_ends() => Player.Play(player =>
    {
        var clicks = 0;
        var rows = Enumerable.Range(0, 30).Select(row => Kit.PlainButton($"Row {row}")).ToList();
        rows.ForEach(row => row.Clicked += () => clicks++);
        var view = Kit.Scroller(Axis.Vertical, Kit.Column(800, 0, rows)).Sized(800, 750);
        player.Show(view);
        Assert.False(player.CanPress("Row 6"));

        player.Drag(Middle, Middle + new Vector2(0, 120));
        var released = view.Offset;
        player.Wait(3);
        Assert.InRange(view.Offset, released + 100, view.Range);

        Pointer.QueueWheel(new Vector2(0, -100));
        player.Wait(4);
        Assert.Equal(0, view.NormalizedPosition, 0.01);

        // Position runs against Offset: 1 is the top, at Offset 0, and 0 is the end. Pulling down
        // from the top takes Offset below 0, and the wait lets it spring back.
        view.NormalizedPosition = 1;
        player.Drag(Middle, Middle - new Vector2(0, 300));
        Assert.True(view.Offset < 0);
        player.Wait(2);
        player.Press("Row 0");
        Assert.Equal((0, 1), (view.Offset, clicks));
    });

    [Fact]
    public void A_text_field_takes_keys_only_after_a_click() => Player.Play(player =>
    {
        var (field, sent) = (Kit.Field("Name"), "");
        field.Submitted += text => sent = text;
        player.Show(field);
        player.Type("no");
        player.Click(field);
        player.Type("<size=9>é😀");
        // The emoji is two chars in a string, and one Backspace has to take both.
        player.Hit(Key.Backspace);
        player.Hit(Key.Enter);
        Assert.Equal("<size=9>é", sent);
        Assert.Contains("<size=9>é|", player.Texts);
    });
}
