namespace Quillbex.Platform;

/// <summary>A recipe for a tree of objects.</summary>
public sealed class Template(string name, Func<ISceneItem> build)
{
    public string Name => name;

    /// <summary>A new copy that is in no scene yet, so none of its hooks has run.</summary>
    public SceneObject Build() => build().Object.Named(name);

    /// <summary>A new copy under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject Instantiate(ISceneItem? parent = null) => Build().Under(parent);
}

/// <summary>A piece of design data that lives apart from any scene.</summary>
public abstract class DataAsset : IMortal
{
    bool _isUnloaded;

    public string AssetName { get; set; } = "";

    bool IMortal.IsDestroyed => _isUnloaded;

    public void Unload() => _isUnloaded = true;
}

/// <summary>Templates and data assets by path. An asset is made when it is first asked for, and kept.</summary>
public static class Resources
{
    static readonly Dictionary<string, Lazy<object>> Entries = [];

    public static void Register(string path, Func<object> make) =>
        Entries[path] = new Lazy<object>(() => Christen(make(), path), LazyThreadSafetyMode.None);

    /// <summary>Registers a <see cref="Template"/> named after the last part of its path.</summary>
    public static void RegisterTemplate(string path, Func<ISceneItem> build) =>
        Register(path, () => new Template(NameOf(path), build));

    /// <summary>What is at that path, or null when there is nothing or something of another type.</summary>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    /// <summary>Everything of a type at that path or in the folder of that name, in order of path.</summary>
    public static T[] LoadAll<T>(string path) =>
    [
        .. Entries
            .Where(entry => entry.Key == path || entry.Key.StartsWith(path + "/", StringComparison.Ordinal))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => entry.Value.Value)
            .OfType<T>(),
    ];

    static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    static object Christen(object resource, string path)
    {
        if (resource is DataAsset { AssetName: "" } asset)
            asset.AssetName = NameOf(path);
        return resource;
    }
}
