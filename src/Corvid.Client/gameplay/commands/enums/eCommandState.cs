namespace GameState.Command;

/// <summary>What a command's update reports. Only failure and success take it off its layer.</summary>
public enum eCommandState
{
    eNone = 0,
    eFail = 1,
    eRunning = 2,
    eSuccess = 3,
    eInterrupt = 4,
}
