namespace CorvidEngine.Navigation;

/// <summary>The hole that a box makes in the ground: its shadow from above, between two heights.</summary>
internal sealed class Footprint(Outline shadow, double bottom, double top)
{
    // A box that hangs lower than this over the ground is still in the way.
    private const double HeadRoom = 2;

    /// <summary>The footprint of the cube from -1 to 1 in a pose; null when it covers nothing.</summary>
    public static Footprint? OfBox(Matrix4x4 pose)
    {
        var corners = new NavPoint[8];
        for (int index = 0; index < corners.Length; index++)
            corners[index] = pose.MultiplyPoint(new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1));

        // Upright edges must come out as single points, whatever rounding did to their ends.
        var distinct = new List<NavPoint>();
        foreach (NavPoint corner in corners)
        {
            if (distinct.TrueForAll(other => other.Distance(corner) > NavPoint.Tolerance))
                distinct.Add(corner);
        }
        return distinct.Count < 3
            ? null
            : new Footprint(
                Outline.Around([.. distinct]),
                corners.Min(corner => corner.Y) - HeadRoom,
                corners.Max(corner => corner.Y)
            );
    }

    /// <summary>Replaces each outline that the hole touches by the convex pieces that are left of it.</summary>
    public void Carve(List<Outline> outlines)
    {
        for (int index = outlines.Count - 1; index >= 0; index--)
        {
            if (!Touches(outlines[index]))
                continue;

            Outline? rest = outlines[index];
            for (int side = 0; side < shadow.Points.Length && rest is not null; side++)
            {
                var (from, to) = shadow.Side(side);
                if (rest.LeftOf(to, from) is { } outside)
                    outlines.Add(outside);
                rest = rest.LeftOf(from, to);
            }
            outlines[index] = outlines[^1];
            outlines.RemoveAt(outlines.Count - 1);
        }
    }

    private bool Touches(Outline outline)
    {
        if (
            outline.Max.X <= shadow.Min.X
            || outline.Min.X >= shadow.Max.X
            || outline.Max.Z <= shadow.Min.Z
            || outline.Min.Z >= shadow.Max.Z
        )
            return false;

        Outline? covered = outline;
        for (int side = 0; side < shadow.Points.Length && covered is not null; side++)
            covered = covered.LeftOf(shadow.Side(side).From, shadow.Side(side).To);
        return covered is not null && covered.Max.Y >= bottom && covered.Min.Y <= top;
    }
}
