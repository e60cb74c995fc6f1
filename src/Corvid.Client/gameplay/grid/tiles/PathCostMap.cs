namespace AStarPathFinder;

/// <summary>Step costs of a grid search by cell index. The grid keeps no search of its own, so nothing fills it.</summary>
public sealed class PathCostMap
{
    public Dictionary<int, uint> CostMap = [];
}
