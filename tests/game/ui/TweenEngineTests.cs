/*
 * Checks the easing curves by their numbers, and the scheduling of tweens by what their callbacks
 * write down. The scheduling tests go through Play, which sets up an engine in the active scene
 * and hands the script an empty list. Callbacks add to that list as they run, so its order is the
 * order of the calls. Apart from a delay of 0, they run only while the player steps frames.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Tests.UI;

public class TweenEngineTests
{
    /// <summary>
    /// Each row is one point on a curve: CubicOut at 0.5 is 1 - 0.5³ = 0.875. Back and elastic
    /// curves may leave the range from 0 to 1, and a type that is not defined gives p back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(Ease.Type.QuadOutIn, 0.25, 0.125)]
    [InlineData(Ease.Type.CubicOut, 0.5, 0.875)]
    [InlineData(Ease.Type.QuartIn, 0.5, 0.0625)]
    [InlineData(Ease.Type.QuintInOut, 0.75, 0.984375)]
    [InlineData(Ease.Type.SineOut, 0.5, 0.707107)]
    [InlineData(Ease.Type.CircOut, 0.2, 0.6)]
    [InlineData(Ease.Type.ExpoInOut, 0.4, 0.125)]
    [InlineData(Ease.Type.ElasticOut, 0.1, 1.226995)]
    [InlineData(Ease.Type.ElastinInOut, 0.55, 1.113498)]
    [InlineData(Ease.Type.BackIn, 0.5, -0.375)]
    [InlineData(Ease.Type.BackInOut, 0.75, 1.1875)]
    [InlineData(Ease.Type.BounceOut, 0.5, 0.71875)]
    [InlineData(Ease.Type.BounceIn, 0.2, 0.087757)]
    [InlineData(Ease.Type.BounceInOut, 0.975, 0.9865)]
    [InlineData((Ease.Type)31, 0.3, 0.3)]
    public void Eases_follow_their_curves(Ease.Type ease, float p, float expected) => Assert.Equal(expected, Ease.GetFunction(ease)(p), 1e-4);

    [Fact]
    public void Every_ease_goes_from_0_to_1_without_a_jump() => Assert.All(Enum.GetValues<Ease.Type>(), ease =>
    {
        // The ends 0 and 1 are added around the samples, so a curve that stopped at 0.9 would show
        // up as a jump of 0.1 at the last step.
        float[] path = [0, .. Enumerable.Range(0, 2001).Select(step => Ease.GetFunction(ease)(step / 2000f)), 1];
        Assert.InRange(path.Zip(path.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0, 0.04);
    });

    [Fact]
    public void Calls_come_when_they_are_due_and_in_order() => Play((player, heard) =>
    {
        // A delay of 0 runs at once and leaves no case to return. An undefined tween type also
        // returns null, but its callback is never called.
        Assert.Null(Tween.DelayedCall(0, () => heard.Add("now")));
        Assert.Null(Tween.NextFrame(() => heard.Add("never"), 1, false, (TweenType)3));
        Tween.NextFrame(() => heard.Add("late"), 1, false, TweenType.LateFrame);
        Tween.NextFrame(() => heard.Add("second frame"), 2);
        // The inner call is scheduled only when the outer one runs, so the outer's OnComplete is
        // heard before it.
        Tween.DelayedCall(0.001f, () => Tween.DelayedCall(0.001f, () => heard.Add("chained")))!.OnComplete(() => heard.Add("soon"));
        Tween.DelayedCall(0.5f, () => heard.Add("fixed"), false, TweenType.FixedStep);
        Assert.Equal(["now"], heard);

        player.OpenDialogScene();
        Assert.Equal(["now", "soon", "chained", "late"], heard);
        player.Frame();
        Assert.Equal("second frame", heard[^1]);
        Assert.Equal(0.5, player.WaitUntil(() => heard[^1] == "fixed"), 0.05);
    });

    [Fact]
    public void Stopped_time_and_a_pause_hold_cases_back() => Play((player, heard) =>
    {
        Clock.Scale = 0;
        Tween.NextFrame(() => heard.Add("scaled"));
        Tween.DelayedCall(0.1f, () => heard.Add("unscaled"), unscaledTime: true);
        // Runs on unscaled time like the case before it, so only the pause can be what holds it
        // back.
        var paused = Tween.DelayedCall(0.1f, () => heard.Add("paused"), unscaledTime: true)!.Pause();
        player.Wait(1);
        Assert.Equal(["unscaled"], heard);

        Clock.Scale = 1;
        // Completing does not call back on the spot: "paused" is heard in the next frame, after
        // "scaled".
        paused.Complete();
        player.Frame();
        Assert.Equal(["unscaled", "scaled", "paused"], heard);
    });

    [Fact]
    public void A_value_is_eased_to_exactly_its_result_unless_its_target_goes() => Play((player, heard) =>
    {
        var (mover, doomed) = (Kit.Box(Color.White).At(7, 100), Kit.Box(Color.White));
        player.Show(mover, doomed);
        // Halfway, QuadIn has covered 0.5² = 0.25 of the way from 100 to -300, which is 100 - 100
        // = 0.
        mover.DOLocalMoveY(-300, 1).SetEasing(Ease.Type.QuadIn);
        mover.DOFade(0.3f, 0).OnComplete(() => heard.Add($"faded to {mover.Alpha}"));
        doomed.DOScale(2, 1).OnComplete(() => heard.Add("scaled"));
        player.Wait(0.5);
        Assert.Equal(0, mover.Object.LocalPosition.Y, 0.01);

        // Its tween would be due within the next wait, at 1 second, but "scaled" must never be
        // heard.
        doomed.Object.Destroy();
        player.Wait(0.6);
        Assert.Equal(new Vector3(7, -300, 0), mover.Object.LocalPosition);
        Assert.Equal(["faded to 0.3"], heard);
    });

    [Fact]
    public void A_full_list_grows_and_closes_up_behind_cases_that_are_killed_or_throw() => Play((player, heard) =>
    {
        Log.Written += line => heard.AddRange(line.Level == LogLevel.Warning ? [line.Text] : []);
        // One case more than the 300 that Play makes room for, so the list has to grow, with a
        // single warning.
        var cases = Enumerable.Range(0, 301).Select(i => Tween.DelayedCall(1, () => heard.Add($"{i}"))!).ToList();
        Assert.Contains("(update) was adjusted. Current size - 350.", Assert.Single(heard));
        heard.Clear();

        cases.Skip(5).Append(cases[2]).ToList().ForEach(tween => tween.Kill());
        // The list closes up during a frame: the killed case gets -1, and cases 3 and 4 move down
        // to places 2 and 3.
        player.Frame();
        Assert.Equal([0, 1, -1, 2, 3], cases.Take(5).Select(tween => tween.activeId));

        // Case 0 still writes its own entry before this throws, and the cases behind it must run
        // all the same.
        cases[0].OnComplete(() => throw new InvalidOperationException());
        player.IsStrict = false;
        player.Wait(2);
        Assert.Equal(["0", "1", "3", "4"], heard);
        Assert.Single(player.TakeErrors());
    });

    static void Play(Action<Player, List<string>> script) => Player.Play(player =>
    {
        new Tween().Under(Scenes.Active);
        Tween.Init(300, 30, 0, false);
        player.Frame();
        script(player, []);
    });
}
