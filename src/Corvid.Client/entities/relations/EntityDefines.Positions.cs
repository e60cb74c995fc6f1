namespace ConfigData;

// Places on the ground plane. Circles start on the x axis and run towards z.
public static partial class EntityDefines
{
    private const int MaxAttackPorts = 32;

    private static readonly Dictionary<int, List<Vector3>> S_ATTACKPORTS = [];

    /// <param name="p">The fraction of a full turn.</param>
    public static Vector3 GetCirclePosition(float p, float radius) =>
        new Vector3(MathF.Cos(p * MathF.Tau), 0f, MathF.Sin(p * MathF.Tau)) * radius;

    public static List<Vector3> GetCirclePoints(int n, float radius) =>
        [.. Enumerable.Range(0, n).Select(index => GetCirclePosition((float)index / n, radius))];

    /// <summary>Offsets on rings a metre apart, each of which takes four more than the last.</summary>
    public static Vector3[] GetMutilCirclePositionList(float targetRadius, int wantPosNum)
    {
        var points = new List<Vector3>(wantPosNum);
        float radius = targetRadius is >= 0f and < 1f ? 1f : targetRadius;
        for (int ring = Math.Clamp((int)radius, 1, 4); points.Count < wantPosNum; ring++, radius++)
            points.AddRange(GetCirclePoints(Math.Min(wantPosNum - points.Count, 4 * ring - 1), radius));
        return [.. points];
    }

    /// <summary>The places from which to attack at a range. The list is shared.</summary>
    public static List<Vector3> GetAttackPort(int rangeID)
    {
        if (!S_ATTACKPORTS.TryGetValue(rangeID, out List<Vector3>? ports))
            S_ATTACKPORTS[rangeID] = ports = GetCirclePoints(
                Math.Min(3 * rangeID + 3, MaxAttackPorts),
                rangeID + HALF_GRID
            );
        return ports;
    }

    public static bool Position2DEquals(Vector3 src, Vector3 dst, float srqMagnitude) =>
        ((src - dst) with { Y = 0f }).SqrMagnitude < srqMagnitude;

    public static int GetTileDistance(Transform src, Transform dst) =>
        Math.Max(
            Math.Abs((int)src.Position.X - (int)dst.Position.X),
            Math.Abs((int)src.Position.Z - (int)dst.Position.Z)
        );
}
