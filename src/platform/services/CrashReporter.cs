using System.Text;

namespace Quillbex.Platform;

/// <summary>Both operations may be called from any thread.</summary>
public interface ICrashReporter
{
    /// <summary>Notes what the game is doing, in case something goes wrong soon after.</summary>
    void AddBreadcrumb(string text);

    /// <summary>Hears of every error and exception, whether the log is on or off.</summary>
    void Report(LogLine failure);
}

/// <summary>Writes each exception to the data folder with the latest breadcrumbs.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public const int BreadcrumbsKept = 40;

    // One that is thrown every frame would soon push the first, most telling report out of the file.
    static readonly TimeSpan RepeatAfter = TimeSpan.FromMinutes(1);

    readonly Lock _gate = new();
    readonly Queue<(DateTime Time, string Text)> _breadcrumbs = [];
    readonly Dictionary<string, DateTime> _recent = [];

    public void AddBreadcrumb(string text)
    {
        lock (_gate)
        {
            if (_breadcrumbs.Count == BreadcrumbsKept)
                _breadcrumbs.Dequeue();
            _breadcrumbs.Enqueue((Clock.Now, text));
        }
    }

    public void Report(LogLine failure)
    {
        lock (_gate)
        {
            if (failure.Level != LogLevel.Exception || !IsNews(failure.StackTrace))
                return;
            var report = new StringBuilder($"=== {Clock.Now:s}  {App.Name} {App.Version} on {Device.OperatingSystem}\n");
            report.Append($"{failure.StackTrace}\nBreadcrumbs:\n");
            foreach (var (time, text) in _breadcrumbs)
                report.Append($"  {time:HH:mm:ss.fff}  {text}\n");
            Engine.Host.Data.Crashes.Append(report.ToString());
        }
    }

    bool IsNews(string trace)
    {
        foreach (var (earlier, time) in _recent)
        {
            if ((Clock.UtcNow - time).Duration() >= RepeatAfter)
                _recent.Remove(earlier);
        }
        return _recent.TryAdd(trace, Clock.UtcNow);
    }
}
