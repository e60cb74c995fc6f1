namespace PoolSystem;

/// <summary>The spawn pools by name.</summary>
public sealed class SpawnPoolsDict : Dictionary<string, SpawnPool>
{
    /// <summary>A second pool of a name works, but cannot be found.</summary>
    public void Add(SpawnPool pool)
    {
        if (!TryAdd(pool.poolName, pool))
            EngineLog.Error(
                $"A pool with the name '{pool.poolName}' already exists. This should only happen if a SpawnPool with this name is added to a scene twice."
            );
    }

    public bool Remove(SpawnPool pool)
    {
        if (TryGetValue(pool.poolName, out SpawnPool? registered))
            return registered == pool && Remove(pool.poolName);

        if (!Application.IsQuitting)
            EngineLog.Error($"PoolManager: Unable to remove '{pool.poolName}'. Pool not in PoolManager");
        return false;
    }

    public void ClearDespawned(int cullCount) => FroceClearDespawned(cullCount, false, null);

    /// <summary><paramref name="cullSelf"/> goes for the named pools, or for all when there is no list.</summary>
    public void FroceClearDespawned(int cullCount, bool cullSelf, string[]? poolNames)
    {
        foreach ((string name, SpawnPool pool) in this)
            pool.FroceClearDespawned(cullCount, cullSelf && (poolNames is null || poolNames.Contains(name)));
    }
}
