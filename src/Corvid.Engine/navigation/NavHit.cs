namespace CorvidEngine.Navigation;

/// <summary>A place that a nav mesh query has found.</summary>
public struct NavHit
{
    public Vector3 Position;
    public float Distance;

    /// <summary>At an edge, its horizontal normal, which points to the walkable side; elsewhere zero.</summary>
    public Vector3 Normal;

    /// <summary><see cref="NavMesh.WalkableArea"/>, or 0 when the query's end is off the mesh.</summary>
    public int AreaMask;
}
