/*
 * Checks the covers that lie over a whole scene, loading page, splash and spinner, and the motion
 * of a jump, a pressed button and a sliding switch. The cover tests must first build
 * SceneAnimationTemplate with no parent, and then work it through the static GameUtils calls.
 */
using Quillbex.Art;
using Quillbex.Foundation;
using Quillbex.UI;

namespace Quillbex.Tests.UI;

public class CoverTests
{
    [Theory]
    [InlineData(0.5, false, 3.5)]
    [InlineData(3, false, 2)]
    [InlineData(0.5, true, 0)]
    public void The_loading_page_fills_its_bar_before_it_fades_unless_forced(double after, bool isForce, double takes) => Player.Play(player =>
    {
        SceneAnimationTemplate.Build().Under(null);
        GameUtils.ShowFullScreenLoading();
        player.Wait(after);
        var isDone = false;
        GameUtils.HideFullScreenLoading(() => isDone = true, isForce);
        Assert.Equal(takes, player.WaitUntil(() => isDone), 0.05);
        Assert.Empty(player.Texts);
    });

    [Fact]
    public void The_splash_acts_at_its_height_and_a_spinner_shown_twice_stops_with_one_call() => Player.Play(player =>
    {
        var covers = SceneAnimationTemplate.Build().Under(null).Get<SceneAnimation>()!;
        float? alpha = null;
        GameUtils.ShowNormalLoading();
        GameUtils.ShowNormalLoading();
        // Catches the alpha at the moment the action runs. It must be 1, so the action happens
        // while the splash covers the scene fully.
        GameUtils.DoSplashAnimation(() => alpha = covers._splashImage.Alpha);
        Assert.Equal(0.5, player.WaitUntil(() => !covers._splashImage.IsVisible()), 0.05);
        GameUtils.HideNormalLoading();
        var angle = covers._normalLoadingIcon.LocalRotation;
        player.Wait(1);
        // The angle has to be below zero, which proves that the icon was turning, and the same a
        // second later, which proves that one hide stopped both shows.
        Assert.Equal((1, true, angle), (alpha, angle < 0, covers._normalLoadingIcon.LocalRotation));
    });

    [Fact]
    public void A_jump_passes_through_its_peak() => Player.Play(player =>
    {
        var jumper = new SceneObject();
        jumper.DOJump3D(new Vector3(4, 0, 0), 2, 1).Eased(Easing.Linear);
        player.Wait(0.5);
        // Halfway through the one second, a linear jump of height 2 to x = 4 is at x = 2 and at
        // its full height of 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 2, 0), jumper.Position), 0.01f);
        player.Wait(0.5);
        Assert.Equal(new Vector3(4, 0, 0), jumper.Position);
    });

    [Fact]
    public void A_pressed_button_shrinks_from_its_own_scale_and_returns_to_it() => Player.Play(player =>
    {
        var button = Kit.MainButton("Go").Scaled(1.2f).With(new TweenButtonUI());
        player.Show(button);
        player.Down(Player.PointOf(button));
        player.Wait(0.3);
        // The press takes a fifth off the button's own scale: 1.2 × 0.8 = 0.96, not a flat 0.8.
        Assert.Equal(0.96f, button.Object.Scale, 0.001f);
        player.Up(Player.PointOf(button));
        player.Wait(0.3);
        Assert.Equal(1.2f, button.Object.Scale);
    });

    [Fact]
    public void A_sliding_switch_ignores_taps_on_its_way_and_reports_only_taps() => Player.Play(player =>
    {
        List<bool> heard = [];
        var toggle = ToggleSlideTemplate.Build(false, heard.Add);
        player.Show(toggle);
        player.Click(toggle);
        // This tap falls while the handle is still moving. If it counted, the switch would end off
        // and a second value would be heard.
        player.Click(toggle);
        player.Wait(0.3);
        Assert.Equal((true, toggle._onPos.Position), (toggle._onState.IsActive, toggle._handle.Position));
        // Setting the value from code moves the handle at once and does not call the listener.
        toggle.IsSet = false;
        Assert.Equal(toggle._offPos.Position, toggle._handle.Position);
        Assert.Equal([true], heard);
    });
}
