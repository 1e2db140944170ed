namespace Quillbex.UI;

/// <summary>Has its object spring from nothing, with a twist, a while after each activation.</summary>
internal sealed class PopIn(float delay) : Component
{
    const float Seconds = 0.45f, Twist = 120;

    float _restingAngle;

    protected override void OnCreate() => _restingAngle = Object.LocalRotation;

    protected override void OnEnable()
    {
        Pose(0);
        this.Animate(0, 1, Seconds, Pose).Delayed(delay).Eased(Easing.OutBack);
    }

    protected override void OnDisable() => this.KillMotions();

    void Pose(float share) => Object.Scaled(share).Turned(_restingAngle - MathF.Sign(_restingAngle) * Twist * (1 - share));
}
