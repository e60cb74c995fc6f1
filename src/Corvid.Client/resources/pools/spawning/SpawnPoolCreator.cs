/*
 * Turns the kind settings of a spawn pool into factory functions. SpawnPool.OnCreated asks for
 * both once and stores the results, so a setting changed after that has no effect on them.
 */
namespace PoolSystem;

/// <summary>Makes the template pools and the instance components of the kinds that a spawn pool is set to.</summary>
public static class SpawnPoolCreator
{
    /// <summary>
    /// A kind without a case gives null, so a caller must check before it invokes the result.
    /// </summary>
    public static Func<Transform, PrefabPool>? GetPrefabPoolCreator(PrefabPoolType type) =>
        type switch
        {
            PrefabPoolType.SetActive => CreatePrefabPool,
            PrefabPoolType.NoneOperation => CreateNOOPPrefabPool,
            _ => null,
        };

    /// <summary>
    /// CreateByCode falls to null, since its users attach the component themselves.
    /// </summary>
    public static Func<SpawnPool, Component, PooledAsset>? GetPooledAssetCreator(PooledAssetType type) =>
        type switch
        {
            PooledAssetType.GameObject => CreatePooledAsset,
            PooledAssetType.Effect => CreateEffectPooledAsset,
            PooledAssetType.Attachment => CreateAttachmentPooledAsset,
            _ => null,
        };

    public static PrefabPool CreatePrefabPool(Transform prefab) => new(prefab);

    public static PrefabPool CreateNOOPPrefabPool(Transform prefab) => new NOOPPrefabPool(prefab);

    /// <summary>
    /// Runs once per spawn: an instance already bound to a live pool gets Respawn, which raises its
    /// SpawnCount.
    /// </summary>
    public static PooledAsset CreatePooledAsset(SpawnPool pool, Component instance) =>
        PooledAsset.Create<PooledAsset>(pool, instance);

    public static PooledAsset CreateEffectPooledAsset(SpawnPool pool, Component instance) =>
        PooledAsset.Create<EffectPooledAsset>(pool, instance);

    public static PooledAsset CreateAttachmentPooledAsset(SpawnPool pool, Component instance) =>
        PooledAsset.Create<AttachmentPooledAsset>(pool, instance);
}
