using CorvidEngine.Collisions;

namespace AStarPathFinder;

public sealed partial class GridMap
{
    public const float RayCastHeight = 65535f;
    public const float RayCastDistance = 131070f;
    public const float RayCastMinHeight = 5f;
    public const float RayCastMinDistance = 10f;

    /// <summary>The layers that count as ground for <see cref="DetectGroundRaycastHit"/>.</summary>
    public LayerMask NavMeshLayerMask { get; private set; }

    public int nNavMeshLayerID => NavMeshLayerMask;

    public void SetNavLayerMask(LayerMask mask) => NavMeshLayerMask = mask;

    public bool GetNodeHeight(int x, int z, out float y) => Grid.GetNodeHeight(x, z, out y);

    /// <summary>The ground height; false and 0 where there is no ground. <see cref="GetGroundOr"/> takes another fallback.</summary>
    public bool DetectGround(float x, float z, out float y)
    {
        (int column, int row) = (Maths.FloorToInt(x), Maths.FloorToInt(z));
        float? near = RowHeight(column, row, x - column, out float nearCorner);
        float? far = RowHeight(column, row + 1, x - column, out float farCorner);
        y = Maths.Lerp(near ?? farCorner, far ?? nearCorner, z - row);
        return near is not null || far is not null;
    }

    public float GetGroundOr(float x, float z, float fallback) => DetectGround(x, z, out float y) ? y : fallback;

    /// <summary>Casts straight down onto the ground's colliders, from just above where the grid knows the height.</summary>
    public bool DetectGroundRaycastHit(float x, float z, out RaycastHit hit)
    {
        (float top, float distance) = GetNodeHeight(Maths.FloorToInt(x), Maths.FloorToInt(z), out float height)
            ? (height + RayCastMinHeight, RayCastMinDistance)
            : (RayCastHeight, RayCastDistance);
        return Physics.Raycast(new Ray(new Vector3(x, top, z), Vector3.Down), out hit, distance, nNavMeshLayerID);
    }

    /// <summary>The height between two neighbours of a row, or null with neither. <paramref name="standIn"/> fills in for what is missing.</summary>
    private float? RowHeight(int column, int row, float share, out float standIn)
    {
        ASNode? left = Grid.GetNode(column, row);
        ASNode? right = Grid.GetNode(column + 1, row);
        standIn = (right ?? left)?.y ?? 0f;
        return left is null && right is null ? null : Maths.Lerp(left?.y ?? standIn, standIn, share);
    }
}
