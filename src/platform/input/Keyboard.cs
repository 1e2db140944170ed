namespace Quillbex.Platform;

public enum Key { Backquote, Enter, Backspace, Escape, Tab, Up, Down }

/// <summary>Keys and typed text, queued by the host and raised at the start of a frame.</summary>
public static class Keyboard
{
    static readonly Queue<Action> Queued = [];

    public static event Action<Key>? Pressed;
    public static event Action<string>? Typed;

    /// <summary>Whether anyone listens for text, so that the host should take it.</summary>
    public static bool WantsText => Typed is not null;

    public static void QueueKey(Key key) => Queued.Enqueue(() => Pressed?.Invoke(key));

    public static void QueueText(string text) => Queued.Enqueue(() => Typed?.Invoke(text));

    internal static bool HasQueued => Queued.Count > 0;

    /// <summary>Raises what was queued. False when nothing was.</summary>
    internal static bool Dispatch()
    {
        var hadAny = HasQueued;
        while (Queued.TryDequeue(out var raise))
            Log.Guard(raise);
        return hadAny;
    }
}
