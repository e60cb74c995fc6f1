namespace PoolSystem;

/// <summary>A <see cref="NOOPPrefabPool"/> whose owner starts and stops its culling.</summary>
public sealed class SpecialPrefabPool(Transform template) : NOOPPrefabPool(template)
{
    public void ResetCullDespawnedWaitTime(int seconds) => SetCullDelayTime(seconds);

    public void NewWaitTime(int seconds) => SetCullDelayTime(seconds);

    public void StartCullDespawned() => ReStartCullAbove();

    public void StopCullDespawned() => StopCulling();
}
