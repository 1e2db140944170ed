/*
 * Drives a ListView inside a real scroller and judges it by the texts that can be seen. Show
 * builds the scroller, initialises the list, fills it with the numbers from 0 and puts it on the
 * player's screen; Shown then reads the visible rows back as one string. Rows are 100 long in a
 * viewport of 450, and the expected strings follow from those two sizes. Puller records the pull
 * callbacks in the order they arrive.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Tests.UI;

public class ListViewTests
{
    const int Viewport = 450, RowSize = 100;

    sealed class Row(SceneObject row) : ItemView(row)
    {
        public override void SetData(object data, int index, int itemCount) => Object.Get<Text>()!.Value = $"{data}";

        public override float GetPrefferedSize() => RowSize;
    }

    sealed class Puller : IPullHandler
    {
        public List<string> Calls { get; } = [];

        public float GetPullingLimit() => 100;

        public void OnBeginPulling() => Calls.Add("begin");

        public void OnEndPulling() => Calls.Add("end");

        /// <summary>
        /// Checks the range but records nothing, so the expected call strings don't depend on how
        /// many frames a pull lasts.
        /// </summary>
        public void OnPulling(float value) => Assert.InRange(value, 0, 1);

        public void OnActionPerformed() => Calls.Add("act");
    }

    static (ListView List, ScrollView Scroll) Show(Player player, int items, Axis axis = Axis.Vertical, Puller? start = null, Puller? end = null)
    {
        var scroll = Kit.Scroller(axis, new SceneObject().Sized(RowSize)).Sized(Viewport);
        var list = scroll.Object.Add<ListView>();
        list.Init(axis == Axis.Vertical, new("row", () => new Text(Fonts.Bold).Sized(RowSize)), row => new Row(row), start, end);
        list.AddData(Enumerable.Range(0, items).Cast<object>());
        player.Show(scroll);
        return (list, scroll);
    }

    /// <summary>
    /// Y grows upwards, so X - Y rises both down a column and along a row to the right. One sort
    /// key therefore gives reading order on either axis.
    /// </summary>
    static string Shown(Player player) => string.Join(' ', player.Sightings
        .Where(seen => seen.OwnText is not null).OrderBy(seen => seen.Rect.X - seen.Rect.Y).Select(seen => seen.OwnText));

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void Ten_thousand_items_scroll_by_on_two_screenfuls_of_rows(Axis axis) => Player.Play(player =>
    {
        var (list, scroll) = Show(player, 10_000, axis);
        Assert.Equal("0 1 2 3 4", Shown(player));
        list.ScrollToEnd(3);
        player.Wait(3.1);
        Assert.Equal("9995 9996 9997 9998 9999", Shown(player));
        // Offset 500,020 hides the first 20 of row 5000, and the viewport ends at 500,470, inside
        // row 5004. That makes five rows in sight.
        scroll.Offset = 500_020;
        player.Frame();
        Assert.Equal("5000 5001 5002 5003 5004", Shown(player));
        Assert.InRange(scroll.Content.Children.Count, 5, 12);
    });

    [Fact]
    public void The_wheel_reaches_items_that_have_not_been_measured() => Player.Play(player =>
    {
        player.Move(Player.PointOf(Show(player, 40).Scroll));
        // Forty rows are 4,000 long, so 3,550 lie beyond the viewport, and 60 notches must cover
        // them at about 60 each.
        for (var notches = 0; notches < 60; notches++)
        {
            Pointer.QueueWheel(-Vector2.UnitY);
            player.Wait(0.1);
        }
        Assert.EndsWith("38 39", Shown(player));
    });

    [Fact]
    public void Changes_show_at_once_and_a_bad_index_changes_nothing() => Player.Play(player =>
    {
        var (list, _) = Show(player, 4);
        list.SetData(1, "one");
        // The indices refer to the list before removal: 0 and 2 go, leaving "one" and 3, while 4
        // is past the end and gives the first error. The insert then lands between the two, and
        // index -1 gives the second error.
        list.RemoveData([0, 2, 4]);
        list.InsertData("new", 1);
        list.SetData(-1, "bad");
        player.Frame();
        Assert.Equal("one new 3", Shown(player));
        Assert.Equal(["index out of bounds", "index out of bounds"], player.TakeErrors());
        list.ClearData();
        list.ScrollToEnd();
        player.Frame();
        Assert.Equal("", Shown(player));
    });

    /// <summary>
    /// Five rows overflow the viewport by 50 and can be pulled past either end; two rows fit, so no
    /// handler is called. Dragging down pulls at the start and dragging up at the end.
    /// </summary>
    [Theory]
    [InlineData(5, -100, "begin end", "")]
    [InlineData(5, -600, "begin act end", "")]
    [InlineData(5, 600, "", "begin act end")]
    [InlineData(2, 600, "", "")]
    public void A_pull_acts_only_when_let_go_at_its_limit(int items, float drag, string atStart, string atEnd) => Player.Play(player =>
    {
        Puller start = new(), end = new();
        var middle = Player.PointOf(Show(player, items, start: start, end: end).Scroll);
        player.Drag(middle, middle + new Vector2(0, drag));
        player.Wait(2);
        Assert.Equal((atStart, atEnd), (string.Join(' ', start.Calls), string.Join(' ', end.Calls)));
    });
}
