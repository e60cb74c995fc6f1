using CorvidCommon;

namespace GameState;

/// <summary>Closes the log file. It is the first control to be registered, and so the last to quit.</summary>
public sealed class ResourceStateManager : Singleton<ResourceStateManager>, IGameStateListener, IGameModeListener
{
    public void QuitApplication() => GameLogger.Fini();

    // It is not a scene-map listener, so nothing calls these.
    public void EnterSceneMap(object param) { }

    public void LeaveSceneMap(object param) { }

    public void OnSceneLoadStart() { }

    public void OnSceneLoadFinish() { }
}
