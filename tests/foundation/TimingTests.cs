/*
 * Checks things that happen over time: deferred calls, polls, tweens and drags. Player.Wait
 * advances the clock frame by frame, 60 frames to a second, so delays can be checked as exact
 * frame numbers. Scaled delays follow Clock.Scale and unscaled ones do not. Deferred calls belong
 * to an owner component and end when they are stopped or the owner is disabled.
 */
using Quillbex.Foundation;
using Tolva.Deferred;

namespace Quillbex.Tests.Foundation;

public class TimingTests
{
    /// <summary>
    /// ICallableByName lets DelayExecute find Note from its name.
    /// </summary>
    sealed class Owner : Component, ICallableByName
    {
        public List<string> Calls { get; } = [];

        public void Note(string what) => Calls.Add($"{what}@{Clock.FrameCount}");
    }

    [Fact]
    public void Deferred_calls_come_in_their_frames_unless_stopped() => Player.Play(player =>
    {
        var owner = new Owner().Under(null);
        var later = new Executer(owner);
        // At half speed a scaled delay takes twice as long: 0.1 seconds last 12 frames, against 6
        // for the unscaled call.
        Clock.Scale = 0.5f;
        later.DelayExecuteByFrame(0, () => owner.Note("frame0"));
        later.DelayExecuteByFrame(3, () => owner.Note("frame3"));
        later.DelayExecuteUnscale(0.1f, () => owner.Note("real"));
        later.DelayExecute(0.1f, nameof(Owner.Note), "named");
        later.ConditionExecute(() => Clock.FrameCount >= 20, values => owner.Note($"{values[0]}"), "condition");
        // The second delay starts when the first step is done: 0.5 / 0.5 is one second, or frame
        // 60, and 0.25 / 0.5 adds 30 frames.
        later.ExecuteSequences(new Executable(0.5f, () => owner.Note("first")), new Executable(0.25f, () => owner.Note("second")));
        later.StopExecute(later.DelayExecute(0.1f, () => owner.Note("stopped")));
        // Due after three real seconds, so StopAllExecute at two seconds cancels it.
        later.DelayExecute(1.5f, () => owner.Note("too late"));
        Assert.Null(later.DelayExecute(0.1f, "NoSuchMethod"));
        player.Wait(2);
        later.StopAllExecute();
        player.Wait(2);
        later.DelayExecute(0.1f, () => owner.Note("disabled"));
        owner.Enabled = false;
        player.Wait(1);
        Assert.Equal(["frame0@1", "frame3@3", "real@6", "named@12", "condition@20", "first@60", "second@90"], owner.Calls);
    });

    /// <summary>
    /// The outcome is true when time ran out. A condition met at the third question ends the poll
    /// there with false; one that is never met is asked five times within 0.45 seconds.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(99, 5, true)]
    public void A_poll_ends_when_its_condition_holds_or_its_time_is_up(int trueAt, int asked, bool timesOut) => Player.Play(player =>
    {
        var (count, outcomes) = (0, new List<bool>());
        Utils.IntervalUpdate(0.1f, 0.45f, () => ++count == trueAt, outcomes.Add);
        player.Wait(2);
        Assert.Equal((asked, timesOut), (count, Assert.Single(outcomes)));
    });

    [Fact]
    public void What_need_not_wait_starts_no_tween() => Player.Play(player =>
    {
        var calls = 0;
        // With no delay the call runs at once and there is no tween to return. The poll below
        // likewise succeeds on its immediate first question, so calls is 2 before the real wait
        // starts.
        Assert.Null(Utils.DelayCall(0, () => calls++));
        Assert.Null(Utils.IntervalUpdate(1, () => ++calls > 0, excuteRightAway: true));
        Utils.DelayCall(0.5f, () => calls++);
        Assert.Equal(0.5, player.WaitUntil(() => calls == 3), 0.02);
    });

    [Fact]
    public void Turns_go_the_way_their_numbers_say_and_a_shake_keeps_to_its_switches() => Player.Play(player =>
    {
        SceneObject spun = new(), turned = new() { LocalRotation = -10 }, shaken = new();
        Utils.Spin(spun, -2, 1);
        // From -10, the same as 350, the turn runs down through 180 to 10, not the short way
        // through 0. Linear easing puts the halfway angle at half the time.
        Utils.RotateZTo(turned, 10, 1)!.Eased(Easing.Linear);
        ParnUtils.ShakeObject(shaken, 5, 1, 0.1f, shakePos: true, shakeRotate: false, shakeScale: false);
        player.Wait(0.5);
        Assert.Equal(180, turned.LocalRotation, 1f);
        Assert.Equal((true, 0, Vector3.One), (shaken.Position != default, shaken.LocalRotation, shaken.LocalScale));
        player.Wait(0.5);
        // -2 turns are -2 * 360 = -720 degrees; the sign gives the direction.
        Assert.Equal((-720, 10), (spun.LocalRotation, turned.LocalRotation));
    });

    [Fact]
    public void A_drag_is_measured_in_world_units() => Player.Play(player =>
    {
        var input = new CustomInput();
        player.Show(input.Sized(400).With(new HitArea()));
        var start = Player.PointOf(input);
        player.Down(start);
        player.Move(start + new Vector2(50, 0));
        player.Move(start + new Vector2(150, 0));
        Assert.True(input is { IsPressed: true, IsDragging: true });
        player.Up(start + new Vector2(150, 0));
        Assert.True(input is { IsPressed: false, IsDragging: false });
        // The last move counts, 150 - 50 = 100 pixels, not the whole drag. It took one frame, so
        // multiplying by the frame rate gives units per second.
        Assert.Equal(100 * Camera.Main.UnitsPerPixel * Player.FramesPerSecond, input.DragAcceleration.X, 0.01f);
    });
}
