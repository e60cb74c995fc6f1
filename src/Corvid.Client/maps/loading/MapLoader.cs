using System.Collections;
using AssetBundleBuilder;
using AStarPathFinder;
using Common;
using ConfigData;
using CorvidCommon;
using Framework;
using GameState;
using PoolSystem;
using SceneEditor;

namespace SceneMap;

/// <summary>Takes the game from the loading scene to a playable map, step by step. It lives on "#Loaders".</summary>
public sealed partial class MapLoader : SharedSingletonBehaviour<MapLoader>
{
    public const string config_asset_name = "config";
    public const string scene_data_asset_name = "scene_data";
    public const string arearegion_data_asset_name = "arearegion_data";
    public const string client_areaTrigger_name = "SEAreaTriggerRoot";

    private LoadScene? _loadScene;
    private MapConfig? _mapConfig;
    private Routine? _running;

    /// <summary>Whether each step is logged.</summary>
    public static bool EnableLog { get; set; }

    public bool IsLoadingMap { get; private set; }

    /// <summary>The name of the current map's art scene.</summary>
    public string? SceneName => _mapConfig?.name;

    private static SceneModel sceneModel => SceneModel.Instance;

    public void MarkLoadingMap(bool flag) => IsLoadingMap = flag;

    /// <summary>Loads a map into the loading scene, giving up any load that is still under way.</summary>
    public void StartLoad(string configFile, LoadScene loadScene) => Begin(DoLoadScene(configFile, loadScene));

    /// <summary>Takes another scene's data for the map that is showing. Its art and its scene objects stay.</summary>
    public void LoadSceneData(int id)
    {
        if (IsLoadingMap || !_loadScene.IsAlive())
        {
            EngineLog.Error($"[MapLoader] No map is showing to take the data of scene {id}");
            return;
        }

        LoadScene.sceneID = id;
        MapManager.Instance.PrepareForLoading(false);
        Begin(InitSceneDataExternal(_loadScene));
    }

    /// <summary>Finds the information component of the loaded map, and hands it to the map manager.</summary>
    public MapResInfo? GetMapResInfoNode()
    {
        GameObject? node = GameObject.FindWithTag(MapResInfo.NodeTag);
        MapResInfo? info = node.OrNull()?.GetComponent<MapResInfo>();
        if (info.IsAlive())
            MapManager.Instance.SetMapResInfo(info);
        else
            EngineLog.Error(node.IsAlive() ? "Not exit MapResInfo Component!!" : "Not exit MapResInfoNode!");
        return info;
    }

    private static void LogStep(string step)
    {
        if (EnableLog)
            GameLogger.LogInfo("[MapLoader] " + step);
    }

    /// <summary>Hands a package's text asset to a reader. One that is missing or damaged is logged, and the load goes on.</summary>
    private static IEnumerator ParserConfig(string abname, string assetname, Action<TextAsset> read)
    {
        if (SceneLoader.RequestPackage(abname, eABLoadPriority.eImportant) is not { } request)
            yield break;

        try
        {
            yield return request;
            if (request.MainAssetBundle?.LoadAsset<TextAsset>(assetname) is { } asset)
                Guard.Run(read, asset);
            else
                EngineLog.Error($"Failed load asset {assetname} from the {abname} ");
        }
        finally
        {
            request.AutoReleaseAndUnloadFalse();
        }
    }

    private static IEnumerator InitAreaRegionData() =>
        ParserConfig(sceneModel.GetAreaRegionDataName(LoadScene.sceneID), arearegion_data_asset_name, asset =>
            sceneModel.OnAreaRegionDataLoad(SEAreaRegionData.LoadFromBytes(asset))
        );

    private static IEnumerator InitSceneData() =>
        ParserConfig(sceneModel.GetSceneDataName(LoadScene.sceneID), scene_data_asset_name, asset =>
            sceneModel.OnSceneDataLoad(SESceneData.LoadFromBytes(asset))
        );

    private static bool InitNavData(MapConfig config)
    {
        try
        {
            GridMap.Instance.initAStar(SceneGridConfig.Instance.GetGridData(config.name));
        }
        catch (IOException error)
        {
            EngineLog.Exception(error);
            return false;
        }

        GridMap.Instance.SetNavLayerMask(LayerMask.Of("NavMeshLayer"));
        MapEventInterface.Instance.ResetAllEffectConfig();
        return true;
    }

