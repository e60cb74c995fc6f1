namespace CorvidCommon;

/// <summary>A service that follows the application's life, in the order in which the game-mode manager has registered it.</summary>
public interface IGameStateListener
{
    void StartupApplication() { }

    void EnterGameState() { }

    void LeaveGameState() { }

    void QuitApplication() { }
}
