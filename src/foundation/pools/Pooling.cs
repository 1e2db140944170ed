namespace Quillbex.Foundation;

/// <summary>An item that is given back to its pool instead of being destroyed.</summary>
public interface IPoolable
{
    int GetId();

    void SetId(int id);

    /// <summary>The item has been given back and should get out of sight.</summary>
    void Release();

    void SetPooling<T>(Pooling<T> pool) where T : class, IPoolable;
}

public enum CreateType { Method }

/// <summary>A pool that only grows. The item that has rested longest is handed out first, as it was left.</summary>
public sealed class Pooling<T>(Func<T> creator) where T : class, IPoolable
{
    readonly Queue<T> _freeObjects = [];
    readonly Dictionary<int, T> _busyObjects = [];
    int _id = int.MinValue;

    public CreateType CreateType => CreateType.Method;

    public static Pooling<T> GetPooling(Func<T> creator) => new(creator);

    public T GetFreeObject()
    {
        if (!_freeObjects.TryDequeue(out var item))
        {
            item = creator();
            item.SetId(_id++);
            item.SetPooling(this);
        }
        _busyObjects.Add(item.GetId(), item);
        return item;
    }

    /// <summary>An item that this pool has not handed out is refused, since queueing it would hand it out twice.</summary>
    public void GetBack(T item)
    {
        if (_busyObjects.GetValueOrDefault(item.GetId()) != item)
        {
            Log.Warning($"[Pooling]: This {typeof(T).Name} is not on loan from the pool it was given back to.");
            return;
        }
        _busyObjects.Remove(item.GetId());
        item.Release();
        _freeObjects.Enqueue(item);
    }

    public void GetBackAll() => ForEachActiveItems(GetBack);

    public void ForEachActiveItems(Action<T>? handler)
    {
        if (handler is not null)
            _busyObjects.Values.ToList().ForEach(handler);
    }
}
