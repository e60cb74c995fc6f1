namespace EasyCollider2D;

/// <summary>
/// Converts between the world and the ground plane, and holds the ground height and the debug drawing that the shapes
/// use for inspection. The loading step fills it once.
/// </summary>
public static class EasyCollider2DUtils
{
    /// <summary>How far above the ground the shapes are drawn.</summary>
    private const float DrawLift = 0.5f;

    public delegate bool GetHeightDelegate(float x, float z, out float y);

    public delegate void DrawFanDelegate(
        Vector3 centre,
        Vector3 forward,
        Vector3 up,
        Color colour,
        float radius,
        int angle
    );

    public delegate void DebugFanDelegate(
        Vector3 centre,
        Vector3 forward,
        Vector3 up,
        Color colour,
        float radius,
        int angle
    );

    public delegate void DrawCircleDelegate(Vector3 centre, Color colour, float radius);

    public static GetHeightDelegate? s_GetHeight;
    public static DrawFanDelegate? s_DrawFan;
    public static DebugFanDelegate? s_DebugFan;
    public static DrawCircleDelegate? s_DrawCircle;

    public static Vector2 ToGround(Vector3 point) => new(point.X, point.Z);

    public static Vector3 ToWorld(Vector2 offset) => new(offset.X, 0f, offset.Y);

    /// <summary>Nothing is left to do once the functions are bound.</summary>
    public static void DoneInitialize() { }

    /// <summary>Where a shape at a ground point is drawn: above the ground there, or above 0 where it is unknown.</summary>
    internal static Vector3 DrawPosition(Vector2 point)
    {
        float y = 0f;
        if (s_GetHeight is { } height && !height(point.X, point.Y, out y))
            y = 0f;
        return new Vector3(point.X, y + DrawLift, point.Y);
    }
}
