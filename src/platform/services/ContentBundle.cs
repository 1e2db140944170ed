namespace Quillbex.Platform;

/// <summary>Downloadable data, never code: one JSON object whose members are its assets, by name.</summary>
public sealed class ContentBundle
{
    readonly OrderedDictionary<string, string> _texts;
    readonly Dictionary<(string Name, Type Type), object> _loaded = [];

    /// <exception cref="InvalidDataException">The content is not a bundle.</exception>
    public ContentBundle(byte[] content)
    {
        _texts = JsonMembers.Parse(Web.TextOf(content));
        AssetNames = [.. _texts.Keys];
    }

    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>The asset that <paramref name="read"/> makes of that member's text, made once; null when there is none.</summary>
    public T? LoadAsset<T>(string name, Func<string, T> read) where T : class
    {
        if (!_loaded.TryGetValue((name, typeof(T)), out var asset) && _texts.TryGetValue(name, out var text))
            _loaded[(name, typeof(T))] = asset = read(text);
        return (T?)asset;
    }

    /// <summary>Nothing more can be loaded; if so asked, what has been loaded is no longer given either.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        _texts.Clear();
        if (unloadAllLoadedObjects)
            _loaded.Clear();
    }
}
