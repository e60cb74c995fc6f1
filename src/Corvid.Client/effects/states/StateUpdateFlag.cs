namespace GameState.Effect;

/// <summary>What a running state effect answers each frame. A slot treats both ends alike.</summary>
public enum StateUpdateFlag
{
    eRunning,
    eFinish,
    eDeleteSelf,
}
