using System.Collections;
using AssetBundleBuilder;
using AStarPathFinder;
using Common;
using ConfigData;
using CorvidCommon;
using Framework;
using GameCore;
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

    private string _configFile = "";
    private LoadScene? _loadScene;
    private MapConfig? _mapConfig;
    private LoadProgress _loadProgress = null!;
    private Transform? _sceneRoot;
    private Transform? _effectRoot;
    private Transform? _soundRoot;
    private bool m_IsLoadingMap;
    private bool _hasSceneData;
    private int _sceneID;
    private Routine? _running;

    /// <summary>The scene whose data a reload that runs is reading, or null when none runs.</summary>
    private int? _reloading;

    /// <summary>Whether the last full load put a playable map up; a failed one leaves nothing to take new data.</summary>
    private bool _isMapShown;

    /// <summary>Reloads of scene data refused while a map loaded, told when that load has been told.</summary>
    private readonly List<(int Id, string Text)> _refusedReloads = [];

    /// <summary>Takes a text asset that a package gave, or null when it gave none.</summary>
    public delegate void OnConfigLoaded(TextAsset? asset);

    /// <summary>
    /// True while the end of a reload that changed nothing is told: one refused, or one whose data could not be read.
    /// Whoever waits for its id hears that it failed, but no map has finished loading, so nothing of a new map is done.
    /// </summary>
    public bool IsTellingUnchangedMap { get; private set; }

    /// <summary>Whether each step is logged.</summary>
    public static bool EnableLog { get; set; }

    public bool IsLoadingMap => m_IsLoadingMap;

    /// <summary>The name of the current map's art scene.</summary>
    public string? SceneName => _mapConfig?.name;

    private static SceneModel sceneModel => SceneModel.Instance();

    public void MarkLoadingMap(bool flag) => m_IsLoadingMap = flag;

    /// <summary>
    /// Takes another scene's data for the map that is showing. Its art and its scene objects stay; data that cannot be
    /// read leaves the map as it was. <paramref name="onTaken"/> runs only once the data has been taken, before the end
    /// of the reload is told.
    /// </summary>
    public void LoadSceneData(int id, Action? onTaken = null)
    {
        if (!IsLoadingMap && _isMapShown && _loadScene.IsAlive())
        {
            // The new reload runs before the one it stops is told, so that a listener who asks again stops this one.
            int? overtaken = StopReload(id);
            _reloading = id;
            _running = StartRoutine(InitSceneDataExternal(_loadScene, id, onTaken));
            if (overtaken is int stopped)
                TellOvertaken(stopped);
            return;
        }

        // Whoever waits for this id hears that it failed, but only once a running load has told its own end, so that
        // nothing takes the refusal for the end of that load.
        string refusal = $"[MapLoader] No map is showing to take the data of scene {id}";
        EngineLog.Error(refusal);
        _refusedReloads.Add((id, refusal));
        if (!IsLoadingMap)
            TellRefusedReloads();
    }

    private void TellRefusedReloads()
    {
        (int Id, string Text)[] refused = [.. _refusedReloads];
        _refusedReloads.Clear();
        // A listener of the load's end may have asked for a refused scene again; that reload's own end answers for it.
        foreach ((int id, string text) in refused.Where(refusal => refusal.Id != _reloading))
            TellUnchangedMap(() => MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [id, false, text]));
    }

    // A listener may ask for another reload that is told at once, inside this telling; the mark stays up after it.
    private void TellUnchangedMap(Action tell)
    {
        bool wasTelling = IsTellingUnchangedMap;
        IsTellingUnchangedMap = true;
        try
        {
            tell();
        }
        finally
        {
            IsTellingUnchangedMap = wasTelling;
        }
    }

    /// <summary>
    /// Stops the reload that runs, and ends the loading state: another map or level has been asked for. A new map
    /// names its scene in <paramref name="nextSceneID"/>.
    /// </summary>
    internal void AbandonLoad(int? nextSceneID = null)
    {
        StopRunning(nextSceneID);
        if (!m_IsLoadingMap)
            return;
        EngineLog.Info($"[MapLoader] The load of scene {_sceneID} stops unfinished");
        SetLoading(false);
        // The refusals waited for this load's end, which never comes. A new map of the same scene answers for it.
        _refusedReloads.RemoveAll(refusal => refusal.Id == nextSceneID);
        TellRefusedReloads();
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
            GameLogger.LogInfo(step);
    }

    /// <summary>Hands a package's text asset to a reader. One that is missing or damaged is logged, and the load goes on.</summary>
    private static IEnumerator ParserConfig(string abname, string assetname, OnConfigLoaded finishcallback)
    {
        if (SceneLoader.RequestPackage(abname, eABLoadPriority.eImportant) is not { } request)
        {
            finishcallback(null);
            yield break;
        }

        try
        {
            yield return request;
            if (request.MainAssetBundle?.LoadAsset<TextAsset>(assetname) is { } asset)
                Guard.Run(finishcallback.Invoke, asset);
            else
                EngineLog.Error($"Failed load asset {assetname} from the {abname} ");
        }
        finally
        {
            request.AutoReleaseAndUnloadFalse();
        }
    }

    // A record of another version leaves the configuration unset, so the load fails rather than going on without art.
    private void OnMapConfigLoaded(TextAsset? asset)
    {
        if (asset is not null)
            _mapConfig = MapConfig.Read(RawFile.Over(asset.Bytes));
    }

    // A record that is cut short throws before it is stored, so the flag stays down.
    private void OnSceneDataLoaded(TextAsset? asset)
    {
        if (asset is null)
            return;
        sceneModel.OnSceneDataLoad(SESceneData.LoadFromBytes(asset));
        _hasSceneData = true;
    }

    private static void OnAreaRegionDataLoaded(TextAsset? asset)
    {
        if (asset is not null)
            sceneModel.OnAreaRegionDataLoad(SEAreaRegionData.LoadFromBytes(asset));
    }

    private IEnumerator InitAreaRegionData() =>
        ParserConfig(sceneModel.GetAreaRegionDataName(_sceneID), arearegion_data_asset_name, OnAreaRegionDataLoaded);

    private string SceneDataFile => sceneModel.GetSceneDataName(_sceneID);

    /// <summary>Afterwards <see cref="_hasSceneData"/> tells whether the scene data was read whole.</summary>
    private IEnumerator InitSceneData()
    {
        _hasSceneData = false;
        return ParserConfig(SceneDataFile, scene_data_asset_name, OnSceneDataLoaded);
    }

    /// <summary>False when the map's tile grid cannot be read; the map is then not playable.</summary>
    private bool InitNavData()
    {
        try
        {
            InitGrid(SceneGridConfig.Instance().GetGridData(_mapConfig!.name));
        }
        catch (IOException error)
        {
            EngineLog.Exception(error);
            return false;
        }
        return true;
    }

    private static void InitGrid(byte[]? navData)
    {
        GridMap.Instance().initAStar(navData);
        GridMap.Instance().SetNavLayerMask(LayerMask.Of("NavMeshLayer"));
        MapEventInterface.Instance.ResetAllEffectConfig();
    }

    private static IEnumerator WaitForGC()
    {
        LogStep("[MapLoader] GC.Collect Begin");
        MemoryManagement.Instance.ReleaseAll();
        yield return ReleaseAssetController.UnloadUnusedAssets();
        MemoryGiveBack.AtMapChange();
        LogStep("[MapLoader] GC.Collect End");
    }

    // The new data is read whole before anything of the map is let go: a reload that fails must not leave the hero
    // walking through walls whose obstacles were already cleared.
    private IEnumerator InitSceneDataExternal(LoadScene loadScene, int id, Action? onTaken)
    {
        PoolManager.ClearDespawned(-1);
        SEAreaRegionData? regions = null;
        SESceneData? data = null;
        yield return ParserConfig(sceneModel.GetAreaRegionDataName(id), arearegion_data_asset_name, asset =>
            regions = asset is null ? null : SEAreaRegionData.LoadFromBytes(asset)
        );
        string file = sceneModel.GetSceneDataName(id);
        yield return ParserConfig(file, scene_data_asset_name, asset =>
            data = asset is null ? null : SESceneData.LoadFromBytes(asset)
        );
        _reloading = null;
        if (data is null)
        {
            string told = ReportFailure(file);
            EngineLog.Warning(
                $"[MapLoader] The scene data of scene {id} could not be read, so the map keeps that of scene {LoadScene.sceneID}"
            );
            TellUnchangedMap(() => loadScene.LoadFinish(false, told, id));
            yield break;
        }

        (LoadScene.sceneID, _sceneID) = (id, id);
        MapManager.Instance.PrepareForLoading(false);
        // As in a full load, a scene without regions of its own keeps none of the last one's.
        sceneModel.OnAreaRegionDataLoad(regions);
        sceneModel.OnSceneDataLoad(data);
        InitSETriggerRect();
        InitClientTrigger();
        InitSelectiveObstacle();
        Guard.Run(onTaken);
        loadScene.LoadFinish(true, scene_data_asset_name, id);
    }

    // A reload stopped before its data was read has changed nothing; whoever waits for its id still hears that it failed.
    // A later request for the same scene ends with that id itself, so a failure told first would be taken for its end.
    private void StopRunning(int? nextSceneID)
    {
        if (StopReload(nextSceneID) is int id)
            TellOvertaken(id);
    }

    /// <summary>Stops what runs, and gives the scene of a reload that must be told it was overtaken.</summary>
    private int? StopReload(int? nextSceneID)
    {
        StopRoutine(_running);
        _running = null;
        int? id = _reloading;
        _reloading = null;
        return id == nextSceneID ? null : id;
    }

    private void TellOvertaken(int id)
    {
        string text = $"[MapLoader] The data of scene {id} was not taken: a later request came first";
        EngineLog.Warning(text);
        TellUnchangedMap(() => MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [id, false, text]));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _loadProgress = new LoadProgress();
    }

    /// <summary>Loads a map into the loading scene. The map manager runs it, and gives up the load it ran before.</summary>
    public IEnumerator DoLoadScene(string configFile, LoadScene loadScene)
    {
        AbandonLoad(LoadScene.sceneID);
        SetLoading(true);
        _isMapShown = false;
        (_configFile, _loadScene, _sceneID) = (configFile, loadScene, LoadScene.sceneID);
        sceneModel.ForgetMapData();
        _sceneRoot = new GameObject("SceneRoot").Transform;
        UpdateLoadProgress(0);
        _mapConfig = null;

        yield return ParserConfig(configFile, config_asset_name, OnMapConfigLoaded);
        if (_mapConfig is not { } config)
        {
            Fail();
            yield break;
        }

        yield return SceneLoader.Instance.DOLoadScene(
            config.assetBundleName,
            config.name,
            markActive: true,
            SceneLoadMode.Additive
        );
        yield return DOActiveSceneLoaded();
    }

    // A map whose art, tile grid, information or scene data is missing cannot be played, and fails as a missing
    // configuration does: without its scene data it would have no chunks, effects, obstacles or triggers.
    private IEnumerator DOActiveSceneLoaded()
    {
        MapConfig config = _mapConfig!;
        (mSceneObjectLoadCount, mSceneLoadTimestamp) = (0, Time.Real);
        bool hasTiles = SceneManager.GetScene(config.name) is not null && InitNavData();
        LogStep($"[MapLoader] InstanceScene file {config.assetBundleName}");
        UpdateLoadProgress(1);
        if (!hasTiles || GetMapResInfoNode() is not { } info)
        {
            Fail();
            yield break;
        }
        if (!info.IsDone)
            yield return info.LoadChildMap();

        LogStep($"[MapLoader] InitNavData file {config.navConfig}");
        UpdateLoadProgress(2);
        LogStep("[MapLoader] InitSceneData file");
        UpdateLoadProgress(3);
        yield return InitAreaRegionData();
        yield return InitSceneData();
        if (!_hasSceneData)
        {
            Fail(SceneDataFile);
            yield break;
        }

        LogStep("[MapLoader] InstanceMapObj file");
        UpdateLoadProgress(4);
        yield return InstanceMapObj();
        LogStep("[MapLoader] InstanceEffectObj file");
        UpdateLoadProgress(5);
        yield return InstanceEffectObj();

        LogStep("[MapLoader] InitClientTrigger");
        InitSETriggerRect();
        InitClientTrigger();
        GameLogger.LogInfo("[MapLoader] InitSelectiveObstacle");
        InitSelectiveObstacle();
        LogStep("[MapLoader] WaitForSceneObjectLoadFinish");
        yield return WaitForSceneObjectLoadFinish();

        UpdateLoadProgress(6);
        LogStep("[MapLoader] InstanceSoundObj file");
        UpdateLoadProgress(7);
        yield return InstanceSoundObj();
        yield return WaitForGC();
        EngineLog.Info($"成功加载场景 {info._mapName}");
        Finish(true, _loadProgress.stateList[^1].info);
    }

    /// <summary>Ends the load with the file that could not be read; the player is told its name.</summary>
    private void Fail(string? file = null) => Finish(false, ReportFailure(file ?? _configFile));

    private static string ReportFailure(string file)
    {
        string failure = "解析配置文件出错:" + file;
        EngineLog.Error(failure);
        return failure;
    }

    private void UpdateLoadProgress(int iState)
    {
        LoadItemInfo row = _loadProgress.stateList[iState];
        _loadScene.OrNull()?.UpdateLoadInfo(row.precent, 100, row.info);
    }

    // A load whose scene has been replaced meanwhile has nobody left to tell. The finish names the map that this load
    // took, whatever has been asked for since.
    private void Finish(bool hasSucceeded, string text)
    {
        SetLoading(false);
        _isMapShown = hasSucceeded;
        _loadScene.OrNull()?.LoadFinish(hasSucceeded, text, _sceneID);
        LogStep("[MapLoader] LoadFinish");
        TellRefusedReloads();
    }

    private void SetLoading(bool isLoading)
    {
        m_IsLoadingMap = isLoading;
        AssetBundleWWWLoader.Instance.IsLoadingLevel(isLoading);
    }
}
