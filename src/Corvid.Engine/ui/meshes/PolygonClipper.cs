namespace CorvidEngine.UI;

/// <summary>Cuts convex shapes along planes, for masks and for filled images.</summary>
internal static class PolygonClipper
{
    /// <summary>Adds to a mesh the part of a shape that lies in front of every plane.</summary>
    public static void AddClipped(MeshBuilder mesh, ReadOnlySpan<UIVertex> polygon, ReadOnlySpan<Plane> planes)
    {
        while (!planes.IsEmpty && IsInFront(polygon, planes[0]))
            planes = planes[1..];
        if (planes.IsEmpty)
        {
            mesh.AddPolygon(polygon);
            return;
        }

        // Rounding can put the corners of a sliver on alternate sides, so there is room for a cut on every edge.
        Span<UIVertex> kept = stackalloc UIVertex[polygon.Length * 2];
        int count = 0;
        for (int index = 0; index < polygon.Length; index++)
        {
            ref readonly UIVertex from = ref polygon[index];
            ref readonly UIVertex to = ref polygon[(index + 1) % polygon.Length];
            (float start, float end) = (planes[0].DistanceTo(from.Position), planes[0].DistanceTo(to.Position));
            if (start >= 0f)
                kept[count++] = from;
            if (start * end < 0f)
                kept[count++] = UIVertex.Lerp(from, to, start / (start - end));
        }
        if (count >= 3)
            AddClipped(mesh, kept[..count], planes[1..]);
    }

    public static bool IsBehind(ReadOnlySpan<UIVertex> vertices, Plane plane) =>
        IsInFront(vertices, new Plane(-plane.Normal, plane.Normal * -plane.Distance));

    public static bool IsInFront(ReadOnlySpan<UIVertex> vertices, Plane plane)
    {
        foreach (ref readonly UIVertex vertex in vertices)
        {
            if (plane.DistanceTo(vertex.Position) < 0f)
                return false;
        }
        return true;
    }
}
