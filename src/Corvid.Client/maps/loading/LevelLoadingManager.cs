using System.Collections;
using AssetBundleBuilder;
using Common;
using ConfigData;
using CorvidCommon;
using GameCore;
using GameState;
using SceneMap;

namespace GameLogic;

/// <summary>Replaces all scenes by a level, such as "Login", when the bus asks for it. The first scene holds it.</summary>
public sealed class LevelLoadingManager : SharedSingletonBehaviour<LevelLoadingManager>
{
    private const float WatchInterval = 0.1f;

    /// <summary>Each level that is not built in, with its package.</summary>
    private static readonly Dictionary<string, SceneEntry> sSceneEntrys = [];

    private readonly Dictionary<string, SceneRequest> preloadSceneDic = [];
    private SceneRequest? LoadingRequest;
    private string LevelToLoad = "";
    private float TickPass;

    static LevelLoadingManager() => Engine.Stopped += sSceneEntrys.Clear;

    /// <summary>Reads the scene table, which despite its name has lines of "scene:package".</summary>
    public static void Initialize() => LoadSceneConfig();

    private static void LoadSceneConfig()
    {
        string text = DataLoader.ReadString(GamePath.WritablePath + "config/", "scene_config.json");
        foreach ((string scene, string package) in PropertiesReader.Load(text).AllProperties)
            sSceneEntrys[scene] = new SceneEntry { scenename = scene, assetbundle = package };
    }

    public static string LoadFinishEventType(string level) => $"{GlobalEventType.LOAD_LEVEL}_{level}";

    public bool CheckIsPreloaded(string name) => preloadSceneDic.ContainsKey(name);

    /// <summary>Lets a preloaded level in. No progress and no finish are reported for it.</summary>
    public void ActivePreloadScene(string name)
    {
        if (preloadSceneDic.Remove(name, out SceneRequest? request))
            request.AllowActivation = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.LOAD_LEVEL, OnLoadLevel);
        MsgDispatcher.AddEventListener(GlobalEventType.PRELOAD_LEVEL, OnPreLoadLevel);
    }

    protected override void OnFrame()
    {
        if ((TickPass += Time.Delta) < WatchInterval)
            return;

        TickPass = 0f;
        if (LoadingRequest is { IsDone: false })
        {
            ReportProgress(LoadingRequest.Progress, LevelToLoad);
        }
        else if (LoadingRequest is not null)
        {
            LoadingRequest = null;
            MsgDispatcher.SendMessageDelay(GlobalEventType.GSTATE_LOADLEVEL_FINISH, [LevelToLoad]);
        }
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.LOAD_LEVEL, OnLoadLevel);
        MsgDispatcher.RemoveEventListener(GlobalEventType.PRELOAD_LEVEL, OnPreLoadLevel);
        base.OnDestroyed();
    }

    private static string LevelNamedBy(object?[]? args) => args is [string name, ..] ? name : "";

    private static void ReportProgress(float share, string text) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.UILOADING_PROGRESS, [share, text]);

    // A level replaces the loading scene too, so a map load that still runs would report a map nobody shows.
    private void OnLoadLevel(object?[]? args)
    {
        if (MapManager.hasInstance)
            MapManager.Instance.StopLoading();
        GameModeManager.Instance.OrNull()?.OnLevelLoadStart();
        LevelToLoad = LevelNamedBy(args);
        ReportProgress(0f, LevelToLoad);
        if (CheckIsPreloaded(LevelToLoad))
            ActivePreloadScene(LevelToLoad);
        else
            StartRoutine(LoadDoCorvidFromAB(LevelToLoad));
    }

    private void OnPreLoadLevel(object?[]? args)
    {
        string name = LevelNamedBy(args);
        if (!CheckIsPreloaded(name))
            StartRoutine(PreLoadDoCorvidFromAB(name));
    }

    private IEnumerator LoadDoCorvidFromAB(string name)
    {
        if (!sSceneEntrys.TryGetValue(name, out SceneEntry? entry))
        {
            LoadingRequest = SceneManager.LoadStepWise(name);
            yield break;
        }

        AssetBundleLoadRequestBase? package = SceneLoader.RequestPackage(entry.assetbundle, eABLoadPriority.eHigh);
        yield return package;
        if (package is not { error: null })
        {
            // The log carries the words that the loading screen shows, and the reason when the package gave one.
            string told = "获取文件失败:" + entry.assetbundle;
            EngineLog.Error(package?.error is { } reason ? $"{told} ({reason})" : told);
            ReportProgress(0f, told);
            package?.AutoReleaseAndUnloadFalse();
            yield break;
        }

        yield return LoadingRequest = SceneManager.LoadStepWise(entry.scenename);
        if (SceneManager.GetScene(entry.scenename) is { } scene)
            SceneManager.SetActiveScene(scene);
        package.AutoReleaseAndUnloadFalse();
        yield return Wait.EndOfFrame;
    }

    // Only a built-in level is preloaded.
    private IEnumerator PreLoadDoCorvidFromAB(string name)
    {
        if (!sSceneEntrys.ContainsKey(name) && SceneManager.LoadStepWise(name) is { } request)
        {
            request.AllowActivation = false;
            preloadSceneDic[name] = request;
        }
        yield return Wait.EndOfFrame;
    }

    /// <summary>A level of the scene table: the scene and the package that holds it.</summary>
    public sealed class SceneEntry
    {
        public string assetbundle = "";
        public string scenename = "";
    }
}
