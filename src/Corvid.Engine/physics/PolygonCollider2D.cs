namespace CorvidEngine.Collisions;

/// <summary>An outline in its object's x and y, for hit tests of odd shapes. <see cref="Physics"/> does not see it.</summary>
public sealed class PolygonCollider2D : Behaviour
{
    public Vector2[] Points = [];
    public Vector2 Offset;

    /// <summary>Whether a world point lies inside, seen along z. Always false while it is switched off.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled || Points.Length < 3)
            return false;

        bool isInside = false;
        Vector3 from = Transform.TransformPoint(Points[^1] + Offset);
        foreach (Vector2 corner in Points)
        {
            Vector3 to = Transform.TransformPoint(corner + Offset);
            if (
                (from.Y > point.Y) != (to.Y > point.Y)
                && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X)
            )
                isInside = !isInside;
            from = to;
        }
        return isInside;
    }
}
