namespace Quillbex.Services;

/// <summary>The foot of a rewarded card: a bar that fills, and then gives way to the button that takes the reward.</summary>
public sealed class RewardCountdown : Component, ICountdownView
{
    const float PopSeconds = 0.25f, PopFrom = 0.8f, StepSeconds = 0.3f;

    internal SceneObject _waiting = null!;
    internal Text _txtTimeLeft = null!;
    internal Image _bar = null!;
    internal Button _btnCollect = null!;

    int? _count;

    public void ShowTimeLeft(float seconds, float outOf)
    {
        var count = (int)MathF.Ceiling(seconds);
        if (count != _count)
        {
            // The bar steps with the count, so that it is never further on than the words, and full only with the reward.
            var share = 1 - count / outOf;
            _txtTimeLeft.Value = $"Your reward in {count}";
            if (_count is null)
                _bar.FillAmount = share;
            else
            {
                _bar.KillMotions();
                _bar.FillTo(share, StepSeconds).Unscaled();
            }
            _count = count;
        }
        if (seconds > 0 || !_waiting.IsActive)
            return;
        _waiting.IsActive = false;
        _btnCollect.Object.IsActive = true;
        _btnCollect.Scaled(PopFrom).ScaleTo(1, PopSeconds).Eased(Easing.OutBack).Unscaled();
    }
}
