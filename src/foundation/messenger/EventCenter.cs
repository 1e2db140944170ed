/*
 * Routes broadcasts to listeners through one static table that maps each event to a single
 * multicast delegate. Adding and removing go through Add and Remove, which check the signature
 * before they change the table. Broadcasting goes through OnBroadcasting, which casts the stored
 * chain to the broadcaster's delegate type. An event without listeners has no entry, so
 * broadcasting it does nothing. Listeners stay referenced until they are removed or Cleanup drops
 * their event.
 */
namespace Quillbex.Foundation;

public enum GameEvent { WatchVideoSuccess, GameRestart }

public delegate void Callback();
/// <summary>
/// The type parameters are invariant, so a Callback&lt;object&gt; listener does not match a
/// broadcast whose T is string.
/// </summary>
public delegate void Callback<T>(T arg1);
public delegate void Callback<T, U>(T arg1, U arg2);
public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);
public delegate void Callback<T, U, V, X>(T arg1, U arg2, V arg3, X arg4);

/// <summary>
/// A messenger for events with typed arguments. All listeners and broadcasters of an event must agree on its signature.
/// </summary>
public static class EventCenter
{
    static readonly Dictionary<GameEvent, Delegate?> mEventTable = [];
    /// <summary>
    /// The marks outlast Cleanup, and marking an event twice changes nothing.
    /// </summary>
    static readonly List<GameEvent> mPermanentMessages = [];

    public sealed class ListenerException(string message) : Exception(message);

    public sealed class BroadcastException(string message) : Exception(message);

    public static void AddListener(GameEvent eventType, Callback handler) => Add(eventType, handler);
    public static void AddListener<T>(GameEvent eventType, Callback<T> handler) => Add(eventType, handler);
    public static void AddListener<T, U>(GameEvent eventType, Callback<T, U> handler) => Add(eventType, handler);
    public static void AddListener<T, U, V>(GameEvent eventType, Callback<T, U, V> handler) => Add(eventType, handler);
    public static void AddListener<T, U, V, X>(GameEvent eventType, Callback<T, U, V, X> handler) => Add(eventType, handler);

    public static void RemoveListener(GameEvent eventType, Callback handler) => Remove(eventType, handler);
    public static void RemoveListener<T>(GameEvent eventType, Callback<T> handler) => Remove(eventType, handler);
    public static void RemoveListener<T, U>(GameEvent eventType, Callback<T, U> handler) => Remove(eventType, handler);
    public static void RemoveListener<T, U, V>(GameEvent eventType, Callback<T, U, V> handler) => Remove(eventType, handler);
    public static void RemoveListener<T, U, V, X>(GameEvent eventType, Callback<T, U, V, X> handler) => Remove(eventType, handler);

    /// <summary>
    /// Delegates are immutable, so a listener that adds or removes listeners affects the next
    /// broadcast, not this one. An exception in one listener keeps the later ones from running.
    /// </summary>
    public static void Broadcast(GameEvent eventType) => OnBroadcasting<Callback>(eventType)?.Invoke();

    /// <summary>
    /// T is inferred from the argument unless given: Broadcast(GameEvent.GameRestart, 5) looks for
    /// Callback&lt;int&gt; and throws when the listeners are Callback&lt;float&gt;.
    /// </summary>
    public static void Broadcast<T>(GameEvent eventType, T arg1) => OnBroadcasting<Callback<T>>(eventType)?.Invoke(arg1);

    public static void Broadcast<T, U>(GameEvent eventType, T arg1, U arg2) =>
        OnBroadcasting<Callback<T, U>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T, U, V>(GameEvent eventType, T arg1, U arg2, V arg3) =>
        OnBroadcasting<Callback<T, U, V>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T, U, V, X>(GameEvent eventType, T arg1, U arg2, V arg3, X arg4) =>
        OnBroadcasting<Callback<T, U, V, X>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>Lets the event's listeners survive <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(GameEvent eventType) => mPermanentMessages.Add(eventType);

    public static void Cleanup()
    {
        // ToList fixes the set of keys before the loop starts to remove them from the table.
        foreach (var eventType in mEventTable.Keys.Except(mPermanentMessages).ToList())
            mEventTable.Remove(eventType);
    }

    /// <summary>Lists the events and their listeners in the log.</summary>
    public static void PrEGameEventEventTable()
    {
        Log.Info("\t\t\t=== MESSENGER PrEGameEventEventTable ===");
        foreach (var (eventType, chain) in mEventTable)
            Log.Info($"\t\t\t{eventType}\t\t{chain}");
        Log.Info("\n");
    }

    /// <summary>
    /// Handlers run in the order they were added; one that is added twice is called twice and needs
    /// two removals.
    /// </summary>
    static void Add(GameEvent eventType, Delegate handler) =>
        mEventTable[eventType] = Delegate.Combine(OnListenerAdding(eventType, handler), handler);

    static void Remove(GameEvent eventType, Delegate handler)
    {
        // Delegate.Remove takes out the last matching entry, and returns the chain unchanged,
        // without an exception, when the handler is not in it. Taking out the only handler gives
        // null, which OnListenerRemoved then clears away.
        mEventTable[eventType] = Delegate.Remove(OnListenerRemoving(eventType, handler), handler);
        OnListenerRemoved(eventType);
    }

    /// <summary>
    /// A null result means that this is the first listener; Delegate.Combine then returns the
    /// handler alone.
    /// </summary>
    static Delegate? OnListenerAdding(GameEvent eventType, Delegate handler)
    {
        var chain = mEventTable.GetValueOrDefault(eventType);
        if (chain is not null)
            RequireSameSignature(eventType, chain, handler, "add", "added");
        return chain;
    }

    /// <summary>
    /// Throws before the table is touched, so a refused removal leaves the listeners as they were.
    /// </summary>
    static Delegate OnListenerRemoving(GameEvent eventType, Delegate handler)
    {
        if (!mEventTable.TryGetValue(eventType, out var chain))
        {
            throw new ListenerException(
                $"Attempting to remove listener for type \"{eventType}\" but Messenger doesn't know about this event type.");
        }
        if (chain is null)
            throw new ListenerException(
                $"Attempting to remove listener with for event type \"{eventType}\" but current listener is null.");
        RequireSameSignature(eventType, chain, handler, "remove", "removed");
        return chain;
    }

    /// <summary>
    /// An entry left at null would make the next broadcast throw, since OnBroadcasting treats a
    /// stored null like a mismatched type.
    /// </summary>
    static void OnListenerRemoved(GameEvent eventType)
    {
        if (mEventTable[eventType] is null)
            mEventTable.Remove(eventType);
    }

    static TChain? OnBroadcasting<TChain>(GameEvent eventType) where TChain : Delegate =>
        mEventTable.TryGetValue(eventType, out var chain)
            ? chain as TChain ?? throw CreateBroadcastSignatureException(eventType)
            : null;

    static BroadcastException CreateBroadcastSignatureException(GameEvent eventType) =>
        new($"Broadcasting message \"{eventType}\" but listeners have a different signature than the broadcaster.");

    static void RequireSameSignature(GameEvent eventType, Delegate chain, Delegate handler, string verb, string participle)
    {
        // Checked here so that the exception names the event and both types, before
        // Delegate.Combine or Delegate.Remove would throw an ArgumentException of its own.
        if (chain.GetType() != handler.GetType())
        {
            throw new ListenerException($"Attempting to {verb} listener with inconsistent signature for event type {eventType}. "
                + $"Current listeners have type {chain.GetType().Name} and listener being {participle} has type {handler.GetType().Name}");
        }
    }
}
