/*
 * Checks the timing of tweens and sequences: easing, start values, loops, callbacks and kills.
 * Tests start motions on scene objects, move the clock with Wait or Frame, then compare positions
 * and a diary. Callbacks add to the diary in the order they run; Read gives its entries joined and
 * empties it, so each reading shows only what is new.
 */
namespace Quillbex.Tests.Platform;

public class MotionTests
{
    /// <summary>
    /// OutQuad at 0.5 gives 1 - 0.5² = 0.75, and InOutCubic at 0.25 gives 4 × 0.25³ = 0.0625. The
    /// Back and Elastic eases may leave the range from 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InSine, 0.5f, 0.2929f)]
    [InlineData(Easing.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Easing.OutBack, 0.5f, 1.0877f)]
    [InlineData(Easing.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Easing.OutCirc, 0.5f, 0.866f)]
    [InlineData(Easing.OutExpo, 0.5f, 0.9688f)]
    [InlineData(Easing.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.7656f)]
    public void The_eases_are_the_standard_ones(Easing easing, float t, float expected) => Assert.Equal(expected, easing.At(t), 0.001);

    [Fact]
    public void A_tween_takes_its_start_value_when_it_starts_and_ends_exactly() => Player.Play(player =>
    {
        List<string> diary = [];
        var mover = new SceneObject().Under(Scenes.Active);
        // The second OnComplete replaces the first, so "replaced" must never reach the diary.
        mover.MoveLocalXTo(110, 1).Delayed(1).OnComplete(() => diary.Add("replaced")).OnComplete(() => diary.Add("complete")).OnKill(() => diary.Add("kill"));
        player.Wait(0.5);
        // Moved during the delay, the tween starts from 10. Half a second into it, 75% of the way
        // to 110 is done, which gives 85; a start value taken at creation would give 82.5.
        mover.At(10, 0);
        player.Wait(1);
        Assert.Equal(85, mover.LocalPosition.X, 0.1);
        player.Wait(0.5);
        Assert.Equal((110, "complete, kill"), (mover.LocalPosition.X, diary.Read()));
    });

    [Fact]
    public void Tweens_of_no_length_complete_on_the_next_update_in_order_of_creation() => Player.Play(player =>
    {
        List<string> diary = [];
        // Created before the other tween but filled after it, which shows that creation decides
        // the order.
        var first = Scenes.Active.Sequence();
        Scenes.Active.After(0, () => diary.Add("second"));
        // The third is created during an update and has to wait for the next one, even though its
        // length is zero.
        first.AppendCallback(() => diary.Add("first")).OnComplete(() => Scenes.Active.After(0, () => diary.Add("third")));
        Assert.Empty(diary);
        player.Frame();
        Assert.Equal("first, second", diary.Read());
        player.Frame();
        Assert.Equal("third", diary.Read());
    });

    [Fact]
    public void A_sequence_plays_its_parts_on_one_time_line() => Player.Play(player =>
    {
        List<string> diary = [];
        var owner = Scenes.Active;
        Motion Part(string name, float seconds) => owner.After(seconds, () => diary.Add($"{name}@{Clock.Time:0.0}"));
        // Join starts together with "a" at 0. The interval runs from 1 to 2, so the nested part
        // ends at 2.2. Insert places its part at 1.2 without moving the others.
        owner.Sequence().Append(Part("a", 1)).Join(Part("joined", 0.5f)).AppendInterval(1)
            .Append(owner.Sequence().Append(Part("nested", 0.2f))).Insert(1.2f, Part("inserted", 0.1f));
        player.Wait(3);
        Assert.Equal("joined@0.5, a@1.0, inserted@1.3, nested@2.2", diary.Read());
    });

    /// <summary>
    /// After 1.25 seconds a quarter of the second loop is done: Restart is at 25, Yoyo is back from
    /// 100 to 75, and Incremental has gone on to 125.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, false, 25, 100)]
    [InlineData(LoopKind.Yoyo, false, 75, 0)]
    [InlineData(LoopKind.Incremental, false, 125, 200)]
    [InlineData(LoopKind.Restart, true, 25, 100)]
    [InlineData(LoopKind.Yoyo, true, 75, 0)]
    public void Loops_restart_turn_back_or_go_on(LoopKind kind, bool isSequence, float inSecondLoop, float atEnd) => Player.Play(player =>
    {
        var mover = new SceneObject().Under(Scenes.Active);
        // Both ways of building the motion turn 100 degrees a second evenly, so a sequence of two
        // halves must give the same angles as a single turn.
        Motion Turn(float to, float seconds) => mover.RotateTo(to, seconds).Eased(Easing.Linear);
        (isSequence ? mover.Sequence().Append(Turn(50, 0.5f)).Append(Turn(100, 0.5f)) : Turn(100, 1)).Looped(2, kind);
        player.Wait(1.25);
        Assert.Equal(inSecondLoop, mover.LocalRotation, 0.1);
        player.Wait(1);
        Assert.Equal(atEnd, mover.LocalRotation, 0.001);
    });

    [Fact]
    public void A_kill_calls_back_but_the_end_of_the_owner_does_not() => Player.Play(player =>
    {
        List<string> diary = [];
        SceneObject Mover(string name)
        {
            var mover = new SceneObject().Under(Scenes.Active);
            mover.Sequence().Append(mover.ScaleTo(3, 1)).OnComplete(() => diary.Add($"{name} done")).OnKill(() => diary.Add($"{name} over"));
            return mover;
        }
        SceneObject stopped = Mover("stopped"), hurried = Mover("hurried"), destroyed = Mover("destroyed");
        stopped.KillMotions();
        hurried.KillMotions(complete: true);
        destroyed.Destroy();
        player.Wait(2);
        // The plain kill came before any update, so the scale is still 1. Completing first jumps
        // to 3 and calls back twice, while the destroyed object leaves nothing in the diary.
        Assert.Equal(("stopped over, hurried done, hurried over", 1, 3), (diary.Read(), stopped.Scale, hurried.Scale));
    });

    [Fact]
    public void Effects_move_and_end_where_they_should_without_a_draw_from_the_boards_generator() => Player.Play(player =>
    {
        var goal = new Vector3(4, 0, 0);
        (Action<SceneObject> Start, Vector3 End)[] effects =
        [
            (mover => mover.Shake(Channel.Position, 5, 1), Vector3.Zero),
            (mover => mover.Punch(Channel.Position, Vector3.One, 1), Vector3.Zero),
            (mover => mover.JumpTo(goal, 3, 2, 1), goal),
            (mover => mover.MoveAlong([new Vector3(0, 3, 0), goal], 1), goal),
        ];
        GlobalRandom.Seed(42);
        foreach (var (start, end) in effects)
        {
            var mover = new SceneObject().Under(Scenes.Active);
            start(mover);
            player.Wait(0.2);
            Assert.NotEqual(0, mover.Position.Y);
            player.Wait(1);
            Assert.Equal(end, mover.Position);
        }
        // With seed 42 the first draw is 63. An effect that drew from this generator would have
        // moved it on, and boards made from a seed would come out differently.
        Assert.Equal(63, GlobalRandom.Draw(0, 100));
    });
}
