namespace Brindlecot;

/// <summary>A scene's register of named pools. The one created last is the one in use.</summary>
public sealed class PoolManager(params IEnumerable<Pool> pools) : Component
{
    public const string CACHE_FILE_NAME = "PoolManagerCache";

    static PoolManager? instance;

    readonly List<Pool> poolsList = [.. pools];
    Dictionary<string, Pool> poolsDictionary = [];
    int spawnedObjectAmount;

    public static int SpawnedObjectsAmount => Current.spawnedObjectAmount;

    /// <summary>The register has no container of its own.</summary>
    public static SceneObject? ObjectsContainerTransform => null;

    static PoolManager Current
    {
        get
        {
            if (!instance.IsAlive())
                InitSingletone();
            return instance.IfAlive() ?? throw new InvalidOperationException("There is no PoolManager in the loaded scenes.");
        }
    }

    /// <summary>Takes the scenes' manager into use, if there is one, without waiting for its creation.</summary>
    public static void InitSingletone() => Scenes.Find<PoolManager>()?.OnCreate();

    public static Pool? GetPoolByName(string name) => Current.poolsDictionary.GetValueOrDefault(name);

    public static bool PoolExists(string name) => instance.IsAlive() && instance.poolsDictionary.ContainsKey(name);

    /// <summary>A name that is taken gives the pool which has it.</summary>
    public static Pool AddPool(PoolSettings settings)
    {
        if (GetPoolByName(settings.name) is { } existing)
        {
            Log.Error($"[Pool manager] Adding a new pool failed. Name \"{settings.name}\" already exists.");
            return existing;
        }
        var pool = new Pool(settings) { IsRuntimeCreated = true };
        Current.poolsDictionary.Add(pool.Name, pool);
        Current.poolsList.Add(pool);
        pool.Initialize();
        return pool;
    }

    public static void DestroyPool(Pool pool)
    {
        pool.Clear();
        Current.poolsDictionary.Remove(pool.Name);
        Current.poolsList.Remove(pool);
    }

    public static SceneObject SpawnObject(Template template, SceneObject? parent)
    {
        Current.spawnedObjectAmount++;
        return template.Instantiate(parent);
    }

    public void Init()
    {
        if (!instance.IsAlive())
            return;
        poolsDictionary = poolsList.ToDictionary(pool => pool.Name);
        foreach (var pool in poolsList.ToList())
            pool.Initialize();
    }

    /// <summary>True also when there is no such pool.</summary>
    public bool IsAllTemplatesAssignedAtPool(int poolIndex) =>
        poolsList.ElementAtOrDefault(poolIndex)?.IsAllTemplatesAssigned() ?? true;

    public void RecalculateWeightsAtPool(int poolIndex) => poolsList[poolIndex].RecalculateWeights();

    protected override void OnCreate()
    {
        instance = this;
        Init();
    }
}

/// <summary>The sizes that pools have needed, by scene, for tools that tune them.</summary>
public sealed class PoolManagerCache : Dictionary<string, List<PoolCache>>;

public sealed record PoolCache(string poolName, bool ignoreCache, int poolSize, int updatesCount);
