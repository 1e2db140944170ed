namespace Brindlecot;

/// <summary>A pool that hands out a component of each instance.</summary>
public sealed class PoolGeneric<T>(PoolSettings settings) : Pool(settings) where T : Component
{
    public readonly List<T> pooledComponents = [];
    public readonly List<List<T?>> multiPooledComponents = [];

    public T? GetPooledComponent(bool activateObject = true) => GetPooledObject(activateObject)?.Get<T>();

    public T? GetPooledComponent(Vector3 position, bool activateObject = true) => GetPooledObject(position, activateObject)?.Get<T>();

    public T? GetPooledComponent(PooledObjectSettings setUp) => GetPooledObject(setUp)?.Get<T>();

    protected override void InitGenericSingleObject(SceneObject instance)
    {
        if (instance.Get<T>() is { } component)
            pooledComponents.Add(component);
        else
            Log.Error($"There's no attached component of type: {typeof(T).FullName} on template at pool called: {Name}");
    }

    protected override void InitGenericMultiObject(int poolIndex, SceneObject instance)
    {
        while (multiPooledComponents.Count <= poolIndex)
            multiPooledComponents.Add([]);
        multiPooledComponents[poolIndex].Add(instance.Get<T>());
    }

    protected override void OnPoolCleared()
    {
        pooledComponents.Clear();
        multiPooledComponents.Clear();
    }
}
