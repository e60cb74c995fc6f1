using System.Collections;
using AStarPathFinder;
using ConfigData;
using CorvidCommon;
using GameCore;
using GameState;

namespace SceneMap;

/// <summary>Owns the run-time state of the current map. It outlasts the maps, so leaving one must reset all that it holds.</summary>
public sealed partial class MapManager : SceneObjectLayerManager, IGameModeListener
{
    public const string loadSceneName = "LoadScene";

    private const int PlacedTeleport = 2;
    private const float NoFloor = -100f;

    private static MapManager? _instance;

    static MapManager() => Engine.Stopped += () => (s_type, s_Value) = (0, 0);

    private readonly Dictionary<int, DynamicObjBase> triggerredObjDic = [];
    private MapResInfo? _mapResInfo;
    private MapLoader? _sceneLoader;
    private Routine? _mapLoad;

    public static bool hasInstance => _instance.IsAlive();

    public static MapManager Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance;

            EngineLog.Info("Constructor MapManager!");
            var owner = new GameObject("MapManager");
            owner.KeepAcrossScenes();
            return _instance = owner.AddComponent<MapManager>();
        }
    }

    public bool IsLoadingMap => Loader.OrNull()?.IsLoadingMap ?? false;

    // Taken when the manager is made; a manager made before "#Loaders" takes it on first use.
    private MapLoader? Loader =>
        _sceneLoader.IsAlive() ? _sceneLoader : _sceneLoader = MapLoader.hasInstance ? MapLoader.Instance : null;

    /// <summary>Set by the scripts; area triggers wait for it.</summary>
    public bool IsSceneAllReady { get; set; }

    /// <summary>The current map's information, while its scene lasts.</summary>
    public MapResInfo? MapResInfo => _mapResInfo.OrNull();

    /// <summary>The teleports that stand in the current map.</summary>
    public readonly List<teleportconfig> m_teleports = [];

    public void SetMapResInfo(MapResInfo? mapResInfo) => _mapResInfo = mapResInfo;

    /// <summary>
    /// Starts a change of map: the loading scene replaces everything after this frame, and carries on from there. A
    /// load that still runs stops here, so that it cannot report its map as the one asked for now.
    /// </summary>
    public void LoadLevel(string levelName, string dataName, int sceneID)
    {
        EngineLog.Info($"加载场景:场景ID:{sceneID} 美术资源{levelName} 触发点配置:{dataName}");
        StopLoading(sceneID);
        (LoadScene.nextSceneName, LoadScene.nextSceneDataName, LoadScene.sceneID) = (levelName, dataName, sceneID);
        StartRoutine(DOLoadScene(loadSceneName));
        m_teleports.Clear();
        InitTeleports(sceneID);
    }

    /// <summary>
    /// Stops the map load that runs, if any: it never reports, since another map or a level replaces it. A new map
    /// names its scene in <paramref name="nextSceneID"/>.
    /// </summary>
    internal void StopLoading(int? nextSceneID = null)
    {
        StopRoutine(_mapLoad);
        Loader.OrNull()?.AbandonLoad(nextSceneID);
    }

    /// <summary>A load that is overtaken by this one stops where it is, and never reports.</summary>
    public void RealLoadLevel(string configName, LoadScene loadScene)
    {
        StopRoutine(_mapLoad);
        _mapLoad = StartRoutine((Loader.OrNull() ?? MapLoader.Instance).DoLoadScene(configName, loadScene));
    }

    /// <summary>Leaves the map. Unless a new one follows, its art and its scene objects stay.</summary>
    public void PrepareForLoading(bool loadNewMap)
    {
        GameModeManager.Instance.OrNull()?.LeaveSceneMap(loadNewMap);
        ClearObstacleEffect(loadNewMap);
        ClearNavMeshObstacle();
        if (loadNewMap)
            DOLeaveSceneMap();
    }

    public void DOLeaveSceneMap()
    {
        KillLayers();
        ClearTriggerObj();
        GetAreaTriggerManager().OrNull()?.OnLeaveScene();
        GetAreaTriggerManager().OrNull()?.ClearTrigger();
        ClearSelectiveObstacle();
        SoundManager.Instance.OrNull()?.ClearSceneSound();
    }

    public void OnSceneLoadFinish()
    {
        ActiveMapCamera();
        GameModeManager.Instance.OrNull()?.OnSceneLoadFinish();
    }

    public void LeaveMode(IGameMode? NewMode) => DOLeaveSceneMap();

    public void InitTeleports(int sceneId) =>
        m_teleports.AddRange([
            .. SceneModel
                .Instance()
                .Teleportconfig.GetData()
                .Values.Where(row => row.posType == PlacedTeleport && row.fromSceneid == sceneId)
                .Except(m_teleports),
        ]);

    public List<teleportconfig> GetTeleportsInCurrentScene() => m_teleports;

    public float GetFloorY(float x, float z) => GridMap.Instance().GetGroundOr(x, z, NoFloor);

    /// <summary>Lets the sounds that go by distance follow the main player.</summary>
    public void UpdateAudioObj(Vector3 pos, float radius) =>
        GetSceneObjectLayer(SceneObjectLayer.Sounds)?.CheckVisible(pos, radius);

    public void AddTriggerredObj(DynamicObjBase obj) => triggerredObjDic[obj._index] = obj;

    public void RemoveTriggerredObj(int index) => triggerredObjDic.Remove(index);

    public DynamicObjBase? GetTriggerredObjByIndex(int index) => triggerredObjDic.GetValueOrDefault(index).OrNull();

    public void SetTriggerObjActive(int index, bool active) =>
        GetTriggerredObjByIndex(index).OrNull()?.SetObjActive(active);

    public void ClearTriggerObj() => triggerredObjDic.Clear();

    public List<Ground_FogEffectConfig>? Get_Ground_FogEffectConfig() => _mapResInfo.OrNull()?._Ground_FogEffectConfig;

    public List<Ground_CameraEffectConfig>? Get_Ground_CameraEffectConfig() =>
        _mapResInfo.OrNull()?._Ground_CameraEffectConfig;

    public List<Ground_RunEffectConfig>? Get_Ground_RunEffectConfig() => _mapResInfo.OrNull()?._Ground_RunEffectConfig;

    public List<Ground_EnvirBGMEffectConfig>? Get_Ground_EnvirBGMEffectConfig() =>
        _mapResInfo.OrNull()?._Ground_EnvirBGMEffectConfig;

    public List<Ground_EnvirSoundEffectConfig>? Get_Ground_EnvirSoundEffectConfig() =>
        _mapResInfo.OrNull()?._Ground_EnvirSoundEffectConfig;

    public List<Ground_EnvirVoiceEffectConfig>? Get_Ground_EnvirVoiceEffectConfig() =>
        _mapResInfo.OrNull()?._Ground_EnvirVoiceEffectConfig;

    protected override void OnCreated()
    {
        base.OnCreated();
        _sceneLoader = MapLoader.hasInstance ? MapLoader.Instance : null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        DrawDebugViews();
    }

    private static IEnumerator DOLoadScene(string sceneName)
    {
        yield return Wait.EndOfFrame;
        SceneManager.Load(sceneName);
    }
}
