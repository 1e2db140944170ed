using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The play clock, on the object of its text. It counts whether it is shown or not.</summary>
public sealed class TimerCounting : Component, IFrameHook, IDueHook
{
    internal OpacityGroup _canvasGroup = null!;

    double _time;
    int _shownSeconds = -1;

    /// <summary>Gets the seconds played, every frame while the clock runs.</summary>
    public Action<double>? OnTimeChanged { get; set; }

    public bool IsPaused { get; private set; } = true;
    public string TimerValue => Face?.Value ?? "";

    Text? Face => field ??= Object.Get<Text>();

    // A shown clock wants the frame in which its next second begins; a hidden one has nothing to show, and counts on through
    // however long a frame comes after a rest.
    double IDueHook.SecondsUntilDue => IsPaused || Face is null || _canvasGroup.Alpha == 0 || Clock.Scale == 0
        ? double.PositiveInfinity
        : (Math.Floor(_time) + 1 - _time) / Clock.Scale;

    public void StartTimer() => IsPaused = false;

    public void PauseTimer() => IsPaused = true;

    public void SetTime(int totalSeconds)
    {
        if (Face is null)
            return;
        _time = totalSeconds;
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (_shownSeconds == (int)_time)
            return;
        _shownSeconds = (int)_time;
        Face?.Value = TimeUtils.MinutesAndSeconds(_shownSeconds);
    }

    public void UpdateTimerVisibility() => _canvasGroup.Alpha = UserProfileData.Ins.timerDisplayed ? 1 : 0;

    void IFrameHook.OnFrame()
    {
        if (IsPaused)
            return;
        _time += Clock.Delta;
        OnTimeChanged?.Invoke(_time);
        UpdateTimer();
    }

    protected override void OnCreate() => UpdateTimerVisibility();
}
