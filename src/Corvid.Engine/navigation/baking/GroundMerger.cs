namespace CorvidEngine.Navigation;

/// <summary>Joins neighbouring pieces of ground in pairs, for as long as the result is convex and keeps their heights.</summary>
internal static class GroundMerger
{
    private const double HeightError = 0.1;

    // Larger polygons would be cut into long slivers by obstacles.
    private const double MaxExtent = 32;

    public static List<Outline> Merge(List<Outline> pieces)
    {
        Patch[] patches = [.. pieces.Select(piece => new Patch(piece))];
        List<(Patch First, Patch Second)> seams = FindSeams(patches);

        // A patch grows once in a round, so that neighbours stay alike in size and go on fitting each other.
        for (var (round, hasMerged) = (1, true); hasMerged; round++)
        {
            hasMerged = false;
            foreach (var (first, second) in seams)
            {
                if (first.Round < round && second.Round < round && first.TryAbsorb(second))
                    (first.Round, second.Round, hasMerged) = (round, round, true);
            }
            seams =
            [
                .. seams
                    .Select(seam => (First: seam.First.Owner, Second: seam.Second.Owner))
                    .Where(seam => seam.First != seam.Second)
                    .Distinct(),
            ];
        }
        return [.. patches.Where(patch => patch.Owner == patch).Select(patch => patch.Outline)];
    }

    /// <summary>The pairs that share an edge, longest edge first, which puts the two halves of a square together.</summary>
    private static List<(Patch, Patch)> FindSeams(Patch[] patches)
    {
        var owners = new Dictionary<(NavPoint, NavPoint), Patch>();
        var seams = new List<(Patch First, Patch Second, double Length)>();
        foreach (Patch patch in patches)
        {
            for (int index = 0; index < patch.Outline.Points.Length; index++)
            {
                var (from, to) = patch.Outline.Side(index);
                if (owners.Remove((to, from), out Patch? other))
                    seams.Add((other, patch, Math.Round(from.Distance(to), 3)));
                else
                    owners[(from, to)] = patch;
            }
        }
        return [.. seams.OrderByDescending(seam => seam.Length).Select(seam => (seam.First, seam.Second))];
    }

    private sealed class Patch(Outline outline)
    {
        private NavPoint[] _samples = outline.Points;
        private Patch? _absorbedBy;

        public Outline Outline { get; private set; } = outline;
        public int Round { get; set; }
        public Patch Owner => _absorbedBy?.Owner ?? this;

        public bool TryAbsorb(Patch other)
        {
            Outline hull = Outline.Around([.. Outline.Points, .. other.Outline.Points]);
            if (
                Math.Max(hull.Max.X - hull.Min.X, hull.Max.Z - hull.Min.Z) > MaxExtent
                || Math.Abs(hull.Area - Outline.Area - other.Outline.Area) > 1e-4
            )
                return false;

            NavPoint[] samples = [.. _samples.Union(other._samples)];
            if (samples.Any(sample => Math.Abs(hull.Lift(sample).Y - sample.Y) > HeightError))
                return false;

            (Outline, _samples, other._absorbedBy) = (hull, samples, this);
            return true;
        }
    }
}
