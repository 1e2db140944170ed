/*
 * Carries an object through a Pooling, which gives the wrapper its id and a link to itself on
 * creation. GetBackPool returns the wrapper to that pool, whose GetBack calls Release, which runs
 * the action stored under PoolId.
 */
namespace Quillbex.Foundation;

/// <summary>Makes any object poolable. What releasing it means is set once for each pool.</summary>
public class ItemWrapper<T>(int poolId, T obj) : IPoolable
{
    static readonly Dictionary<int, Action<T>?> s_releaseFunc = [];

    int _id;
    Pooling<ItemWrapper<T>>? _pool;

    public T Obj => obj;
    public int PoolId => poolId;

    public static void SetReleaseFunc(int poolId, Action<T>? release) => s_releaseFunc[poolId] = release;

    public virtual int GetId() => _id;

    public virtual void SetId(int id) => _id = id;

    public virtual void Release() => s_releaseFunc.GetValueOrDefault(PoolId)?.Invoke(Obj);

    /// <summary>
    /// A pool of another item type, even of a subclass of this wrapper, makes the cast give null,
    /// and GetBackPool then throws.
    /// </summary>
    public virtual void SetPooling<TItem>(Pooling<TItem> pool) where TItem : class, IPoolable =>
        _pool = pool as Pooling<ItemWrapper<T>>;

    public void GetBackPool() => (_pool ?? throw new InvalidOperationException("This item came from no pool.")).GetBack(this);
}
