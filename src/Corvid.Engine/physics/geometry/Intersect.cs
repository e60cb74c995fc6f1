namespace CorvidEngine.Collisions;

/// <summary>Small pieces of geometry that the shapes share. A ray that misses gives infinity.</summary>
internal static class Intersect
{
    public const float Miss = float.PositiveInfinity;

    public static Vector3 ClosestOnLine(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 span = to - from;
        return span.SqrMagnitude > 0f
            ? from + span * Maths.Clamp01(Vector3.Dot(point - from, span) / span.SqrMagnitude)
            : from;
    }

    /// <summary>Where a ray enters an aligned box, in lengths of its direction; 0 from inside.</summary>
    public static float EnterBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        var (enter, leave) = (0f, float.MaxValue);
        return
            Narrow(min.X - origin.X, max.X - origin.X, direction.X)
            && Narrow(min.Y - origin.Y, max.Y - origin.Y, direction.Y)
            && Narrow(min.Z - origin.Z, max.Z - origin.Z, direction.Z)
            ? enter
            : Miss;

        bool Narrow(float low, float high, float speed)
        {
            if (speed == 0f)
                return low <= 0f && high >= 0f;

            enter = MathF.Max(enter, (speed > 0f ? low : high) / speed);
            leave = MathF.Min(leave, (speed > 0f ? high : low) / speed);
            return enter <= leave;
        }
    }

    /// <summary>Where a ray from outside enters a ball around zero, in lengths of its direction.</summary>
    public static float EnterBall(Vector3 origin, Vector3 direction, float radius)
    {
        float speed = direction.SqrMagnitude;
        if (speed < 1e-12f)
            return Miss;

        float nearest = -Vector3.Dot(origin, direction) / speed;
        float halfChord = radius * radius - (origin + direction * nearest).SqrMagnitude;
        if (halfChord < 0f)
            return Miss;

        float distance = nearest - MathF.Sqrt(halfChord / speed);
        return distance >= 0f ? distance : Miss;
    }
}
