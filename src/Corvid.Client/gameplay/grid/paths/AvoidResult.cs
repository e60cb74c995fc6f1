namespace AStarPathFinder;

/// <summary>How a walk in one direction can go on.</summary>
public enum AvoidResult
{
    eOK = 0,

    /// <summary>Along the edge that blocks the way.</summary>
    eRedirect = 1,
    eStop = 2,
}
