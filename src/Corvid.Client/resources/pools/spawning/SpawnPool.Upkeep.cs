namespace PoolSystem;

public sealed partial class SpawnPool
{
    /// <summary>Sets the extra wait before each cull pass, in whole seconds.</summary>
    public void SetCullDelayTimeForPrefabPool(int seconds)
    {
        cullInstanceWait = seconds < 1 ? null : Yielders.GetWaitForSeconds(seconds);
        _prefabPools.ForEach(pool => pool.StartCullAbove());
    }

    /// <inheritdoc cref="PrefabPool.ClearDespawned"/>
    public void ClearDespawned(int cullCount) => FroceClearDespawned(cullCount, cullSelf: false);

    /// <summary>With <paramref name="cullSelf"/>, pinned template pools are emptied and removed too.</summary>
    public void FroceClearDespawned(int cullCount, bool cullSelf)
    {
        foreach (PrefabPool pool in _prefabPools.ToList())
        {
            if (cullSelf)
                (pool.cullSelfWhenEmpty, pool.cullAbove) = (true, 0);
            pool.ClearDespawned(cullCount);
        }
    }
}
