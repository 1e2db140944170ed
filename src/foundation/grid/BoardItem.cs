/*
 * Keeps a piece's coordinates, id and component, and leaves the pool handling to subclasses.
 */
namespace Quillbex.Foundation;

/// <summary>A pooled piece with a place on a grid.</summary>
public abstract class BoardItem<T> : IPoolable where T : Component
{
    public int x, y;

    protected T? obj;

    int _id;

    public T? GetObject() => obj;

    public int GetId() => _id;

    public void SetId(int id) => _id = id;

    /// <summary>
    /// Hides the component but keeps the reference, so obj stays set afterwards.
    /// </summary>
    public virtual void Release() => obj.IfAlive()?.SetVisible(false);

    public abstract void SetPooling<TItem>(Pooling<TItem> pool) where TItem : class, IPoolable;

    public abstract void GetBackPool();
}
