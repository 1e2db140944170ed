using System.Runtime.CompilerServices;

namespace Quillbex.Platform;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogLine(LogLevel Level, string Text, string StackTrace = "");

/// <summary>The game's log. Failures are reported even while it is switched off, so that none passes in silence.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Every line, while the log is on.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>Every error and exception, whether the log is on or off.</summary>
    public static event Action<LogLine>? Failed;

    public static void Info(string text) => Write(new LogLine(LogLevel.Info, text));

    public static void Info(ref LazyText text)
    {
        if (Enabled)
            Info(text.ToString());
    }

    public static void Warning(string text) => Write(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    public static void Exception(Exception exception) =>
        Write(new LogLine(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs somebody else's callback; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogLine line)
    {
        if (line.Level >= LogLevel.Error)
            Failed?.Invoke(line);
        if (Enabled)
            Written?.Invoke(line);
    }

    /// <summary>An interpolated text that costs nothing while the log is off.</summary>
    [InterpolatedStringHandler]
    public ref struct LazyText
    {
        DefaultInterpolatedStringHandler _text;

        public LazyText(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = Enabled;
            _text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);
        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);
        public override string ToString() => _text.ToStringAndClear();
    }
}
