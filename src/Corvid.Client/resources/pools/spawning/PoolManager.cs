namespace PoolSystem;

/// <summary>The registry of spawn pools, and the upkeep that goes over all of them.</summary>
public static class PoolManager
{
    public static SpawnPoolsDict Pools { get; } = [];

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
        List<PrefabPool> candidates =
        [
            .. Pools
                .Values.Where(pool => !pool.dontGC)
                .SelectMany(pool => pool.PrefabPools)
                .Where(pool => pool.lastSpawnTime > 0f),
        ];
        candidates.Sort(SortPrefabPoolByTime);
        foreach (PrefabPool pool in candidates.Take(releaseCount))
            pool.ClearDespawned(-1);
    }

    public static int SortPrefabPoolByTime(PrefabPool a, PrefabPool b) => a.lastSpawnTime.CompareTo(b.lastSpawnTime);
}
