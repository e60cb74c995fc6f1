namespace Pools;

/// <summary>Pools by key, each made when its key is first asked for.</summary>
public static class ObjectPoolDictionaryUtils
{
    /// <summary>Null when the key's pool holds an element of another class.</summary>
    public static TResult? Get<TKey, TValue, TResult>(
        Dictionary<TKey, ObjectPoolBase<TValue>> pools,
        TKey key,
        Action<TValue>? actionOnRelease,
        int maxPoolSize
    )
        where TKey : notnull
        where TValue : class
        where TResult : class, TValue, new()
    {
        if (!pools.TryGetValue(key, out ObjectPoolBase<TValue>? pool))
            pools[key] = pool = new ObjectPoolBase<TValue>(actionOnRelease, key.ToString() ?? "", maxPoolSize);
        if (pool.TryGet(out TValue? free))
            return free as TResult;

        pool.countAll++;
        return new TResult();
    }

    public static void Recycle<TKey, TValue>(Dictionary<TKey, ObjectPoolBase<TValue>> pools, TKey key, TValue element)
        where TKey : notnull
        where TValue : class => pools.GetValueOrDefault(key)?.Recycle(element);
}
