using System.Runtime.CompilerServices;
using AssetBundleBuilder;
using Loaders;
using PoolSystem;
using static GameEffects.EffectObjectBase;

namespace GameEffects;

// A play hands out the effect whether or not its asset has arrived, and null when nothing plays. Every level of detail
// plays the same asset.
public sealed partial class GameEffectMgr
{
    private const int PoolKey = 0;

    public EffectObject? PlayEffect(
        int id,
        byte LODLevel = 0,
        int layer = 0,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null,
        bool isPoolable = true,
        eABLoadPriority prioriy = eABLoadPriority.eMid
    ) =>
        PlayEffect(
            id,
            LODLevel,
            Vector3.Zero,
            Quaternion.Identity,
            layer,
            eventType,
            destroyCallback,
            isPoolable,
            prioriy
        );

    public EffectObject? PlayEffect(
        int id,
        byte LODLevel,
        Vector3 pos,
        int layer = 0,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null,
        bool isPoolable = true,
        eABLoadPriority prioriy = eABLoadPriority.eMid
    ) => PlayEffect(id, LODLevel, pos, Quaternion.Identity, layer, eventType, destroyCallback, isPoolable, prioriy);

    public EffectObject? PlayEffect(
        int id,
        byte LODLevel,
        Vector3 pos,
        Quaternion rot,
        int layer = 0,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null,
        bool isPoolable = true,
        eABLoadPriority prioriy = eABLoadPriority.eMid
    )
    {
        if (AllocEffectObject(id, isPoolable, out EffectObject? effect) is not { } info || effect is null)
            return null;

        effect.Transform.SetPositionAndRotation(pos, rot);
        PlayEffect_Impl(effect, info, LODLevel, layer, eventType, destroyCallback, isPoolable, prioriy);
        return UnlessEnded(effect);
    }

    /// <summary>Plays a row on an effect that the caller has allocated.</summary>
    public bool PlayEffect(
        EffectObjectBase effectObj,
        EffectInfo info,
        byte LODLevel,
        int layer,
        eParticleLifeEndEvent eventType,
        DestroyDelegate? destroyCallback,
        bool isPoolable,
        eABLoadPriority prioriy
    ) => PlayEffect_Impl(effectObj, info, LODLevel, layer, eventType, destroyCallback, isPoolable, prioriy);

    /// <summary>Gives the effect its row, layer, end and lifetime, and asks the pool for its asset.</summary>
    public bool PlayEffect_Impl(
        EffectObjectBase effectObj,
        EffectInfo info,
        byte LODLevel,
        int layer,
        eParticleLifeEndEvent eventType,
        DestroyDelegate? destroyCallback,
        bool isPoolable,
        eABLoadPriority prioriy
    )
    {
        Prepare(effectObj, info, layer, eventType, destroyCallback);
        SpawnAsset(effectObj, info.assetbundleName, prioriy);
        return true;
    }

    /// <summary>Plays a copy of the template, with neither the effect nor its asset from a pool.</summary>
    public EffectObject? ShowEffect(
        int id,
        byte LODLevel = 0,
        int rndlayer = 0,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null
    )
    {
        if (AllocEffectObject(id, isPoolable: false, out EffectObject? effect) is not { } info || effect is null)
            return null;

        Prepare(effect, info, rndlayer, eventType, destroyCallback);
        AssetLoader.LoadAssetAsGameObject([effect.Handle], info.assetbundleName, null, SyncLoad, 1, OnLoadAssetFinish);
        return UnlessEnded(effect);
    }

    public EffectObject? PlayUIEffect(
        int id,
        Transform? paren,
        bool isWorldPosStays,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null,
        eABLoadPriority prioriy = eABLoadPriority.eMid
    )
    {
        if (
            PlayEffect(id, (byte)DefaultEffectLODLevel, 0, eventType, destroyCallback, isPoolable: false, prioriy)
            is not { } effect
        )
            return null;

        PlaceUnder(effect, paren, isWorldPosStays);
        effect.GameObject.GetOrAddComponent<SortOrderedRenderAgent>();
        SortOrderedRenderAgent.ReorderAll();
        return effect;
    }

    public EffectObject? PlayUIEffectEx(
        int id,
        Transform? paren,
        string sortLayerID,
        int sortOrder,
        eParticleLifeEndEvent eventType = eParticleLifeEndEvent.eDestroy,
        DestroyDelegate? destroyCallback = null,
        eABLoadPriority prioriy = eABLoadPriority.eMid
    )
    {
        if (AllocEffectObject(id, isPoolable: false, out EffectObject? effect) is not { } info || effect is null)
            return null;

        effect.SetSortOrder(sortLayerID, sortOrder);
        PlayEffect_Impl(effect, info, (byte)DefaultEffectLODLevel, 0, eventType, destroyCallback, false, prioriy);
        PlaceUnder(effect, paren, keepWorldPose: true);
        return UnlessEnded(effect);
    }

