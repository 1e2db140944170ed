namespace Quillbex.Services;

/// <summary>The foot of a rewarded card: a bar that fills, and then gives way to the button that takes the reward.</summary>
public sealed class RewardCountdown : Component, ICountdownView
{
    const float PopSeconds = 0.25f, PopFrom = 0.8f;

    internal SceneObject _waiting = null!;
    internal Text _txtTimeLeft = null!;
    internal Image _bar = null!;
    internal Button _btnCollect = null!;

    public void ShowTimeLeft(float seconds, float outOf)
    {
        _txtTimeLeft.Value = $"Your reward in {MathF.Ceiling(seconds)}";
        _bar.FillAmount = 1 - seconds / outOf;
        if (seconds > 0 || !_waiting.IsActive)
            return;
        _waiting.IsActive = false;
        _btnCollect.Object.IsActive = true;
        _btnCollect.Scaled(PopFrom).ScaleTo(1, PopSeconds).Eased(Easing.OutBack).Unscaled();
    }
}
