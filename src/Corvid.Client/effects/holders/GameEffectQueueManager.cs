using System.Collections;
using AssetBundleBuilder;
using Loaders;
using PoolSystem;

namespace GameEffects;

/// <summary>Spreads the spawns of effect assets over frames. The effect manager's own plays do not pass through it.</summary>
public sealed class GameEffectQueueManager : Behaviour
{
    public bool isLimit = true;
    public int loadCountForFrame = 2;

    private static GameEffectQueueManager? mInstance;

    private readonly Queue<LoadEffectInfo> mQueue = [];

    // Made with the queue; its draining steps a whole frame at a time rather than waiting for a frame's end.
    private readonly Wait waitFrame = Wait.EndOfFrame;

    public static GameEffectQueueManager Instance =>
        mInstance.OrNull() ?? new GameObject("GameEffectQueueManager").AddComponent<GameEffectQueueManager>();

    /// <summary>Whether the queue is being drained.</summary>
    public bool isQueueLoad { get; private set; }

    public void LoadEffect(
        EffectObjectBase effectObject,
        bool delaySpawn,
        string poolname,
        EffectInfo effectInfo,
        bool syncLoad,
        eABLoadPriority prioriy
    ) => LoadEffect(new LoadEffectInfo(effectObject, delaySpawn, poolname, effectInfo, syncLoad, prioriy));

    public void LoadEffect(LoadEffectInfo info)
    {
        if (!isLimit)
        {
            DoLoadEffectAction(info);
            return;
        }

        mQueue.Enqueue(info);
        StartQueueLoad();
    }

    public void StartQueueLoad()
    {
        if (isQueueLoad)
            return;

        isQueueLoad = true;
        StartRoutine(Drain());
    }

    /// <summary>Spawns the asset, or, with <c>delaySpawn</c>, leaves the effect a handler that spawns it.</summary>
    public static void DoLoadEffectAction(LoadEffectInfo info)
    {
        // A pooled effect that has ended while it waited may carry another's handle by now.
        if (!GameEffectMgr.Instance.FindEffect(info.Handle, out EffectObjectBase? effect))
            return;

        if (info.delaySpawn)
            effect.SetSpawnAssetHandler(() => Spawn(info));
        else
            Spawn(info);
    }

    /// <summary>As the effect manager's completion, without giving the asset the effect's layer.</summary>
    public static void OnSpawnAssetFinish(object?[]? args, PooledAsset? asset)
    {
        EffectObjectBase? effect = null;
        bool isLive =
            GameEffectMgr.hasInstance
            && args is [int handle, ..]
            && GameEffectMgr.Instance.FindEffect(handle, out effect);
        if (!isLive || effect is null)
            asset.OrNull()?.Despawn();
        else if (asset.IsAlive())
            effect.SpawnAssetFinish(effect.Handle, asset);
        else
            effect.DestroyEffect();
    }

    protected override void OnCreated()
    {
        mInstance = this;
        GameObject.KeepAcrossScenes();
    }

    private static void Spawn(LoadEffectInfo info) =>
        AssetPoolLoader.SpawnGameObject(
            [info.Handle],
            info.poolname,
            info.effectInfo.assetbundleName,
            null,
            info.syncLoad,
            OnSpawnAssetFinish,
            null,
            info.prioriy
        );

    private IEnumerator Drain()
    {
        yield return null;
        while (mQueue.Count > 0)
        {
            for (int started = 0; started < loadCountForFrame && mQueue.TryDequeue(out LoadEffectInfo info); started++)
                DoLoadEffectAction(info);
            yield return null;
        }
        isQueueLoad = false;
    }
}
