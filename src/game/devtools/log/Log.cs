using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quillbex.DevTools;

/// <summary>Writes to the log store, noting who called. Nothing here may be inlined, since the frames are counted.</summary>
public static class Log
{
    // GetFrameInfo, Print, and the method of this class that was called.
    const int OwnFrames = 3;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogI(string log, params string[] tags) => Print(OwnFrames, LogType.Info, log, tags);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogW(string log, params string[] tags) => Print(OwnFrames, LogType.Warning, log, tags);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogE(string log, params string[] tags) => Print(OwnFrames, LogType.Error, log, tags);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogIfI(bool condition, string log, params string[] tags)
    {
        if (condition)
            Print(OwnFrames, LogType.Info, log, tags);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogIfW(bool condition, string log, params string[] tags)
    {
        if (condition)
            Print(OwnFrames, LogType.Warning, log, tags);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogIfE(bool condition, string log, params string[] tags)
    {
        if (condition)
            Print(OwnFrames, LogType.Error, log, tags);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Print(int frameStart, LogType type, string log, string[]? tags = null) =>
        LogManager.Instance.AddLog(GetFrameInfo(frameStart), type, log, tags);

    /// <summary>The call stack from that depth outwards, this method being at depth 0.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static List<LogFrame> GetFrameInfo(int frameStart) =>
    [
        .. from frame in new StackTrace(frameStart, fNeedFileInfo: true).GetFrames()
           let method = DiagnosticMethodInfo.Create(frame)
           select new LogFrame(
               method?.DeclaringTypeName ?? "", frame.GetFileName() ?? "", method?.Name ?? "", frame.GetFileLineNumber()),
    ];
}
