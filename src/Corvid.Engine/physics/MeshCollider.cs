/*
 * Answers collider queries from a TriangleTree built over a mesh's triangles. Colliders with the
 * same mesh share one tree, kept in Trees and rebuilt on the next query after the mesh's Version
 * changes. The object's pose is passed in with each query, so moving it needs no rebuild.
 */
using System.Runtime.CompilerServices;
using CorvidEngine.Rendering;

namespace CorvidEngine.Collisions;

/// <summary>The triangles of a mesh, hit from either side. It is a surface and has no inside.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>
    /// Weak keys, so that an entry does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, SharedTree> Trees = [];

    /// <summary>With none, the collider uses the mesh that its object draws.</summary>
    public Mesh? Mesh;

    public override Bounds Bounds => (Source.OrNull()?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    private Mesh? Source => Mesh.OrNull() ?? GetComponent<MeshFilter>().OrNull()?.Mesh;

    private TriangleTree? Tree
    {
        get
        {
            if (Source is not { IsDestroyed: false } mesh)
                return null;

            SharedTree shared = Trees.GetOrCreateValue(mesh);
            // An unsound mesh stores null together with its version, so it is not tried again
            // until it changes, and meanwhile nothing hits it.
            if (shared.Version != mesh.Version)
                (shared.Tree, shared.Version) = (
                    mesh.IsSound ? new TriangleTree(mesh.Vertices, mesh.Indices) : null,
                    mesh.Version
                );
            return shared.Tree;
        }
    }

    /// <summary>
    /// A plain ray that starts on the surface is not inside anything and may still hit.
    /// </summary>
    private protected override bool Encloses(Vector3 center, float radius) =>
        radius > 0f && base.Encloses(center, radius);

    private protected override bool TryClosestPoint(Vector3 point, float maxDistance, out Vector3 closest)
    {
        closest = point;
        return Tree is { } tree && tree.TryClosestPoint(point, maxDistance, Transform.LocalToWorld, out closest);
    }

    private protected override void Test(ref Sweep sweep) => Tree?.Test(ref sweep, Transform.LocalToWorld);

    private sealed class SharedTree
    {
        public TriangleTree? Tree;
        public int Version;
    }
}
