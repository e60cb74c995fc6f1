using System.Collections;

namespace PoolSystem;

public sealed partial class SpawnPool
{
    /// <summary>
    /// Runs a template pool's preload, cull or clear on the shared runner, so that it goes on when this pool's object
    /// is inactive, or is switched off while it runs. A template pool that ends stops its own.
    /// </summary>
    internal static Routine RunRoutine(IEnumerator steps) => CoroutineRunner.StartCoroutine(steps);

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
