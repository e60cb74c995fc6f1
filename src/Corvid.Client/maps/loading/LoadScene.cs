using GameCore;
using GameState;
using PoolSystem;
using SceneMap;

/// <summary>The component of the loading scene. It starts the map load that was asked for, and reports on it.</summary>
public sealed class LoadScene : Behaviour
{
    private static LoadScene? mSingleton;
    private static bool mIsSceneReady;

    static LoadScene() =>
        Engine.Stopped += () => (sceneID, nextSceneName, nextSceneDataName, mIsSceneReady) = (0, "", "", false);

    /// <summary>The map that is being loaded, or was loaded last.</summary>
    public static int sceneID { get; set; }

    /// <summary>The package of that map's configuration.</summary>
    public static string nextSceneName { get; set; } = "";
    public static string nextSceneDataName { get; set; } = "";

    /// <summary>False from the start of the loading scene until the load has ended, well or badly.</summary>
    public static bool IsSceneReady => mIsSceneReady;

    public void LoadNextScene() => MapManager.Instance.RealLoadLevel(nextSceneName, this);

    public void UpdateLoadInfo(int iState, int iMax, string info) =>
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [(float)iState / iMax, info]);

    /// <summary>Loading screens take the share of -1 as the end.</summary>
    public void LoadFinish(bool ret, string info) => LoadFinish(ret, info, sceneID);

    /// <summary>Reports the end of the load of <paramref name="loadedSceneID"/>, which a later request may have overtaken in <see cref="sceneID"/>.</summary>
    public void LoadFinish(bool ret, string info, int loadedSceneID)
    {
        if (ret)
            GameModeManager.Instance.OrNull()?.EnterSceneMap(true);
        mIsSceneReady = true;
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [-1f, info]);
        MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [loadedSceneID, ret, info]);
    }

    protected override void OnFirstFrame()
    {
        if (mSingleton.IsAlive())
        {
            EngineLog.Error("duplicated LoadScene");
            return;
        }

        (mSingleton, mIsSceneReady) = (this, false);
        PoolManager.ClearDespawned(-1);
        LoadNextScene();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(mSingleton, this))
            mSingleton = null;
    }
}
