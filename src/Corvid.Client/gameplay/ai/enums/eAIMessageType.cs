namespace GameState.AI;

/// <summary>What the members of a team tell each other.</summary>
public enum eAIMessageType
{
    eAwareEnemy = 0,
    eRequestPurge = 1,
    eRequestLowHP = 2,
    eAlarmArea = 3,
    eAlarmDodgeOK = 4,
    eAlarmDodgeFailed = 5,
}
