namespace AStarPathFinder;

/// <summary>How an <see cref="APath"/> was found.</summary>
public enum PathResultType
{
    FIND_BY_BRESENHAMLINE = 0,
    FIND_BY_BRESENHAMLINE_STOP = 1,
    FIND_BY_FIXSTARTPOINT = 2,
    FIND_BY_ASTAR = 3,
    FIND_FAILED = 4,
}
