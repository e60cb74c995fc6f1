/*
 * Loads scenes out of asset packages and unloads them in routines that wait across frames, and
 * turns each step into a global event. LoadScene answers at once for a scene that is loaded, and
 * otherwise runs DOLoadScene, which waits for the package, then for the scene, and may then make
 * it active. While a load is pending, OnFrame reports its progress: the routine switches the
 * component on, and OnFrame switches it off once the shared operation field is empty. The scene
 * manager's own events are forwarded from OnCreated until OnDestroyed.
 */
using System.Collections;
using AssetBundleBuilder;
using CorvidCommon;
using GameCore;

namespace SceneMap;

/// <summary>Adds and removes the scenes of packages, and tells the bus of every change of scenes. It lives on "#Loaders".</summary>
public sealed class SceneLoader : SharedSingletonBehaviour<SceneLoader>
{
    private const float ReportInterval = 0.5f;

    /// <summary>
    /// Holds the load started last, so with overlapping loads progress is reported for that one
    /// alone.
    /// </summary>
    private SceneRequest? mLoadSceneAsyncOperation;
    private string mLoadingScenename = "";
    /// <summary>
    /// Seconds since the last progress report; a new load does not reset it, so its first report
    /// can come sooner than the interval.
    /// </summary>
    private float mTimePass;

    /// <summary>
    /// Asks for a package. One that is not known, or that cannot be asked for (the disk refusing), is logged and gives
    /// null, so that the load that wanted it still finishes.
    /// </summary>
    public static AssetBundleLoadRequestBase? RequestPackage(string name, eABLoadPriority priority)
    {
        try
        {
            return AssetBundleCacheManager.LoadAssetBundleAsync(name, priority, out _);
        }
        catch (FileNotFoundException)
        {
            EngineLog.Error($"Failed AssetBundleLoadAssetOperation from the AssetBundle {name}.");
            return null;
        }
        catch (Exception error)
        {
            EngineLog.Error($"Failed AssetBundleLoadAssetOperation from the AssetBundle {name}: {error.Message}");
            return null;
        }
    }

    /// <summary>Only the answer for a scene that is loaded already carries <paramref name="customID"/>.</summary>
    public void LoadScene(
        string assetBundleName,
        string scenename,
        bool markActive,
        SceneLoadMode loadSceneMode,
        string customID
    )
    {
        if (SceneManager.GetScene(scenename) is not { } scene)
        {
            StartRoutine(DOLoadScene(assetBundleName, scenename, markActive, loadSceneMode, customID));
            return;
        }

        // The DONE message is queued before the LOADED one here, while a fresh load sends DONE
        // only after waiting for the scene. No routine runs on this path.
        MsgDispatcher.SendMessageDelay(
            GlobalEventType.EVT_ACTIVE_SCENE_LOADED_DONE,
            [scenename, (int)loadSceneMode, customID]
        );
        OnSceneLoaded(scene, loadSceneMode);
    }

    /// <summary>A scene that cannot be loaded is logged, and raises no event. A fresh load does not repeat <paramref name="customID"/>.</summary>
    public IEnumerator DOLoadScene(
        string assetBundleName,
        string scenename,
        bool markActive,
        SceneLoadMode loadSceneMode,
        string customID = ""
    )
    {
        if (RequestPackage(assetBundleName, eABLoadPriority.eHigh) is not { } package)
            yield break;

        // Declared outside the try so that the finally block can tell whether the shared field
        // still belongs to this load.
        SceneRequest? load = null;
        try
        {
            yield return package;
            if (package.error is { } reason)
            {
                EngineLog.Error(
                    $"Failed AssetBundleLoadAssetOperation from the AssetBundle {assetBundleName}. ({reason})"
                );
                yield break;
            }
            // Leaving here still passes through the finally block, so the package is released even
            // when no scene load begins.
            if ((load = SceneManager.LoadStepWise(scenename, loadSceneMode)) is null)
                yield break;

            (mLoadSceneAsyncOperation, mLoadingScenename, Enabled) = (load, scenename, true);
            // The package stays held across this wait, because the scene is being read from it.
            yield return load;
        }
        finally
        {
            package.AutoReleaseAndUnloadFalse();
            // A later load may have replaced the field meanwhile; clearing it only when it is this
            // one keeps the other's progress reports going.
            if (mLoadSceneAsyncOperation == load)
                mLoadSceneAsyncOperation = null;
        }

        if (load.Scene is null)
            yield break;
        if (markActive)
            SceneManager.SetActiveScene(load.Scene);
        MsgDispatcher.SendMessageDelay(GlobalEventType.EVT_ACTIVE_SCENE_LOADED_DONE, [scenename, (int)loadSceneMode]);
    }

    /// <summary>Afterwards the current map's art scene is the active one again.</summary>
    public void UnLoadScene(string scenename) =>
        StartRoutine(DOUnloadScene(scenename, reactive: true, MapLoader.Instance.OrNull()?.SceneName));

    public IEnumerator DOUnloadScene(string scenename, bool reactive, string? activename)
    {
        if (SceneManager.Unload(SceneManager.GetScene(scenename)) is { } unload)
            yield return unload;

        // A given name wins. Without one, a scene is made active only if exactly one is left; with
        // two or more this method makes no choice.
        if (reactive && !string.IsNullOrEmpty(activename))
            SceneManager.SetActiveScene(SceneManager.GetScene(activename));
        else if (reactive && SceneManager.Scenes is [var only])
            SceneManager.SetActiveScene(only);
        // Sent even when there was no unload to wait for, so a listener gets its answer either
        // way.
        MsgDispatcher.SendMessageDelay(GlobalEventType.EVT_ACTIVE_SCENE_UNLOADED_DONE, [scenename]);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.SceneUnloaded += OnSceneUnLoaded;
    }

    protected override void OnFrame()
    {
        if (mLoadSceneAsyncOperation is null)
        {
            // The routine only clears the field, so the component stops its own frame calls here,
            // on the next frame.
            Enabled = false;
        }
        else if ((mTimePass += Time.Delta) > ReportInterval)
        {
            // Starts again from zero and drops the excess: with frames of 0.2 s a report goes out
            // on every third one, at 0.6 s.
            mTimePass = 0f;
            MsgDispatcher.SendMessage(
                GlobalEventType.EVT_ACTIVE_SCENE_LOADING,
                [mLoadingScenename, mLoadSceneAsyncOperation.Progress]
            );
        }
    }

    protected override void OnDestroyed()
    {
        // The handlers are static and would go on sending after this object is gone; a new loader
        // would then send each event twice.
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneUnloaded -= OnSceneUnLoaded;
        base.OnDestroyed();
    }

    private static void OnSceneLoaded(Scene scene, SceneLoadMode mode) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.EVT_ACTIVE_SCENE_LOADED, [scene.Name, (int)mode]);

    private static void OnSceneUnLoaded(Scene scene) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.EVT_ACTIVE_SCENE_UNLOADED, [scene.Name]);

    private static void OnActiveSceneChanged(Scene scene0, Scene scene1) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.EVT_ACTIVE_SCENE_CHANGE, [scene0.Name, scene1.Name]);
}
