namespace Corvid.Content.Maps;

/// <summary>A piece of the ground plane: a circle, a rectangle or a thick line. With none of them it is everywhere.</summary>
internal class Zone
{
    /// <summary>The centre's x and z, and the radius.</summary>
    public float[] Circle = [];

    /// <summary>The least x and z, then the greatest.</summary>
    public float[] Rect = [];
    public Vector2[] Line = [];
    public float Width = 1f;

    /// <summary>Turns the zone inside out.</summary>
    public bool Outside;

    /// <summary>How far a point is from the zone's edge; negative inside.</summary>
    public float Distance(Vector2 point) => Outside ? -DistanceToShape(point) : DistanceToShape(point);

    private float DistanceToShape(Vector2 point)
    {
        if (Circle is [var x, var z, var radius])
            return (point - new Vector2(x, z)).Magnitude - radius;
        if (Rect is [var left, var bottom, var right, var top])
        {
            (float across, float along) = (
                MathF.Max(left - point.X, point.X - right),
                MathF.Max(bottom - point.Y, point.Y - top)
            );
            return across > 0f && along > 0f ? float.Hypot(across, along) : MathF.Max(across, along);
        }
        if (Circle.Length > 0 || Rect.Length > 0 || Line.Length == 1)
            throw new AssetException("A Circle takes 3 numbers, a Rect 4, and a Line at least 2 places.");

        float nearest = Line.Length == 0 ? float.NegativeInfinity : float.PositiveInfinity;
        for (int index = 1; index < Line.Length; index++)
        {
            (float legX, float legZ) = (Line[index].X - Line[index - 1].X, Line[index].Y - Line[index - 1].Y);
            (float toX, float toZ) = (point.X - Line[index - 1].X, point.Y - Line[index - 1].Y);
            float share = Math.Clamp((toX * legX + toZ * legZ) / MathF.Max(legX * legX + legZ * legZ, 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, float.Hypot(toX - legX * share, toZ - legZ * share));
        }
        return nearest - Width / 2f;
    }
}
