/*
 * Get takes a free element from the base class's stack or makes one, then runs the get action on
 * either.
 */
namespace Pools;

/// <summary>A pool that makes an element when it has none free.</summary>
public sealed class ObjectPool<T> : ObjectPoolBase<T>
    where T : class, new()
{
    private readonly Action<T>? m_ActionOnGet;

    public ObjectPool(
        Action<T>? actionOnGet,
        Action<T>? actionOnRelease,
        int maxPoolSize = ObjectPoolDefines.MAX_POOL_SIZE
    )
        : base(actionOnRelease, maxPoolSize) => m_ActionOnGet = actionOnGet;

    public T Get()
    {
        if (!TryGet(out T? element))
        {
            element = new T();
            // Only a new element counts; Recycle takes one off when a full pool drops it.
            countAll++;
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }
}