    private static IEnumerator WaitForGC()
    {
        LogStep("GC.Collect Begin");
        MemoryManagement.Instance.ReleaseAll();
        yield return ReleaseAssetController.UnloadUnusedAssets();
        LogStep("GC.Collect End");
    }

    private static IEnumerator InitSceneDataExternal(LoadScene loadScene)
    {
        PoolManager.ClearDespawned(-1);
        yield return InitAreaRegionData();
        yield return InitSceneData();
        InitSETriggerRect();
        InitClientTrigger();
        InitSelectiveObstacle();
        loadScene.LoadFinish(true, scene_data_asset_name);
    }

    private void Begin(IEnumerator steps)
    {
        StopRoutine(_running);
        _running = StartRoutine(steps);
    }

    private IEnumerator DoLoadScene(string configFile, LoadScene loadScene)
    {
        SetLoading(true);
        (_loadScene, _mapConfig) = (loadScene, null);
        sceneModel.ForgetMapData();
        Transform sceneRoot = new GameObject("SceneRoot").Transform;
        UpdateLoadProgress(0);

        yield return ParserConfig(configFile, config_asset_name, asset =>
            _mapConfig = MapConfig.Read(RawFile.Over(asset.Bytes))
        );
        if (_mapConfig is { } config)
        {
            yield return SceneLoader.Instance.DOLoadScene(
                config.assetBundleName,
                config.name,
                markActive: true,
                SceneLoadMode.Additive
            );
            (mSceneObjectLoadCount, mSceneLoadTimestamp) = (0, Time.Real);
            if (
                SceneManager.GetScene(config.name) is not null
                && InitNavData(config)
                && GetMapResInfoNode() is { } info
            )
            {
                yield return DOActiveSceneLoaded(config, info, sceneRoot);
                Finish(true, LoadProgress.stateList[^1].info);
                yield break;
            }
        }

        string failure = "解析配置文件出错:" + configFile;
        EngineLog.Error(failure);
        Finish(false, failure);
    }

    private IEnumerator DOActiveSceneLoaded(MapConfig config, MapResInfo info, Transform sceneRoot)
    {
        LogStep($"InstanceScene file {config.assetBundleName}");
        UpdateLoadProgress(1);
        if (!info.IsDone)
            yield return info.LoadChildMap();

        LogStep($"InitNavData file {config.navConfig}");
        UpdateLoadProgress(2);
        LogStep("InitSceneData file");
        UpdateLoadProgress(3);
        yield return InitAreaRegionData();
        yield return InitSceneData();

        SESceneData data = sceneModel.SceneData;
        LogStep("InstanceMapObj file");
        UpdateLoadProgress(4);
        yield return InstanceLayer(SceneObjectLayer.Chunks, "MapRoot", sceneRoot, data.SceneChunkList);
        LogStep("InstanceEffectObj file");
        UpdateLoadProgress(5);
        yield return InstanceLayer(SceneObjectLayer.Effects, "EffectRoot", sceneRoot, data.SceneEffectList);

        LogStep("InitClientTrigger");
        InitSETriggerRect();
        InitClientTrigger();
        GameLogger.LogInfo("[MapLoader] InitSelectiveObstacle");
        InitSelectiveObstacle();
        LogStep("WaitForSceneObjectLoadFinish");
        yield return WaitForSceneObjectLoadFinish();

        UpdateLoadProgress(6);
        LogStep("InstanceSoundObj file");
        UpdateLoadProgress(7);
        yield return InstanceLayer(SceneObjectLayer.Sounds, "Audio3DRoot", sceneRoot, data.SceneAudioList);
        yield return WaitForGC();
    }

    private void UpdateLoadProgress(int iState) =>
        _loadScene
            .OrNull()
            ?.UpdateLoadInfo(LoadProgress.stateList[iState].precent, 100, LoadProgress.stateList[iState].info);

    // A load whose scene has been replaced meanwhile has nobody left to tell.
    private void Finish(bool hasSucceeded, string text)
    {
        SetLoading(false);
        _loadScene.OrNull()?.LoadFinish(hasSucceeded, text);
        LogStep("LoadFinish");
    }

    private void SetLoading(bool isLoading)
    {
        IsLoadingMap = isLoading;
        AssetBundleWWWLoader.Instance.IsLoadingLevel(isLoading);
    }
}
