namespace Pools;

/// <summary>A pool that makes an element when it has none free.</summary>
public sealed class ObjectPool<T>(
    Action<T>? m_ActionOnGet,
    Action<T>? actionOnRelease,
    int maxPoolSize = ObjectPoolDefines.MAX_POOL_SIZE
) : ObjectPoolBase<T>(actionOnRelease, maxPoolSize)
    where T : class, new()
{
    public T Get()
    {
        if (!TryGet(out T? element))
        {
            element = new T();
            countAll++;
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }
}
