namespace GameState.AI;

/// <summary>What a task's update reports.</summary>
public enum AITaskResult
{
    eRunning = 0,
    eOK = 1,
    eFailed = 2,
}
