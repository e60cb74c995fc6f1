using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>The server reckons in metres, as (x, z); the wire carries centimetres.</summary>
public static class Places
{
    private const float Centimetres = 100f;

    public static Vector2 FromWire(int x, int z) => new Vector2(x, z) / Centimetres;

    public static (int X, int Z) ToWire(this Vector2 point) =>
        ((int)MathF.Round(point.X * Centimetres), (int)MathF.Round(point.Y * Centimetres));

    public static Message Point(this Message message, Vector2 point) =>
        message.Int(point.ToWire().X).Int(point.ToWire().Z);

    public static Vector2 Point(this MessageReader reader) => FromWire(reader.Int(), reader.Int());

    /// <summary>The point so far on the way to a goal, or the goal if that is nearer.</summary>
    public static Vector2 Towards(this Vector2 from, Vector2 goal, float distance) =>
        Vector2.Distance(from, goal) <= distance ? goal : from + Vector2.Normalize(goal - from) * distance;
}
