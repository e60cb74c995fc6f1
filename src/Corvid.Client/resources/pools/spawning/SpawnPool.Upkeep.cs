using System.Collections;

namespace PoolSystem;

public sealed partial class SpawnPool
{
    /// <summary>
    /// Runs a template pool's preload, cull or clear on this component, or on the shared runner while its object is
    /// inactive, so that a parked spawn pool still keeps its template pools.
    /// </summary>
    internal Routine RunRoutine(IEnumerator steps) =>
        IsActiveAndEnabled ? StartRoutine(steps) : CoroutineRunner.StartCoroutine(steps);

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
