/*
 * Forwards its owner's culling calls to inherited methods and adds no state of its own; the two
 * wait-time methods are interchangeable, since both hand their seconds to SetCullDelayTime.
 */
namespace PoolSystem;

/// <summary>A <see cref="NOOPPrefabPool"/> whose owner starts and stops its culling.</summary>
public sealed class SpecialPrefabPool : NOOPPrefabPool
{
    public SpecialPrefabPool() { }

    public SpecialPrefabPool(Transform template)
        : base(template) { }

    public void ResetCullDespawnedWaitTime(int seconds) => SetCullDelayTime(seconds);

    public void NewWaitTime(int seconds) => SetCullDelayTime(seconds);

    public void StartCullDespawned() => ReStartCullAbove();

    public void StopCullDespawned() => StopCulling();
}
