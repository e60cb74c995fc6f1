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

    /// <summary>The package of each level that is not built in.</summary>
    private static readonly Dictionary<string, string> sSceneEntrys = [];

    private readonly Dictionary<string, SceneRequest> preloadSceneDic = [];
    private SceneRequest? LoadingRequest;
    private string LevelToLoad = "";
    private float TickPass;

    static LevelLoadingManager() => Engine.Stopped += sSceneEntrys.Clear;

    /// <summary>Reads the scene table, which despite its name has lines of "scene:package".</summary>
    public static void Initialize()
    {
        string text = DataLoader.ReadString(GamePath.WritablePath + "config/", "scene_config.json");
        foreach ((string scene, string package) in PropertiesReader.Load(text).AllProperties)
            sSceneEntrys[scene] = package;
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

    private void OnLoadLevel(object?[]? args)
    {
        GameModeManager.Instance.OrNull()?.OnLevelLoadStart();
        LevelToLoad = LevelNamedBy(args);
        ReportProgress(0f, LevelToLoad);
        if (CheckIsPreloaded(LevelToLoad))
            ActivePreloadScene(LevelToLoad);
        else if (sSceneEntrys.TryGetValue(LevelToLoad, out string? package))
            StartRoutine(LoadDoCorvidFromAB(LevelToLoad, package));
        else
            LoadingRequest = SceneManager.LoadStepWise(LevelToLoad);
    }

    // Only a built-in level is preloaded.
    private void OnPreLoadLevel(object?[]? args)
    {
        string name = LevelNamedBy(args);
        if (
            CheckIsPreloaded(name)
            || sSceneEntrys.ContainsKey(name)
            || SceneManager.LoadStepWise(name) is not { } request
        )
            return;

        request.AllowActivation = false;
        preloadSceneDic[name] = request;
    }

    private IEnumerator LoadDoCorvidFromAB(string name, string packageName)
    {
        AssetBundleLoadRequestBase? package = SceneLoader.RequestPackage(packageName, eABLoadPriority.eHigh);
        yield return package;
        if (package is { error: null })
            yield return LoadingRequest = SceneManager.LoadStepWise(name);
        else
            ReportProgress(0f, "获取文件失败:" + packageName);
        package?.AutoReleaseAndUnloadFalse();
    }
}
