namespace Common;

/// <summary>The base of a plain class with a free queue of its own. Recycled objects come back as they were left.</summary>
public abstract class PoolAbleObject<T>
    where T : class, new()
{
    private static readonly Queue<T> _mPool = new();

    /// <summary>Drops whatever was pooled before.</summary>
    public static void Initialize() => _mPool.Clear();

    public static T _Create() => _mPool.TryDequeue(out T? item) ? item : new T();

    public static void Recycle(T item) => _mPool.Enqueue(item);
}
