using CorvidEngine.Collisions;

namespace AStarPathFinder;

public sealed partial class GridMap
{
    public const float RayCastHeight = 65535f;
    public const float RayCastDistance = 131070f;
    public const float RayCastMinHeight = 5f;
    public const float RayCastMinDistance = 10f;

    // Scratch space for the four corner heights: ground is asked for many times a frame.
    private static readonly float[] s_heightArray = new float[4];

    /// <summary>The layers that count as ground for <see cref="DetectGroundRaycastHit"/>.</summary>
    public LayerMask NavMeshLayerMask { get; private set; }

    public int nNavMeshLayerID => NavMeshLayerMask;

    public void SetNavLayerMask(LayerMask mask) => NavMeshLayerMask = mask;

    public bool GetNodeHeight(int x, int z, out float y) => Grid.GetNodeHeight(x, z, out y);

    /// <summary>
    /// The ground height, blended from the four corners around the point; false and 0 where none of them has ground.
    /// <see cref="GetGroundOr"/> takes another fallback.
    /// </summary>
    public bool DetectGround(float x, float z, out float y)
    {
        (int column, int row) = (Maths.FloorToInt(x), Maths.FloorToInt(z));
        float[] heights = s_heightArray;
        bool h0 = GetNodeHeight(column, row, out heights[0]);
        bool h1 = GetNodeHeight(column + 1, row, out heights[1]);
        bool h2 = GetNodeHeight(column, row + 1, out heights[2]);
        bool h3 = GetNodeHeight(column + 1, row + 1, out heights[3]);
        y = 0f;
        if (!(h0 || h1 || h2 || h3))
            return false;

        // A missing corner takes the height of a present one in its own row, else of one in the other row.
        int near =
            h1 ? 1
            : h0 ? 0
            : -1;
        int far =
            h3 ? 3
            : h2 ? 2
            : -1;
        float nearHeight = heights[near >= 0 ? near : far];
        float farHeight = heights[far >= 0 ? far : near];
        if (!h0)
            heights[0] = nearHeight;
        if (!h1)
            heights[1] = nearHeight;
        if (!h2)
            heights[2] = farHeight;
        if (!h3)
            heights[3] = farHeight;

        (float fx, float fz) = (x - column, z - row);
        y = Maths.Lerp(Maths.Lerp(heights[0], heights[1], fx), Maths.Lerp(heights[2], heights[3], fx), fz);
        return true;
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
}
