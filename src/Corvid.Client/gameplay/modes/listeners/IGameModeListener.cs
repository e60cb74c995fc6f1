namespace CorvidCommon;

/// <summary>A service that follows one game mode.</summary>
public interface IGameModeListener
{
    void EnterMode(IGameMode? OldMode) { }

    void LeaveMode(IGameMode? NewMode) { }

    bool IsDataReady() => true;
}
