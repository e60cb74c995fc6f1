namespace GameEffects;

/// <summary>Bends the inner points of a line away from the straight way between its first and its last.</summary>
internal static class LineBending
{
    /// <summary>The amplitude is along the line's right, up and forward axes.</summary>
    public static void Jitter(Span<Vector3> points, Vector3 amplitude)
    {
        Quaternion frame = FrameOf(points);
        for (int index = 1; index < points.Length - 1; index++)
        {
            var offset = new Vector3(Within(amplitude.X), Within(amplitude.Y), Within(amplitude.Z));
            points[index] = Vector3.Lerp(points[0], points[^1], index / (points.Length - 1f)) + frame * offset;
        }
    }

    /// <summary>The scale is in half waves along the line; x is to the line's right and y above it.</summary>
    public static void Wave(Span<Vector3> points, float phase, Vector3 scale, Vector3 amplitude)
    {
        Quaternion frame = FrameOf(points);
        for (int index = 1; index < points.Length - 1; index++)
        {
            float share = index / (points.Length - 1f);
            float right = MathF.Sin(phase + share * MathF.PI * scale.X) * MathF.Max(amplitude.X, 0f);
            float up = MathF.Sin(phase + share * MathF.PI * scale.Y) * MathF.Max(amplitude.Y, 0f);
            points[index] = Vector3.Lerp(points[0], points[^1], share) + frame * new Vector3(right, up, 0f);
        }
    }

    private static Quaternion FrameOf(ReadOnlySpan<Vector3> points) => Quaternion.LookRotation(points[^1] - points[0]);

    private static float Within(float limit) => GameRandom.Range(-limit, limit);
}
