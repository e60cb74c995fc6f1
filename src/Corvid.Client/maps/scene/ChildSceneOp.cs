namespace SceneMap;

/// <summary>What a map does when one of its child scenes has loaded.</summary>
public enum ChildSceneOp
{
    eNone = 0,

    /// <summary>Takes the object "ThisMapOnly" as the root of what sleeps with the map.</summary>
    eSetThisMapOnly = 1,
}
