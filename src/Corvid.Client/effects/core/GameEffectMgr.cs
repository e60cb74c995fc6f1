using System.Globalization;
using System.Text;
using ConfigData;
using CorvidCommon;
using Loaders;
using PoolSystem;

namespace GameEffects;

/// <summary>
/// Owns the effect and warning tables, and every live effect by its handle. Its object outlasts scenes, and is the
/// parent of every effect that has no other.
/// </summary>
public sealed partial class GameEffectMgr : SharedSingletonBehaviour<GameEffectMgr>, IGameStateListener
{
    public const string poolname = PreDefinedSpawnPools.Effects;

    private readonly Dictionary<int, EffectObjectBase> effList = [];
    private readonly HashSet<GameEffectHolder> mGameEffectHolders = [];
    private RawDataIntDictionary<alarmconfig> alarmConfig = alarmconfig.CreateRawDataIntDictionary();
    private RawDataIntDictionary<EffectInfo> effectInfoDict = CreateEffectTable();
    private Transform? mThisTransform;

    /// <summary>The last handle given out, to an effect or a warning region alike.</summary>
    private static int sEffectTag;

    /// <summary>The level of detail that callers without one of their own pass.</summary>
    public static int DefaultEffectLODLevel = 0;

    // Builds the keys of MarkGUID, one at a time on the main thread.
    private static readonly StringBuilder sb = new();

    /// <summary>The synchronous-load flag of every asset request.</summary>
    public static bool SyncLoad { get; set; } = true;

    public static Transform Root => Instance.mThisTransform.OrNull() ?? Instance.Transform;

    public RawDataIntDictionary<EffectInfo> EffectInfoDict => effectInfoDict;

    public int EffectObjectCount => effList.Count;

    public static GameEffectMgr Create() => new GameObject("#GameEffectMgr").AddComponent<GameEffectMgr>();

    /// <summary>Gives a node the local placement of an effect's row.</summary>
    public static void ApplyLocalTransform(int id, Transform trans) => Instance.EffectInfoDict.Get(id)?.Place(trans);

    /// <summary>Replaces both tables with fresh ones.</summary>
    public void LoadConfigs()
    {
        LoadAlarmConfig();
        LoadEffectConfig();
    }

    public void LoadAlarmConfig() => alarmConfig = alarmconfig.CreateRawDataIntDictionary();

    /// <summary>The new table keeps the rows and the missing-data source that the scripts gave the old one.</summary>
    public void LoadEffectConfig()
    {
        (effectInfoDict = CreateEffectTable()).ReadAll();
        Lua.CSharpConfigLookup.OnTableOpened(Lua.CSharpConfigLookup.WritableDataType.effectConfig, "", effectInfoDict);
    }

    /// <summary>Opens the tables' files ahead of the first fight.</summary>
    public void InitConfig()
    {
        alarmConfig.Get(0);
        EffectInfoDict.Get(0);
    }

    /// <summary>Whether the effect has a row and a package, and can be played now.</summary>
    public bool GetEffectInfo(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out EffectInfo? info)
    {
        info = EffectInfoDict.Get(id);
        if (info is null && id != 0 && _unknownEffects.Add(id))
            EngineLog.Warning(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"There is no effect {id} in effectconfig: nothing plays for it."
                )
            );
        return info is { assetbundleName.Length: > 0 } && !CheckEffectIsNeedDowloadOnly(info);
    }

    // Each id that no row has is told once: one that a skill names would otherwise be told at every cast.
    private readonly HashSet<int> _unknownEffects = [];

    /// <summary>True for an effect that does not wait for its missing package, whose download this starts.</summary>
    public bool CheckEffectIsNeedDowloadOnly(EffectInfo config) =>
        !config.playWhenDownloaded
        && AssetBundleBuilder.AssetBundleCacheManager.DownloadIfMissing(config.assetbundleName);

    /// <summary>Pins an effect's template in the pool and returns its package; null when it cannot be played now.</summary>
    public string? Preload(int effectID)
    {
        if (!GetEffectInfo(effectID, out EffectInfo? info))
            return null;

        AssetPoolLoader.Preload(poolname, info.assetbundleName, null);
        return info.assetbundleName;
    }

    public void SetCache(int effectID, bool markCache)
    {
        if (EffectInfoDict.Get(effectID) is { } info)
            AssetPoolLoader.SetCache(poolname, info.assetbundleName, null, markCache);
    }

    public void AddGameEffectHolder(GameEffectHolder holder) => mGameEffectHolders.Add(holder);

    public void RemoveGameEffectHolder(GameEffectHolder holder) => mGameEffectHolders.Remove(holder);

    public void StartupApplication() => ContainerObjectPoolManager.GetEffectObjectPool().TRPoolTransform = Transform;

    /// <summary>Live effects outlast a scene, until their owners end them.</summary>
    public void OnLeaveScene() { }

    /// <summary>Detached effects are asleep, and end by themselves.</summary>
    public void DestroyDetachingEffect() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        sEffectTag = 0;
        GameObject.KeepAcrossScenes();
        mThisTransform = Transform;
        Lua.CSharpConfigLookup.OnTableOpened(Lua.CSharpConfigLookup.WritableDataType.effectConfig, "", effectInfoDict);
    }

    protected override void OnDestroyed()
    {
        StopAllEffect();
        base.OnDestroyed();
    }

    private static RawDataIntDictionary<EffectInfo> CreateEffectTable() =>
        new(effectconfig.DefaultFile, effectconfig.MAXKEY, effectconfig.SPLITTER, effectconfig.CRC);
}