    /// <summary>Gives out a live effect without an asset, and returns its row; both are null when it cannot be played.</summary>
    public EffectInfo? AllocEffectObject(int effectID, bool isPoolable, out EffectObject? obj)
    {
        obj = null;
        if (!GetEffectInfo(effectID, out EffectInfo? info))
            return null;

        obj = AllocEffectObject_Impl(effectID, isPoolable);
        return info;
    }

    // Made once: every hit takes an effect object from the pool.
    private TransformPool<int>.CreateHandler<EffectObject>? _newEffectObject;

    /// <summary>Takes the next handle for a pooled or a new effect object, which has no row yet.</summary>
    public EffectObject AllocEffectObject_Impl(int id, bool isPoolable)
    {
        EffectObject? obj = null;
        if (isPoolable)
        {
            obj = ContainerObjectPoolManager.GetEffectObjectPool().Spawn(PoolKey, _newEffectObject ??= NewEffectObject);
            obj.OrNull()?.userID = null;
        }
        if (!obj.IsAlive())
            obj = NewEffectObject(id);
        effList[obj.Handle = ++sEffectTag] = obj;
        return obj;
    }

    /// <summary>Hands a spawned asset to the effect whose handle is the first argument, or back to its pool.</summary>
    public static void OnSpawnAssetFinish(object?[]? args, PooledAsset? asset)
    {
        if (Requester(args) is not { } effect)
        {
            asset.OrNull()?.Despawn();
        }
        else if (asset.IsAlive())
        {
            asset.SetRendererLayer(effect.GameObject.Layer);
            effect.SpawnAssetFinish(effect.Handle, asset);
        }
        else
        {
            effect.DestroyEffect();
        }
    }

    /// <summary>As <see cref="OnSpawnAssetFinish"/>, and then sorts the interface's effects again.</summary>
    public static void OnSpawnUIEffectFinish(object?[]? args, PooledAsset? asset)
    {
        OnSpawnAssetFinish(args, asset);
        SortOrderedRenderAgent.ReorderAll();
    }

    public static void OnLoadAssetFinish(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        if (Requester(args) is not { } effect)
            return;

        assetRef.unloadFlag = false;
        effect.LoadAssetFinish(effect.Handle, template);
    }

    private static EffectObjectBase? Requester(object?[]? args) =>
        hasInstance && args is [int handle, ..] && Instance.FindEffect(handle, out EffectObjectBase? effect)
            ? effect
            : null;

    // A warm pool hands the asset over inside the call, and the completion reads the handle before anything else, so
    // one array and one box serve every such spawn. Only a spawn that has to load first keeps arguments of its own.
    private static readonly object?[] s_WarmSpawnArgs = [0];

    private static void SpawnAsset(EffectObjectBase effect, string package, eABLoadPriority priority)
    {
        Unsafe.Unbox<int>(s_WarmSpawnArgs[0]!) = effect.Handle;
        if (!AssetPoolLoader.IsPrefabPoolExists(s_WarmSpawnArgs, poolname, package, OnSpawnAssetFinish))
            AssetPoolLoader.SpawnGameObject(
                [effect.Handle],
                poolname,
                package,
                null,
                SyncLoad,
                OnSpawnAssetFinish,
                null,
                priority
            );
    }

    // An asset that arrives inside the call can end its effect, which is then the pool's again and not the caller's.
    private static EffectObject? UnlessEnded(EffectObject effect) => effect.IsDead ? null : effect;

    private static void PlaceUnder(EffectObject effect, Transform? parent, bool keepWorldPose)
    {
        effect.Transform.SetParent(parent, keepWorldPose);
        effect.Transform.LocalPosition = Vector3.Zero;
    }

    private void Prepare(
        EffectObjectBase effect,
        EffectInfo info,
        int layer,
        eParticleLifeEndEvent eventType,
        DestroyDelegate? destroyCallback
    )
    {
        effect.GameObject.Layer = layer;
        effect.Transform.SetParent(Transform, keepWorldPose: false);
        (effect.mEffectInfo, effect.particleLifeEndEventType, effect.destroyHandler) = (
            info,
            eventType,
            destroyCallback
        );
        effect.SetCurrentLifetime(eventType == eParticleLifeEndEvent.eNone ? 0 : info.lifetime);
    }

    /// <summary>A new object under the effect root, with a new effect component.</summary>
    public EffectObject NewEffectObject(int id)
    {
        var holder = new GameObject();
        holder.Transform.SetParent(Transform);
        return holder.AddComponent<EffectObject>();
    }
}
