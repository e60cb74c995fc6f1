using System.Collections;
using ActionSystem;
using CorvidCommon;
using Framework;
using GameCore;
using GameEffects;
using GameLogic;
using Loaders;
using Lua;
using NetWorkUnit;
using static ApplicationStateController;

namespace GameState;

/// <summary>
/// The spine of the running game: it passes the application's life on to the controls, owns the game mode, and tells
/// the scripts of start, pause and quit. It is enabled while the game state lasts.
/// </summary>
public sealed partial class GameModeManager : SharedSingletonBehaviour<GameModeManager>, IAppliactionStateEvent
{
    public bool EnableShadowLight;
    public CorvidEngine.Rendering.Light? ShadowLight;

    private readonly List<IGameStateListener> GameStateListeners = [];

    // Found on this object when it is created; either may be absent.
    private BehaviorTreeProxy? mGameModeTree;
    private ActionManager? mMainActionMgr;

    /// <summary>A control that registers after the loading step is never started up.</summary>
    public void RegisterControl(IGameStateListener control) => GameStateListeners.Add(control);

    public void OnApplicationLoading()
    {
        WeakPtrDefines.Init();
        MsgDispatcher.AddEventListener(GlobalEventType.APPLICATION_EVT_CS_INITLOAD_FINISH, OnAppStartupLoadingFinish);
        RegisterControl(ResourceStateManager.Instance());
        RegisterControl(GameUtilityControl.Instance());
        RegisterControl(PoolAbleObjectInterface.Instance());
        RegisterControl(GameInterface.Instance());
        if (ChatInterface.Instance.IsAlive())
            RegisterControl(ChatInterface.Instance);
        RegisterControl(SkillControl.Instance());
        RegisterControl(BufferControl.Instance());
        RegisterControl(AIControl.Instance());
        RegisterControl(MoveControl.Instance());
        RegisterControl(ColorSettings.Instance());
        RegisterControl(PlayerInput.Instance);
        RegisterControl(TimerHelper.Instance);
        if (EntityDetector.Instance.OrNull() is { } detector)
            RegisterControl(detector);
        if (CSGUI.CSGUIMaskManager.Instance is { } masks)
            RegisterControl(masks);
        if (GameEffectMgr.hasInstance)
            RegisterControl(GameEffectMgr.Instance);

        DoApplicationLoading();
    }

    public void OnApplicationStateChange(eApplicationState oldState, eApplicationState newState)
    {
        if (oldState == eApplicationState.eGame && newState is eApplicationState.eLogin or eApplicationState.eQuiting)
            Guard.Run(LeaveGameState);

        if (newState == eApplicationState.eGame)
            EnterGameState();
        else if (newState == eApplicationState.eLogin)
            MsgDispatcher.SendMessageDelay(GlobalEventType.LOAD_LEVEL, ["Login"]);
        else if (newState == eApplicationState.eQuiting)
            QuitApp();
    }

    public void DelayQuitApp(float time) => StartRoutine(QuitAfter(time));

    public void CleanMemory() => OnLowMemory();

    public void EnableRealTimeShadow() => SetShadowLightActive(true);

    public void DisableRealTimeShadow() => SetShadowLightActive(false);

    /// <summary>Gives the tree of this object, if it has one, a common behaviour.</summary>
    public BehaviorTreeProxy? SetupBehavior(int bid)
    {
        if (mGameModeTree.IsAlive())
            BehaviorActionConfig.Instance().SetupBehavior(mGameModeTree, bid);
        return mGameModeTree;
    }

    public void EnableBehavior() => mGameModeTree.OrNull()?.EnableTree();

    /// <summary>Runs a common behaviour on the action manager of this object, if it has one.</summary>
    public void EnableAction(int actionId)
    {
        if (mMainActionMgr.IsAlive() && ActionSystemConfig.Instance().SetupCommon(mMainActionMgr, actionId))
            mMainActionMgr.EnableAction();
    }

    /// <summary>Does nothing: the first mode is entered when the scene facade loads a map.</summary>
    public void EnterFirstGameMode() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (GameMode mode in Modes)
            mode.Enabled = false;
        Enabled = false;
        GameObject.KeepAcrossScenes();
        mGameModeTree = GetComponent<BehaviorTreeProxy>().OrNull();
        mMainActionMgr = GetComponent<ActionManager>().OrNull();
        m_Events.Add(this);
        Application.LowMemory += OnLowMemory;
    }

    protected override void OnFrame() => GameInterface.TimeoutCheckTick();

    protected override void OnDestroyed()
    {
        Application.LowMemory -= OnLowMemory;
        base.OnDestroyed();
    }

    private static void OnAppStartupLoadingFinish(object?[]? args)
    {
        OptionInterface.Initialize();
    }

    private static void OnLowMemory()
    {
        float before = AssetClearController.Instance().GetSystemRemainMemory();
        MemoryInterface.FullCleanup();
        float after = AssetClearController.Instance().GetSystemRemainMemory();
        EngineLog.Warning(FormattableString.Invariant($"[LowMemory beforeClean: {before}M, afterClean: {after}M]"));
    }

    private static IEnumerator QuitAfter(float seconds)
    {
        yield return Yielders.GetWaitForSeconds(seconds);
        Application.Quit();
    }

    private void EnterGameState()
    {
        Enabled = true;
        ForEachControl(static control => control.EnterGameState());
    }

    private void LeaveGameState()
    {
        LeaveCurrentMode(null);
        Enabled = false;
        ForEachControl(static control => control.LeaveGameState());
        SceneInterface.ClearSceneMap();
        GameEffectMgr.Instance.OrNull()?.OnLeaveScene();
        AssetPoolLoader.ClearAllCache();
        GC_Collect();
    }

    private static void GC_Collect() => ReleaseAssetController.UnloadUnusedAssets();

    // Started by index, so that a control made on first use during start-up is started by the same loop.
    private void DoApplicationLoading()
    {
        ForEachControl(static control => control.StartupApplication());
        foreach (GameMode mode in Modes)
            mode.Init();
    }

    // Each step is guarded, so that one that fails cannot keep the log file from being closed.
    private void QuitApp()
    {
        PoolSystem.PooledAssetBase.IsApplicationQuited = true;
        NetWorkProtocolParser.Instance().OnLuaQuit();
        Guard.Run(QuitLuaApplication);
        for (int index = GameStateListeners.Count - 1; index >= 0; index--)
            Guard.Run(GameStateListeners[index].QuitApplication);
        foreach (GameMode mode in Modes)
            mode.Fini();
        GameEffectMgr.Instance.OrNull()?.StopAllEffect();
        MsgDispatcher.Clear();
        LuaManager.Singleton.OrNull()?.DOApplicationQuit();
    }

    // By index, because a control may register another.
    private void ForEachControl(Action<IGameStateListener> tell)
    {
        for (int index = 0; index < GameStateListeners.Count; index++)
            tell(GameStateListeners[index]);
    }

    private void SetShadowLightActive(bool active)
    {
        if (EnableShadowLight)
            ShadowLight.OrNull()?.GameObject.SetActive(active);
    }
}
