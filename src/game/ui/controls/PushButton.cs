/*
 * Raises OnPush at once on a press, then runs a routine that raises OnPushAndHold after a delay
 * and at intervals until release stops it. With the default times, a hold of 0.35 seconds gives
 * about three repeats.
 */
namespace Quillbex.UI;

/// <summary>A control that acts when it is pressed, and goes on acting while it is held.</summary>
public sealed class PushButton : HitArea, IPointerHandler
{
    public float PushAndHoldDelay = 0.1f;
    public bool RepeatPushAndHold = true;
    public float PushAndHoldRepeatInterval = 0.1f;

    public event Action? OnPush;
    public event Action? OnPushAndHold;

    public override bool InvitesPress => true;

    void IPointerHandler.Pressed()
    {
        OnPush?.Invoke();
        // An OnPush handler may have switched the control off, and then no hold should begin.
        if (IsLive)
            Run(Hold());
    }

    void IPointerHandler.Released() => StopRoutines();

    IEnumerable<Wait> Hold()
    {
        yield return Wait.Seconds(PushAndHoldDelay);
        OnPushAndHold?.Invoke();
        while (RepeatPushAndHold)
        {
            yield return Wait.Seconds(PushAndHoldRepeatInterval);
            OnPushAndHold?.Invoke();
        }
    }
}
