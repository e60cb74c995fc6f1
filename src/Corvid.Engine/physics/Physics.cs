using System.Runtime.InteropServices;

namespace CorvidEngine.Collisions;

/// <summary>
/// Queries over the enabled colliders, as they stand at the moment of the call. Nothing is simulated. Rays and sweeps
/// pass through whatever they start inside.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static readonly List<Collider> Enabled = [];

    internal static ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(Enabled);

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => SphereCast(ray, 0f, out hit, maxDistance, layerMask);

    /// <summary>Fills a buffer with one hit for each collider, nearest first, and gives their number. The farthest are left out when it is full.</summary>
    public static int RaycastAll(
        Ray ray,
        Span<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => SphereCastAll(ray, 0f, hits, maxDistance, layerMask);

    /// <summary>Sweeps a sphere. The hit's point is where it touches, and its distance is how far the centre has come.</summary>
    public static bool SphereCast(
        Ray ray,
        float radius,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        return SphereCastAll(ray, radius, new Span<RaycastHit>(ref hit), maxDistance, layerMask) > 0;
    }

    /// <inheritdoc cref="RaycastAll"/>
    public static int SphereCastAll(
        Ray ray,
        float radius,
        Span<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        if (hits.IsEmpty)
            return 0;

        int count = 0;
        foreach (Collider collider in Colliders)
        {
            if (!collider.IsOn(layerMask) || !collider.Cast(ray, radius, maxDistance, out RaycastHit hit))
                continue;

            count = Math.Min(count + 1, hits.Length);
            int place = count - 1;
            for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
                hits[place] = hits[place - 1];
            hits[place] = hit;
            if (count == hits.Length)
                maxDistance = hits[^1].Distance;
        }
        return count;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        foreach (Collider collider in Colliders)
        {
            if (collider.IsOn(layerMask) && collider.Overlaps(center, radius, out _))
                return true;
        }
        return false;
    }

    /// <summary>Replaces the contents of a list by the colliders that a sphere touches, and gives their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        foreach (Collider collider in Colliders)
        {
            if (collider.IsOn(layerMask) && collider.Overlaps(center, radius, out _))
                results.Add(collider);
        }
        return results.Count;
    }

    internal static void Add(Collider collider)
    {
        collider.Slot = Enabled.Count;
        Enabled.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        Collider last = Enabled[collider.Slot] = Enabled[^1];
        last.Slot = collider.Slot;
        Enabled.RemoveAt(Enabled.Count - 1);
    }
}
