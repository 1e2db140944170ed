using Quillbex.Foundation;

namespace Quillbex.Persistence;

public interface IObjectFactory
{
    SceneObject LoadAsset(int id);
}

/// <summary>Makes instances of templates that were registered under numbers.</summary>
public sealed class ObjectFactory : VisibleSingleton<ObjectFactory>, IObjectFactory
{
    readonly Dictionary<int, string> _registedAssets = [];

    /// <exception cref="ArgumentException">The id stands for another path already.</exception>
    public void Register(int id, string assetPath)
    {
        if (!_registedAssets.TryAdd(id, assetPath) && _registedAssets[id] != assetPath)
            throw new ArgumentException($"Cannot register id {id} for path {assetPath}");
    }

    /// <exception cref="ArgumentException">The id is unknown, or its path holds no template.</exception>
    public SceneObject LoadAsset(int id) => _registedAssets.TryGetValue(id, out var path)
        ? ResourceManager.Instance.LoadTemplate(path) ?? throw new ArgumentException($"Path {path} is wrong.")
        : throw new ArgumentException($"Id {id} hasn't register yet.");
}
