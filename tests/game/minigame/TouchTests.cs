/*
 * Checks how touches reach objects in the world, along with the rectangle and camera arithmetic
 * behind them. At turns a world point into the screen point that the Player's pointer needs, so
 * the tests can state positions in world units. Recorder overrides the four touch callbacks and
 * lists their order, while the drag, handle and zone tests look at the resulting position or at
 * the callbacks heard.
 */
using Quillbex.MiniGame;

namespace Quillbex.Tests.MiniGame;

public class TouchTests
{
    sealed class Recorder : TouchObject2D
    {
        public List<string> Calls { get; } = [];

        protected override void OnTouchBegan(Vector2 position) => Calls.Add("began");

        protected override void OnTouchMove(Vector2 position) => Calls.Add("move");

        protected override void OnTouchReleased(Vector2 position) => Calls.Add("released");

        protected override void OnTouchCancel(Vector2 position) => Calls.Add("cancel");
    }

    static Vector2 At(float x, float y = 0) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>
    /// The 2 by 2 rectangle reaches from -1 to 1, so 0.5 lies inside and 3 outside. A touch that
    /// begins inside and ends outside is cancelled, and one that begins outside is not heard,
    /// wherever it ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "began released")]
    [InlineData(0, 0.5f, "began move released")]
    [InlineData(0, 3, "began move cancel")]
    [InlineData(3, 0, "")]
    public void A_touch_counts_by_where_it_begins_and_ends_however_quick_it_is(float from, float to, string calls) => Player.Play(player =>
    {
        var recorder = new Recorder().With(new RectEx(2, 2)).Under(null);
        player.Down(At(from));
        player.Up(At(to));
        Assert.Equal(calls, string.Join(' ', recorder.Calls));

        recorder.Calls.Clear();
        // The same touch again, with the press queued instead of played by player.Down, must give
        // the same calls.
        Pointer.QueueDown(At(from));
        player.Up(At(to));
        Assert.Equal(calls, string.Join(' ', recorder.Calls));
    });

    [Fact]
    public void A_dragged_object_keeps_its_grip_and_its_depth() => Player.Play(player =>
    {
        var drag = new TouchDrag().With(new RectEx(2, 2)).Under(null);
        drag.Object.LocalZ = 7;
        // The grip is 0.5 right of the centre. Moving it by (3, 2) must move the centre by as
        // much, not snap it to the pointer, and leave Z at 7.
        player.Drag(At(0.5f), At(3.5f, 2));
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 2, 7), drag.Object.Position), 0.001f);
    });

    [Fact]
    public void A_handle_reports_points_of_the_world_and_a_zone_only_a_release_upon_it() => Player.Play(player =>
    {
        List<string> heard = [];
        new TouchHandle2D { _onTouchBegan = Note("began"), _onTouchMove = Note("move"), _onTouchReleased = Note("released") }
            .Under(null).Object.LocalZ = 7;
        // This zone ends at 1.5, so the release at 4 misses it and the later click at 1 hits it.
        // The handle has no rectangle and still hears both touches, with its own depth of 7 as Z.
        new TouchZone { _onTouchReleased = () => heard.Add("zone") }.With(new RectEx(3, 3)).Under(null);
        player.Down(At(1));
        player.Up(At(4));
        player.Click(At(1));
        Assert.Equal(["began 1 7", "move 4 7", "released 4 7", "began 1 7", "released 1 7", "zone"], heard);

        Action<TouchData> Note(string what) => touch => heard.Add($"{what} {touch.WorldPosition.X:0} {touch.WorldPosition.Z}");
    });

    [Fact]
    public void A_rectangle_scales_with_its_offset_and_owns_only_two_of_its_edges() => Player.Play(_ =>
    {
        var rect = new RectEx(2, 1, new Vector3(0.5f, 0, 0)).Scaled(2);
        // Scaling doubles the offset as well as the size: the centre moves to x = 1 and the width
        // becomes 4, so x runs from -1 to 3. The lower edges belong to the rectangle and the upper
        // ones do not, hence 2.9 intersects and 3 does not.
        Assert.Equal(new Rect(-1, -1, 4, 2), rect.GetRect());
        Assert.Equal((true, false), (rect.IsContainsPoint(new(-1, -1)), rect.IsContainsPoint(new(3, 0))));
        Assert.Equal((true, false), (rect.IsIntersectRect(new(2.9f, 0, 1, 1)), rect.IsIntersectRect(new(3, 0, 1, 1))));
    });

    /// <summary>
    /// The narrow aspect, about 0.46, enlarges the view and lowers the camera; at 0.75 both keep
    /// their defaults.
    /// </summary>
    [Theory]
    [InlineData(1080f / 2340, 29.75f, -2.667f)]
    [InlineData(0.75f, Camera.DefaultSize, 0)]
    public void The_camera_is_fitted_to_tall_screens_only(float aspect, float size, float y) => Player.Play(_ =>
    {
        var camera = new Camera();
        new CameraScaler().Fit(camera, aspect);
        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        Assert.Equal(y, camera.Object.Position.Y, 0.01f);
    });
}
