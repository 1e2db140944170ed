using Quillbex.Foundation;

namespace Tolva;

/// <summary>Something that tells observers when it has changed.</summary>
public interface IObservable;

public interface IObserver
{
    void OnNotify(IObservable data, string[] scopes);
}

/// <summary>One object's observers, by scope. Those who name no scope hear everything.</summary>
public sealed class ObserverProvider
{
    const string Everything = "";

    readonly Dictionary<string, List<IObserver>> observerMaps = [];

    public void Subcribe(IObserver observer, params string[] scopes)
    {
        foreach (var observers in scopes.DefaultIfEmpty(Everything).Select(GetByScope))
        {
            if (!observers.Contains(observer))
                observers.Add(observer);
        }
    }

    public void Unsubcribe(IObserver observer)
    {
        foreach (var observers in observerMaps.Values)
            observers.Remove(observer);
    }

    /// <summary>An observer of several of the scopes is told once for each.</summary>
    public void Notify(IObservable data, params string[] scopes)
    {
        var visited = scopes.Contains(Everything) ? scopes : scopes.Append(Everything);
        foreach (var observer in visited.SelectMany(GetByScope))
            observer.OnNotify(data, scopes);
    }

    public List<IObserver> GetByScope(string scope) => observerMaps.GetOrCreate(scope);
}
