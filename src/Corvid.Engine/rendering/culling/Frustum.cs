/*
 * Derives six inward-facing planes from a world-to-clip matrix and tests shapes by their signed
 * distance to each. The constructor scales the normals to length 1, so distances compare directly
 * with radii and extents.
 */
using System.Runtime.CompilerServices;

namespace CorvidEngine.Rendering;

/// <summary>The six planes around what a projection sees. Its tests may let through a shape just outside a corner.</summary>
public struct Frustum
{
    private Planes _planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        for (int side = 0; side < 6; side++)
        {
            // Row 3 plus or minus row 0, 1 or 2: side 2 adds row 1 and side 3 subtracts it.
            Vector4 plane = worldToClip.GetRow(3) + worldToClip.GetRow(side / 2) * (side % 2 == 0 ? 1f : -1f);
            _planes[side] = plane * (1f / plane.Xyz.Magnitude);
        }
    }

    public static Frustum Of(Camera camera) => new(camera.Projection * camera.WorldToCamera);

    public readonly bool Intersects(in Bounds box)
    {
        foreach (ref readonly Vector4 plane in _planes)
        {
            // The right side is minus the box's reach along the normal: with normal (1, 0, 0) and
            // extents (2, 3, 4), the centre may lie up to 2 behind the plane.
            if (Vector3.Dot(plane.Xyz, box.Center) + plane.W < -Vector3.Dot(Vector3.Abs(plane.Xyz), box.Extents))
                return false;
        }
        return true;
    }

    public readonly bool Intersects(BoundingSphere sphere)
    {
        foreach (ref readonly Vector4 plane in _planes)
        {
            if (Vector3.Dot(plane.Xyz, sphere.Position) + plane.W < -sphere.Radius)
                return false;
        }
        return true;
    }

    /// <summary>Whether the whole sphere lies inside.</summary>
    public readonly bool Contains(BoundingSphere sphere)
    {
        foreach (ref readonly Vector4 plane in _planes)
        {
            if (Vector3.Dot(plane.Xyz, sphere.Position) + plane.W < sphere.Radius)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
