namespace GameState.Command;

/// <summary>What a creature can pass on to the commands of all its layers.</summary>
public enum eCommandMessage
{
    eInterrupt = 0,
    eStopCast = 1,
    eChargeCast = 2,
}
