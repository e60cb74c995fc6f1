using AssetBundleBuilder;

namespace GameEffects;

/// <summary>A spawn that waits in the <see cref="GameEffectQueueManager"/>.</summary>
public readonly record struct LoadEffectInfo(
    EffectObjectBase effectObject,
    bool delaySpawn,
    string poolname,
    EffectInfo effectInfo,
    bool syncLoad,
    eABLoadPriority prioriy
)
{
    /// <summary>The effect's handle when it was queued; a pooled object may have another by its turn.</summary>
    public int Handle { get; } = effectObject.Handle;
}
