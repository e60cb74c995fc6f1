namespace CorvidCommon;

/// <summary>A service that hears of every switch to a game mode.</summary>
public interface IOnGameModeChangedListener
{
    void OnGameModeChanged(IGameMode? oldmode, IGameMode newmode);
}
