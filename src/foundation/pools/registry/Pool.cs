namespace Brindlecot;

/// <summary>
/// Instances of one template, or of several that are picked by weight. An instance is given back by deactivating it.
/// </summary>
public class Pool(PoolSettings settings)
{
    const int ByWeight = -1;
    const string FirstStockMark = " ", ExtraMark = " e";

    // One list for each template; a single pool has just the one.
    readonly List<List<SceneObject>> _instances = [];
    bool inited;

    public string Name => settings.name;
    public PoolType Type => settings.type;
    public Template? SinglePoolTemplate => settings.singlePoolTemplate;
    public int MultiPoolTemplatesAmount => settings.multiPoolTemplatesList.Count;
    public int Size => settings.size;
    public bool AutoSizeIncrement => settings.autoSizeIncrement;
    public SceneObject? ObjectsContainer => settings.objectsContainer;

    /// <summary>Whether it came from <see cref="PoolManager.AddPool"/> rather than with a scene.</summary>
    public bool IsRuntimeCreated { get; internal init; }

    internal PoolSettings Settings => settings;

    bool IsMulti => Type == PoolType.Multi;

    IEnumerable<Template?> Templates =>
        IsMulti ? settings.multiPoolTemplatesList.Select(entry => entry.template) : [SinglePoolTemplate];

    List<SceneObject> Living => [.. _instances.SelectMany(list => list).Where(instance => instance.IsAlive())];

    /// <summary>Makes the first stock, unless that has been done.</summary>
    public void Initialize()
    {
        if (inited)
            return;
        _instances.Clear();
        foreach (var (index, template) in Templates.Index())
        {
            _instances.Add([]);
            if (template is null)
            {
                Log.Error($"[PoolManager] There's {(IsMulti ? "not" : "no")} attached template at pool: \"{Name}\"");
                continue;
            }
            for (var made = 0; made < Size; made++)
                AddInstance(index, template, FirstStockMark);
            inited = true;
        }
    }

    public SceneObject? GetPooledObject(bool activateObject = true) => GetPooledObject(new PooledObjectSettings(activateObject));

    public SceneObject? GetPooledObject(Vector3 position, bool activateObject = true) =>
        GetPooledObject(new PooledObjectSettings(activateObject).SetPosition(position));

    public SceneObject? GetHierarchyPooledObject(bool activateObject = true) =>
        GetPooledObject(new PooledObjectSettings(activateObject, useActiveOnHierarchy: true));

    public SceneObject? GetHierarchyPooledObject(Vector3 position, bool activateObject = true) =>
        GetPooledObject(new PooledObjectSettings(activateObject, useActiveOnHierarchy: true).SetPosition(position));

    /// <summary>The first free instance, or a new one if the pool may grow; otherwise null.</summary>
    public SceneObject? GetPooledObject(PooledObjectSettings setUp) => GetMultiPooledObjectByIndex(IsMulti ? ByWeight : 0, setUp);

    /// <summary>An instance of the template at that place; -1 picks one by weight.</summary>
    public SceneObject? GetMultiPooledObjectByIndex(int index, PooledObjectSettings setUp)
    {
        Initialize();
        if (!inited)
            return null;
        if (index == ByWeight)
            index = PickByWeight();
        var instance = _instances[index].Find(setUp.IsFree);
        if (instance is null && AutoSizeIncrement && Templates.ElementAt(index) is { } template)
            instance = AddInstance(index, template, ExtraMark);
        if (instance is not null)
            setUp.SetUp(instance);
        return instance;
    }

    public MultiPoolTemplate MultiPoolTemplateByIndex(int index) => settings.multiPoolTemplatesList[index];

    public void ResetParrents() => Living.ForEach(instance => instance.SetParent(ObjectsContainer, keepWorldPlace: true));

    public void ReturnToPoolEverything(bool resetParrent = false)
    {
        if (resetParrent)
            ResetParrents();
        Living.ForEach(instance => instance.IsActive = false);
    }

    /// <summary>
    /// Destroys every instance. The pool stays stocked in name: a take that finds no instance grows it by one, if it may grow.
    /// A multi pool keeps a list for each template, so its takes still pick by weight.
    /// </summary>
    public void Clear()
    {
        Living.ForEach(instance => instance.Destroy());
        _instances.ForEach(list => list.Clear());
        OnPoolCleared();
    }

    /// <inheritdoc cref="PoolSettings.RecalculateWeights"/>
    public void RecalculateWeights() => settings.RecalculateWeights();

    public bool IsAllTemplatesAssigned() => Templates.Any() && !Templates.Contains(null);

    protected virtual void InitGenericSingleObject(SceneObject instance) { }

    protected virtual void InitGenericMultiObject(int poolIndex, SceneObject instance) { }

    protected virtual void OnPoolCleared() { }

    SceneObject AddInstance(int index, Template template, string mark)
    {
        var instance = PoolManager.SpawnObject(template, ObjectsContainer);
        _instances[index].Add(instance.Named($"{instance.Name}{mark}{PoolManager.SpawnedObjectsAmount}").Hidden());
        if (IsMulti)
            InitGenericMultiObject(index, instance);
        else
            InitGenericSingleObject(instance);
        return instance;
    }

    int PickByWeight()
    {
        var (drawn, sum) = (GlobalRandom.Draw(1, MultiPoolTemplate.TotalWeight + 1), 0);
        var index = settings.multiPoolTemplatesList.FindIndex(entry => drawn <= (sum += entry.weight));
        if (index < 0)
            Log.Error($"[Pool Manager] Random value({drawn}) is out of weights sum range at pool: \"{Name}\"");
        return Math.Max(0, index);
    }
}
