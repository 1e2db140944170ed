namespace Util;

/// <summary>Counts seconds of game time.</summary>
public sealed class Stopwatch : Component, IFrameHook
{
    public float TimePassed { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>Starts from 0.</summary>
    public void Run() => (TimePassed, IsRunning) = (0, true);

    /// <summary>Stops, and goes back to 0.</summary>
    public void Stop() => (TimePassed, IsRunning) = (0, false);

    public void Pause() => IsRunning = false;

    public void Resume() => IsRunning = true;

    public string TimePassedFormatted() => TimeSpan.FromSeconds(TimePassed).ToString("hh':'mm':'ss");

    void IFrameHook.OnFrame()
    {
        if (IsRunning)
            TimePassed += Clock.Delta;
    }
}
