using CorvidCommon;
using GameCore;

/// <summary>The application's state machine. The first scene holds the component, which turns the quit into a last state.</summary>
public sealed class ApplicationStateController : Behaviour
{
    static ApplicationStateController() =>
        Engine.Stopped += () =>
        {
            CurrentState = eApplicationState.eNone;
            m_Events.Clear();
        };

    public enum eApplicationState
    {
        eNone = 0,
        eInstall = 1,
        eUpdate = 2,
        eLoading = 3,
        eLogin = 4,
        eGame = 5,
        eQuiting = 6,
    }

    /// <summary>Hears of every change of state, after adding itself to <see cref="m_Events"/>.</summary>
    public interface IAppliactionStateEvent
    {
        void OnApplicationStateChange(eApplicationState oldState, eApplicationState newState);
    }

    /// <summary>Changed only through <see cref="ChangeState(eApplicationState)"/>, which tells the listeners.</summary>
    public static eApplicationState CurrentState;

    /// <summary>Listeners add themselves; none is ever taken out.</summary>
    public static readonly List<IAppliactionStateEvent> m_Events = [];

    public static int GetCurrentState() => (int)CurrentState;

    public static void ChangeState(int state) => ChangeState((eApplicationState)state);

    /// <summary>Loads the state's scene, when it has one, and tells the listeners in the order they were added.</summary>
    public static void ChangeState(eApplicationState state)
    {
        eApplicationState previous = CurrentState;
        if (state == previous)
            return;

        CurrentState = state;
        string? scene = state switch
        {
            eApplicationState.eInstall => "FirstInstall",
            eApplicationState.eLoading => "Loading",
            _ => null,
        };
        if (scene is not null)
            SceneManager.Load(scene);
        if (scene is not null || state == eApplicationState.eUpdate)
            Lua.UIManager.ToastLog($"切换场景:{scene ?? nameof(eApplicationState.eUpdate)}", 10f);

        for (int index = 0; index < m_Events.Count; index++)
            m_Events[index].OnApplicationStateChange(previous, state);
    }

    /// <summary>Frees unused assets at once.</summary>
    public static void Cleanup() => ReleaseAssetController.Instance.OrNull()?.FroceReleaseAsset();

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnAppQuit()
    {
        EngineLog.Info("ApplicationStateController: the application quits");
        Guard.Run(static () => MsgDispatcher.SendMessage(GlobalEventType.APPLICATION_EVT_QUIT));
        Guard.Run(static () => ChangeState(eApplicationState.eQuiting));
        GameFrame.IsAppQuitted = true;
    }
}
