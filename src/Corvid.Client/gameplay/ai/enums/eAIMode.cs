namespace GameState.AI;

/// <summary>Whether a machine is fighting.</summary>
public enum eAIMode
{
    eIdle = 0,
    eBattle = 1,
}
