using System.Runtime.CompilerServices;
using Quillbex.Foundation;

namespace Tolva;

/// <summary>Scopes that have a name in code. The scope of a value is its name.</summary>
public enum Event { NONE, CoinChange, EndGame, SetInputBlocker, Lose, HideHintConnector }

/// <summary>One listener of the hub.</summary>
public sealed record IEventData(SceneObject SceneObject, Action<object?>? ActionCallBack);

/// <summary>The event hub. An object has at most one listener in each scope, and must take it away itself.</summary>
public sealed class EventDispatch : SingletonComponent<EventDispatch>
{
    readonly Dictionary<string, List<IEventData>> dispatchMaps = [];

    /// <summary>Where the owner already listens, its first callback stays.</summary>
    [OverloadResolutionPriority(1)]
    public static void AddEvent(SceneObject owner, Action<object?>? callback, params string[] scopes)
    {
        if (Ins is not { } hub)
            return;
        foreach (var listeners in hub.ListsOf(scopes))
        {
            if (!listeners.Exists(listener => listener.SceneObject == owner))
                listeners.Add(new IEventData(owner, callback));
        }
    }

    public static void AddEvent(SceneObject owner, Action<object?>? callback, params Event[] scopes) =>
        AddEvent(owner, callback, NamesOf(scopes));

    /// <summary>Takes the owner's listeners out of every scope.</summary>
    public static void RemoveEvent(SceneObject owner)
    {
        if (Ins is not { } hub)
            return;
        foreach (var listeners in hub.dispatchMaps.Values)
            listeners.RemoveAll(listener => listener.SceneObject == owner);
    }

    /// <summary>Calls the listeners scope by scope, in the order they were added. They must leave their scope's list alone.</summary>
    [OverloadResolutionPriority(1)]
    public void Dispatch(object? payload, params string[] scopes)
    {
        foreach (var listener in ListsOf(scopes).SelectMany(listeners => listeners))
            listener.ActionCallBack?.Invoke(payload);
    }

    public void Dispatch(object? payload, params Event[] scopes) => Dispatch(payload, NamesOf(scopes));

    public List<IEventData> GetEventDatasByScope(string scope) => dispatchMaps.GetOrCreate(scope);

    static string[] NamesOf(Event[] scopes) => [.. scopes.DefaultIfEmpty(Event.NONE).Select(scope => scope.ToString())];

    IEnumerable<List<IEventData>> ListsOf(string[] scopes) => scopes.DefaultIfEmpty("").Select(GetEventDatasByScope);
}
