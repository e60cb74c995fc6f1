namespace PoolSystem;

/// <summary>The registry of spawn pools, and the upkeep that goes over all of them.</summary>
public static class PoolManager
{
    public static SpawnPoolsDict Pools { get; } = new();

    // The candidates of one release of old template pools; empty between calls.
    private static readonly List<PrefabPool> s_ReleasePools = new(64);

    public static SpawnPool? GetSpawnPool(string name) => Pools.GetValueOrDefault(name);

    /// <inheritdoc cref="PrefabPool.ClearDespawned"/>
    public static void ClearDespawned(int cullCount) => Pools.ClearDespawned(cullCount);

    /// <inheritdoc cref="SpawnPoolsDict.FroceClearDespawned"/>
    public static void FroceClearDespawned(int cullCount, bool cullSelf, string[]? poolNames) =>
        Pools.FroceClearDespawned(cullCount, cullSelf, poolNames);

    /// <summary>Clears the template pools that have gone unused the longest. That counts as a use, so repeated calls go round them all.</summary>
    public static void SearchOldPrefabPoolAndClear(int releaseCount)
    {
        ReleaseAssetController.ShowTip("查找最旧的预制池");
        foreach (SpawnPool spawnPool in Pools.Values)
        {
            if (spawnPool.dontGC)
                continue;
            foreach (PrefabPool pool in spawnPool.PrefabPools)
            {
                // Stamped at least once since the game clock started.
                if (pool.lastSpawnTime >= float.Epsilon)
                    s_ReleasePools.Add(pool);
            }
        }
        try
        {
            s_ReleasePools.Sort(SortPrefabPoolByTime);
            int count = Math.Min(releaseCount, s_ReleasePools.Count);
            for (int index = 0; index < count; index++)
                s_ReleasePools[index].ClearDespawned(-1);
        }
        finally
        {
            s_ReleasePools.Clear();
        }
    }

    public static int SortPrefabPoolByTime(PrefabPool a, PrefabPool b) => a.lastSpawnTime.CompareTo(b.lastSpawnTime);
}
