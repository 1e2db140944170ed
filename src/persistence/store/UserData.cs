using Quillbex.Persistence;

namespace Tolva;

/// <summary>A saved record. <see cref="LocalData"/> keeps one of each class for the whole run.</summary>
public abstract class UserData : SavedPart, IObservable
{
    public readonly ObserverProvider provider = new();

    /// <summary>There are changes to write at the end of the frame.</summary>
    public bool dirty { get; internal set; }

    /// <summary>The record has been created, because none was stored.</summary>
    public virtual void OnInit() { }

    /// <summary>The record has been loaded or created.</summary>
    public virtual void OnLoad() { }

    /// <inheritdoc cref="LocalData.Save"/>
    public void Save() => LocalData.Save(this);

    public void SaveAndNotify(params string[] scopes)
    {
        Save();
        Notify(scopes);
    }

    /// <summary>The observer is told once straight away.</summary>
    public void Subcribe(IObserver observer, params string[] scopes)
    {
        provider.Subcribe(observer, scopes);
        observer.OnNotify(this, scopes);
    }

    public void Unsubcribe(IObserver observer) => provider.Unsubcribe(observer);

    public void Notify(params string[] scopes) => provider.Notify(this, scopes);

    private protected override void OnChanged(SavedPart part) => dirty = true;
}

/// <summary>A record that can grow too long to be written whole at every move.</summary>
interface IGrowingRecord
{
    /// <summary>
    /// A record of the same class with just the parts changed since the last whole write; null when that won't do.
    /// </summary>
    UserData? Excerpt();

    /// <summary>Takes over the parts of an excerpt.</summary>
    void Absorb(UserData excerpt);

    void OnWrittenWhole();
}
