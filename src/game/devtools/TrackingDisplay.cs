using Tolva;

namespace Quillbex.DevTools;

/// <summary>Shows the texts that are posted to the event hub's "LogEvent", one after another.</summary>
public sealed class TrackingDisplay(Text fpsText) : Component
{
    public const string Scope = "LogEvent";

    const float SecondsPerLine = 3;

    bool _isInAction;

    /// <summary>The texts still to be shown, by whichever overlay comes to them first.</summary>
    public static Queue<string> LogInCache { get; } = [];

    protected override void OnEnable()
    {
        EventDispatch.AddEvent(Object, OnPosted, Scope);
        RaiseLogIfIdle();
    }

    protected override void OnDisable() => EventDispatch.RemoveEvent(Object);

    void OnPosted(object? payload)
    {
        LogInCache.Enqueue($"{payload}");
        RaiseLogIfIdle();
    }

    void RaiseLogIfIdle()
    {
        if (!_isInAction)
            RaiseLog();
    }

    void RaiseLog()
    {
        _isInAction = LogInCache.TryDequeue(out var line);
        fpsText.Value = line ?? "";
        if (_isInAction)
            this.After(SecondsPerLine, RaiseLog);
    }
}
