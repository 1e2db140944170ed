namespace Quillbex.DevTools;

/// <summary>The log store. It keeps every entry until it is cleared.</summary>
public sealed class LogManager
{
    public const string AnyTag = "*";

    static LogManager? _instance;
    static long _sId;

    readonly List<LogModel> _logModels = [];
    Action<LogModel>? _onLogAdded, _onEditorLogAdded;

    public static LogManager Instance => _instance ??= new LogManager();
    public static bool HasInstance => _instance is not null;

    public bool HasEditorListener => _onEditorLogAdded is not null;

    public static long Timestamp() => Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <param name="regex">Tags joined by "|", in any letter case; "*" or nothing accepts every entry. It is no pattern.</param>
    public static bool CheckFilter(LogModel model, string? regex) =>
        regex is null or "" or AnyTag || model.Tags.Any(tag => IsContain(tag, regex.Split('|')));

    public static bool CheckFilter(LogModel model, string? regex, LogType type) => model.Type == type && CheckFilter(model, regex);

    public static bool IsContain(string tag, string[] tags) => tags.Contains(tag, StringComparer.OrdinalIgnoreCase);

    public void AddLog(List<LogFrame>? frames, LogType type, string log, string[]? tags)
    {
        var entry = new LogModel(++_sId, Clock.FrameCount, Timestamp(), type, [.. tags ?? []], log, [.. frames ?? []]);
        _logModels.Add(entry);
        _onLogAdded?.Invoke(entry);
        _onEditorLogAdded?.Invoke(entry);
    }

    public void AddListener(Action<LogModel> action) => _onLogAdded += action;

    public void RemoveListener(Action<LogModel> action) => _onLogAdded -= action;

    /// <summary>There is room for one; a second is not taken.</summary>
    public void AddEditorListener(Action<LogModel> action) => _onEditorLogAdded ??= action;

    /// <summary>Drops the editor's listener, whichever it is.</summary>
    public void RemoveEditorListener(Action<LogModel>? action) => _onEditorLogAdded = null;

    /// <summary>The ids go on counting.</summary>
    public void Clear() => _logModels.Clear();

    public List<LogModel> GetLogByTags(string? regex) => _logModels.FindAll(model => CheckFilter(model, regex));

    public List<LogModel> GetLogByTags(string? regex, LogType type) => _logModels.FindAll(model => CheckFilter(model, regex, type));

    /// <summary>Puts every entry, whole, on the clipboard.</summary>
    public void CopyLog() =>
        Device.CopyToClipboard(
            string.Concat(_logModels.Select(model => $"{model.Id}    {string.Concat(model.Tags)}     {model.Log}\n")));
}
