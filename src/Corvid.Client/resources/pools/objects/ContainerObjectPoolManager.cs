using CorvidCommon;

namespace PoolSystem;

/// <summary>Free queues of plain objects by class, and the place where the two transform pools are found. The first scene holds it.</summary>
public sealed class ContainerObjectPoolManager : SharedSingletonBehaviour<ContainerObjectPoolManager>
{
    public EntityPool? EntityPool;
    public TransformIntKeyPool? EffectObjectPool;

    private readonly OrderedDictionary<Type, Queue<object>> freeCache = [];

    public int ObjectCount => freeCache.Values.Sum(queue => queue.Count);

    public static TransformIntKeyPool GetEffectObjectPool() =>
        Instance.EffectObjectPool = Instance.EffectObjectPool.OrNull()
            ?? Instance.GameObject.AddComponent<TransformIntKeyPool>();

    public static EntityPool GetEntityPool() =>
        Instance.EntityPool = Instance.EntityPool.OrNull() ?? Instance.GameObject.GetOrAddComponent<EntityPool>();

    public T Alloc<T>(Action<T>? prepare = null)
        where T : class, new()
    {
        T item =
            freeCache.TryGetValue(typeof(T), out Queue<object>? queue) && queue.TryDequeue(out object? free)
                ? (T)free
                : new T();
        prepare?.Invoke(item);
        return item;
    }

    /// <summary>Once for each use: an object freed twice would be handed out twice.</summary>
    public void Free(IPoolAbleObject item)
    {
        item.OnRecycle();
        _Free(item);
    }

    public void _Free(object item)
    {
        if (!freeCache.TryGetValue(item.GetType(), out Queue<object>? queue))
            freeCache[item.GetType()] = queue = new Queue<object>();
        queue.Enqueue(item);
    }

    public void ClearObject() => freeCache.Clear();

    public string CacheInfo() => string.Concat(freeCache.Select(pair => $"{pair.Key.FullName}:{pair.Value.Count}\n"));
}
