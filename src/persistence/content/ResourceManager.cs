using Quillbex.Foundation;

namespace Quillbex.Persistence;

/// <summary>Puts the folder of the screen's resolution in front of a resource path.</summary>
public sealed class ResolutionResolver : Singleton<ResolutionResolver>
{
    public string resolutionPrefix = "hd/";

    public string GetResourceFullPath(string resourcePath) => resolutionPrefix + resourcePath;
}

/// <summary>The outcome of one load. <c>mAsset</c> is null when the path held nothing.</summary>
public sealed class ResourceUnit(string path, object? asset, ResourceUnit.ResourceType type) : IDisposable
{
    public enum ResourceType { ASSET, TEMPLATE }

    public string mPath => path;
    public object? mAsset { get; private set; } = asset;
    public ResourceType mResourceType => type;

    // A unit never owns a bundle, and is kept for the whole run however many use it.
    public ContentBundle? mAssetBundle => null;
    public int mAssetBundleSize => 0;
    public int mReferenceCount => 0;

    public void Dispose() => mAsset = null;
}

/// <summary>Loads templates and assets by path, and remembers each answer for the run, "nothing" included.</summary>
public sealed class ResourceManager : HiddenSingleton<ResourceManager>
{
    const string ServerFolder = "server/";

    readonly Dictionary<string, ResourceUnit> mLoadedResourceUnit = [];
    readonly Dictionary<string, Sprite[]> mLoadedSpriteList = [];

    public ContentBundle? Bundle { get; set; }

    /// <summary>Takes assets from <see cref="Bundle"/> instead. A bundle holds only data, so never a template or a sprite.</summary>
    public bool IsUseAssetBundle { get; set; }

    public ResourceUnit LoadResourceUnit(string path, ResourceUnit.ResourceType type) => Cached(path, path, type);

    public Template? LoadResourceSceneObject(string path) =>
        (IsUseAssetBundle ? Load(path) : LoadResourceUnit(path, ResourceUnit.ResourceType.TEMPLATE).mAsset) as Template;

    /// <summary>A new instance, under the parent or at the top of the scene; null when there is no such template.</summary>
    public SceneObject? LoadTemplate(string path, ISceneItem? parent = null) =>
        LoadResourceSceneObject(FullPath(path))?.Instantiate(parent);

    /// <summary>Every instance bears its template's name, so this is <see cref="LoadTemplate"/>.</summary>
    public SceneObject? LoadTemplateWithSameName(string path, ISceneItem? parent = null) => LoadTemplate(path, parent);

    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public T? LoadResourceAsType<T>(string path) where T : class =>
        (T?)Cached(path, FullPath(path), ResourceUnit.ResourceType.ASSET).mAsset;

    public Sprite[] LoadMultiSpriteResource(string path) =>
        mLoadedSpriteList.GetValueOrDefault(path)
        ?? (mLoadedSpriteList[path] = IsUseAssetBundle ? [] : Resources.LoadAll<Sprite>(FullPath(path)));

    public Sprite? LoadServerSprite(string name) => LoadResourceAsType<Sprite>(ServerFolder + name);

    public SceneObject? LoadServerTemplate(string name, ISceneItem? parent = null)
    {
        var instance = LoadResourceSceneObject(ServerFolder + name)?.Instantiate(parent);
        if (instance is not null && parent is not null)
            (instance.LocalPosition, instance.LocalScale, instance.IsActive) = (Vector3.Zero, Vector3.One, true);
        return instance;
    }

    static string FullPath(string path) => ResolutionResolver.Instance.GetResourceFullPath(path);

    ResourceUnit Cached(string key, string path, ResourceUnit.ResourceType type) =>
        mLoadedResourceUnit.GetValueOrDefault(key) ?? (mLoadedResourceUnit[key] = new ResourceUnit(path, Load(path), type));

    object? Load(string path) =>
        IsUseAssetBundle ? Bundle?.LoadAsset<string>(Path.GetFileName(path), text => text) : Resources.Load<object>(path);
}
