namespace SceneMap;

/// <summary>What about the player decides whether a selective obstacle lets them pass.</summary>
public enum eSelectiveObstacleType
{
    Level = 0,
    Sex = 1,
    Vocation = 2,
    StandPoint = 3,
    Max = 4,
}
