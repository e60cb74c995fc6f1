namespace AStarPathFinder;

/// <summary>The teleports to take, in order: between two scenes, with both areas 0, or between two areas of one scene.</summary>
public readonly record struct AutoSearchPathData(
    int srcSceneID,
    int dstSceneID,
    int srcAreaID,
    int dstAreaID,
    List<int> Paths
);
