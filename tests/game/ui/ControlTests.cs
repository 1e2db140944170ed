/*
 * Checks single controls by putting each on an otherwise empty player, pressing or calling it, and
 * then measuring how it looks or how long it takes. WaitUntil returns the seconds that passed
 * before its condition held, so most timing checks compare that number with a small tolerance.
 * Several tests start a second action before the first has finished, to show that the later one
 * decides the final state.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Tests.UI;

public class ControlTests
{
    static readonly Vector2 Middle = Screen.Size / 2;

    [Theory]
    [InlineData(0.05, true, 0)]
    [InlineData(0.35, true, 3)]
    [InlineData(1, false, 1)]
    public void A_push_button_acts_until_it_is_let_go(double seconds, bool repeats, int expected) => Player.Play(player =>
    {
        var (button, pushes, holds) = (new PushButton { RepeatPushAndHold = repeats }.Sized(200), 0, 0);
        button.OnPush += () => pushes++;
        button.OnPushAndHold += () => holds++;
        player.Show(button);
        player.Down(Middle);
        // The pointer slides off to the corner before any hold is due, yet the push and the holds
        // must still count.
        player.Move(Vector2.One);
        player.Wait(seconds);
        player.Up(Vector2.One);
        // One more second after release would reveal a hold that keeps repeating.
        player.Wait(1);
        Assert.Equal((1, expected), (pushes, holds));
    });

    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 1)]
    public void A_held_button_shrinks_and_always_comes_back(bool interactable, float held) => Player.Play(player =>
    {
        var button = new MoveWithButton { Interactable = interactable, _checkBtnPlayDaily = true }.Sized(200);
        var layout = button.Object.Add(new Stack(Axis.Horizontal));
        player.Show(button);
        player.Down(Middle);
        player.Wait(0.1);
        // A button that is not interactable keeps its scale of 1, but its layout is switched off
        // during the press all the same.
        Assert.Equal((held, false), (button.Object.Scale, layout.Enabled));
        player.Up(Middle);
        // A second press straight after the first release catches the button on its way back. The
        // scale must still end at exactly 1, not at some value in between.
        player.Click(Middle);
        player.Wait(0.2);
        Assert.Equal((1, true), (button.Object.Scale, layout.Enabled));
    });

    [Fact]
    public void A_switch_slides_to_what_it_was_told_last() => Player.Play(player =>
    {
        var slider = Kit.SlidingSwitch();
        var look = slider.Object.Get<Switch>()!;
        player.Show(slider);
        slider.SetupSlider(true);
        Assert.Equal(0.25, player.WaitUntil(() => look.Share == 1), 0.02);
        Assert.Equal(new Vector2(slider.onPosition, 21.93f), slider.toggleImg.Object.Size);

        slider.SetupSlider(false);
        player.Wait(0.1);
        // Overrides a slide that is 0.1 seconds into its 0.25. The long wait afterwards shows that
        // the old slide does not go on and pull the switch back.
        slider.SetupSliderWithoutAnim(true);
        player.Wait(1);
        Assert.Equal(1, look.Share);
    });

    [Fact]
    public void A_shine_sweeps_the_picture_alone_and_rests_before_the_next() => Player.Play(player =>
    {
        var disc = new ShinyImage(Sprites.Pill) { Color = Color.Black }.Sized(400);
        player.Frame();
        // Sampled before the disc is shown. The point is 90 across and 194 up from (540, 960),
        // about 214 away, so it is inside the 400 square but outside the disc's radius of 200. An
        // unchanged colour there means the shine keeps to the picture's shape.
        var paper = player.Look().GetPixel(630, 766);
        player.Show(disc.With(new ShiningItem { shiningTime = 2, shiningDelayTime = 0.5f }));
        player.Wait(1);
        Assert.InRange(player.Look().GetPixel(540, 960).Red, 100, 180);
        Assert.Equal(paper, player.Look().GetPixel(630, 766));

        // A width of zero marks the rest between sweeps, which must then last the 0.5 seconds of
        // shiningDelayTime.
        Assert.Equal(2, player.WaitUntil(() => disc.Width == 0), 0.05);
        Assert.Equal(0.5, player.WaitUntil(() => disc.Width > 0), 0.05);
    });

    [Fact]
    public void A_gem_gets_faster_at_each_waypoint_and_stays_at_the_last() => Player.Play(player =>
    {
        SceneObject gem = new(), corner = new SceneObject().At(100, 0), end = new SceneObject().At(100, 150);
        player.Show(gem, corner, end, new MoveGemStart { _gem = gem, _speed = 100, waypointGameOjects = [corner, end] });
        // The first leg is 100 units at 100 a second, so 1 second. That leaves 0.5 seconds for the
        // 150 units of the second leg, an average of 300 a second.
        Assert.Equal(1.5, player.WaitUntil(() => gem.LocalPosition == end.LocalPosition), 0.05);
        player.Wait(1);
        Assert.Equal(end.LocalPosition, gem.LocalPosition);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_box_is_unseen_until_it_is_shown(bool isBuiltActive) => Player.Play(player =>
    {
        var box = new TextBoxHint { _textHint = Kit.Label("Try this", 40, Color.Clear) };
        // The box may be built active or not; either way it must be inactive once it has been put
        // on the screen.
        box.Holding(box._textHint).Object.IsActive = isBuiltActive;
        player.Show(box);
        Assert.False(box.Object.IsActive);
        box.Show();
        player.Wait(0.5);
        Assert.Equal(["Try this"], player.Texts);
    });

    [Theory]
    [InlineData(typeof(UITransitionScale), 0.5, 0.5)]
    [InlineData(typeof(UITransitionGroupFade), 0.5, 1.5)]
    [InlineData(typeof(UITransitionMaskScale), 0.6, 1.6)]
    public void A_view_reports_when_it_has_come_and_gone_and_then_takes_no_presses(Type kind, double show, double hide)
    {
        var name = kind.FullName!;
        Player.Play(player =>
        {
            var (view, isDone) = (new UIView { ViewName = "Shop" }, false);
            // Only the mask transition needs a mask; for the other kinds the cast gives null and
            // the assignment is skipped.
            var transition = (UITransition)typeof(UIView).Assembly.CreateInstance(name)!;
            (transition as UITransitionMaskScale)?.mask = Kit.Space(10);
            // One toggle serves both ends: true after the show, false after the hide. A report
            // made twice would flip it back.
            view.OnShowAction = view.OnHideAction = () => isDone = !isDone;
            player.Show(view.Holding(Kit.Group("Page", Kit.MainButton("Buy")).With(new OpacityGroup()).With(transition)));
            Assert.Same(view, UIViewManager.Instance.GetView("Shop"));

            view.Show();
            Assert.Equal(show, player.WaitUntil(() => isDone), 0.04);
            Assert.True(player.CanPress("Buy"));
            view.Hide(true);
            Assert.Equal(hide, player.WaitUntil(() => !isDone), 0.04);
            Assert.Null(Pointer.HitAt(Middle).Area);

            // Hidden also takes the view off the manager's register, so its name finds nothing
            // afterwards.
            view.Hidden();
            Assert.Null(UIViewManager.Instance.GetView("Shop"));
        });
    }
}
