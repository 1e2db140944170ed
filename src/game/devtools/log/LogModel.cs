namespace Quillbex.DevTools;

public enum LogType { Info, Warning, Error, Assert, Exception, Log }

/// <summary>One call on the way to a log entry. The file and the line are known only where there are debug symbols.</summary>
public sealed record LogFrame(string ReflectedType = "", string File = "", string Function = "", int Line = 0);

/// <summary>One entry of the log store.</summary>
/// <param name="Timestamp">Milliseconds of local time since the calendar's first day.</param>
public sealed record LogModel(long Id, long Frame, long Timestamp, LogType Type, string[] Tags, string Log, LogFrame[] StackFrames);

public static class LogTag
{
    public const string Network = "[NETWORK]";
    public const string Scene = "[SCENE]";
    public const string Screen = "[SCREEN]";
    public const string Lobby = "[LOBBY]";
    public const string InGame = "[IN_GAME]";
    public const string Performance = "[PERFORMANCE]";
    public const string Resource = "[RESOURCE]";
    public const string Test = "[TEST]";
}
