namespace SceneEditor;

/// <summary>What a trigger rectangle marks.</summary>
public enum SETriggerRectType
{
    eSpawn = 0,
    eObstacle = 1,
    eEvent = 2,
    eEntryPoint = 3,
    eTeleport = 4,
    eAttribute = 5,
}
