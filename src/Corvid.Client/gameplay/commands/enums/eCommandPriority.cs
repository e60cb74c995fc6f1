namespace GameState.Command;

/// <summary>How firmly a command holds the main layer. Issuers compare it; placing a command never does.</summary>
public enum eCommandPriority
{
    eNone = 0,
    eWalk = 1,
    eMove = 2,
    eCastSkill = 3,
    eAwake = 4,
    eRunningSkill = 5,
    eDisabled = 6,
    eBorn = 7,
    eDead = 8,
}
