namespace GameState.AI;

/// <summary>What a state's piece of work reports: the same three outcomes as a task's.</summary>
public enum AIStateResult
{
    eRunning = 0,
    eOK = 1,
    eFailed = 2,
}
