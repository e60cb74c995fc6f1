namespace GameLogic;

/// <summary>The events that reach an entity's script callback "OnEntityEvent".</summary>
public enum eEntityEvent
{
    eAIStopEvent = 0,
    eResetPosition = 1,
    eObstacleChange = 2,
    eRegionChange = 3,
    eStopCollection = 4,
    eTeleportDisable = 5,
    eTouchMove = 6,
    eJoystickMove = 7,
    eChooseCantAtkTarget = 8,
    eNoEnemyInAIHook = 9,
}
