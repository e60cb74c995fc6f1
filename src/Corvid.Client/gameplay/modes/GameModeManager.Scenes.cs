/*
 * Carries the start and end of scene and level loads to whoever must react. A start first pauses
 * the performance interface, name plates and HUD text through BeforeStartLoading, and a finish
 * resumes them through BeforeDoneLoading before anyone is told. Scene loads then go to the scene
 * map listeners, level loads to the current mode. Global messages go out after those calls, and
 * running effects are told last that the scene is being left.
 */
using CorvidCommon;
using Framework;
using GameCore;
using GameEffects;
using SceneSystem.CameraSystem;

namespace GameState;

public sealed partial class GameModeManager
{
    private readonly List<ISceneMapListener> mSceneMapListeners = [];

    /// <summary>
    /// Static way in for callers without the manager at hand; it does the same as
    /// OnSceneLoadFinish.
    /// </summary>
    public static void OnSceneReadyToPlay() => Instance.OnSceneLoadFinish();

    public void AddSceneMapListener(ISceneMapListener listener) => mSceneMapListeners.Add(listener);

    public void RemoveSceneMapListener(ISceneMapListener listener) => mSceneMapListeners.Remove(listener);

    public void EnterSceneMap(bool param) => TellSceneMapListeners(listener => listener.EnterSceneMap(param));

    public void LeaveSceneMap(bool param) => TellSceneMapListeners(listener => listener.LeaveSceneMap(param));

    public void OnSceneLoadStart()
    {
        BeforeStartLoading();
        TellSceneMapListeners(static listener => listener.OnSceneLoadStart());
        MsgDispatcher.SendMessage(GlobalEventType.GSTATE_LOADSCENE_START);
        GameEffectMgr.Instance.OrNull()?.OnLeaveScene();
    }

    public void OnSceneLoadFinish()
    {
        BeforeDoneLoading();
        TellSceneMapListeners(static listener => listener.OnSceneLoadFinish());
        MsgDispatcher.SendMessage(GlobalEventType.GSTATE_LOADSCENE_FINISH);
    }

    public void OnLevelLoadStart()
    {
        BeforeStartLoading();
        // Skipped when no mode is current; the message and the effects' notice still follow.
        CurrentMode.OrNull()?.OnLevelLoadStart();
        MsgDispatcher.SendMessage(GlobalEventType.GSTATE_LOADLEVEL_START);
        GameEffectMgr.Instance.OrNull()?.OnLeaveScene();
    }

    public void OnLevelLoadFinish(int level)
    {
        BeforeDoneLoading();
        CurrentMode.OrNull()?.OnLevelLoadFinish();
    }

    // A map that loads hides the name plates as one owner of their pause; a stage may hold another.
    private static readonly object LoadingOwner = new();

    /// <summary>
    /// Also called when a mode is left with none to follow. Parts that do not exist at the time are
    /// skipped.
    /// </summary>
    private static void BeforeStartLoading()
    {
        PerformanceInterface.Instance.OrNull()?.Pause();
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.MapLoading);
        HUDCanvas.Instance.OrNull()?.Pause(LoadingOwner);
        CSGUI.CSGUIHUDTextCanvas.Instance.OrNull()?.Pause();
    }

    private static void BeforeDoneLoading()
    {
        PerformanceInterface.Instance.OrNull()?.Resume();
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.MapLoading);
        // Must pass the same object as the pause did, since the pause is held per owner.
        HUDCanvas.Instance.OrNull()?.Resume(LoadingOwner);
        CSGUI.CSGUIHUDTextCanvas.Instance.OrNull()?.Resume();
    }

    /// <summary>
    /// The array is a copy: a listener added during the round first hears the next one, and one
    /// removed during it still hears this one.
    /// </summary>
    private void TellSceneMapListeners(Action<ISceneMapListener> tell)
    {
        // A listener that fails must not keep the others, or the rest of the load, from hearing.
        foreach (ISceneMapListener listener in mSceneMapListeners.ToArray())
            Guard.Invoke(listener, tell, static (listener, tell) => tell(listener));
    }
}
