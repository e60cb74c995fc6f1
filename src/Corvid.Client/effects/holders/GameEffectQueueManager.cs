using System.Collections;
using AssetBundleBuilder;
using Loaders;

namespace GameEffects;

/// <summary>Spreads the spawns of effect assets over frames. The effect manager's own plays do not pass through it.</summary>
public sealed class GameEffectQueueManager : Behaviour
{
    public bool isLimit = true;
    public int loadCountForFrame = 2;

    private static GameEffectQueueManager? s_instance;

    private readonly Queue<LoadEffectInfo> _queue = [];

    public static GameEffectQueueManager Instance =>
        s_instance.OrNull() ?? new GameObject("GameEffectQueueManager").AddComponent<GameEffectQueueManager>();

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

        _queue.Enqueue(info);
        if (!isQueueLoad)
            StartRoutine(Drain());
    }

    protected override void OnCreated()
    {
        s_instance = this;
        GameObject.KeepAcrossScenes();
    }

    private static void DoLoadEffectAction(LoadEffectInfo info)
    {
        if (!GameEffectMgr.Instance.FindEffect(info.Handle, out EffectObjectBase? effect))
            return;

        if (info.delaySpawn)
            effect.SetSpawnAssetHandler(() => Spawn(info));
        else
            Spawn(info);
    }

    private static void Spawn(LoadEffectInfo info) =>
        AssetPoolLoader.SpawnGameObject(
            [info.Handle],
            info.poolname,
            info.effectInfo.assetbundleName,
            null,
            info.syncLoad,
            GameEffectMgr.OnSpawnAssetFinish,
            null,
            info.prioriy
        );

    private IEnumerator Drain()
    {
        isQueueLoad = true;
        yield return null;
        while (_queue.Count > 0)
        {
            for (int started = 0; started < loadCountForFrame && _queue.TryDequeue(out LoadEffectInfo info); started++)
                DoLoadEffectAction(info);
            yield return null;
        }
        isQueueLoad = false;
    }
}
