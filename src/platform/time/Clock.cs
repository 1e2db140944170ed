namespace Quillbex.Platform;

/// <summary>The wall clock and the time of frames, in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    internal const float NominalFrame = 1f / 60;

    /// <summary>Waits end this much early, so that twelve frames are 0.2 s however the sum was rounded.</summary>
    internal const float Tolerance = 1e-4f;

    // A longer gap is a stall or a sleeping computer, not play.
    const float LongestFrame = 0.5f;
    const float Smoothing = 0.2f;

    static float _unstepped;

    public static DateTime Now => DateTime.SpecifyKind(Engine.Host.Time.GetLocalNow().DateTime, DateTimeKind.Local);
    public static DateTime UtcNow => Engine.Host.Time.GetUtcNow().UtcDateTime;
    public static TimeZoneInfo Zone => Engine.Host.Time.LocalTimeZone;

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static float SmoothDelta { get; private set; } = NominalFrame;
    public static double Time { get; private set; }
    public static double UnscaledTime { get; private set; }
    public static long FrameCount { get; private set; }

    /// <param name="rested">The seconds that the engine let the host leave out before this frame, which are play.</param>
    internal static void Advance(float seconds, double rested)
    {
        var frame = seconds is >= 0 and <= LongestFrame ? seconds : NominalFrame;
        UnscaledDelta = seconds > LongestFrame && rested > 0 ? (float)Math.Min(seconds, rested + LongestFrame) : frame;
        Delta = UnscaledDelta * Scale;
        // A rest is no frame, and says nothing of how fast frames come.
        SmoothDelta = float.Lerp(SmoothDelta, frame * Scale, Smoothing);
        Time += Delta;
        UnscaledTime += UnscaledDelta;
        // The fixed steps of a rest would have had nothing to do, and hours of them would stall the frame that ends it.
        _unstepped = Math.Min(_unstepped + Delta, LongestFrame + FixedStep);
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        if (_unstepped < FixedStep)
            return false;
        _unstepped -= FixedStep;
        return true;
    }
}
