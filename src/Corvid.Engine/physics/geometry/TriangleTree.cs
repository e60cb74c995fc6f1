/*
 * Sorts a mesh's triangles once into a binary tree of boxes, then answers sweeps and closest-point
 * queries by skipping boxes out of reach. A node names a run in one of two arrays: a leaf its
 * triangles, an inner node its two children, side by side. Queries go into mesh space to choose
 * boxes, but the triangles come out to world space for the exact test. Queries write only to the
 * caller's sweep or result, and leave the tree as it was built.
 */
namespace CorvidEngine.Collisions;

/// <summary>
/// A mesh's triangles in nested boxes, in the mesh's own space. Queries are in world space and name the pose, so that
/// all colliders of one mesh can share a tree.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Joins the radius in world units, so that even a ray meets boxes with some thickness, such as
    /// that of a flat mesh.
    /// </summary>
    private const float Margin = 1e-3f;

    private readonly Triangle[] _triangles;
    private readonly Node[] _nodes;
    private int _nodeCount = 1;

    public TriangleTree(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        _triangles = new Triangle[indices.Length / 3];
        for (int index = 0; index < _triangles.Length; index++)
            _triangles[index] = new Triangle(
                vertices[indices[3 * index]],
                vertices[indices[3 * index + 1]],
                vertices[indices[3 * index + 2]]
            );

        // Every leaf but a lone one holds two triangles at least.
        _nodes = new Node[Math.Max(1, _triangles.Length)];
        if (_triangles.Length > 0)
            Build(0, 0, _triangles.Length, new float[_triangles.Length]);
        else
            _nodes[0] = Node.Empty;
    }

    public void Test(ref Sweep sweep, in Matrix4x4 pose)
    {
        // The direction is not normalized after the change of space, so a distance means the same
        // in both. At scale 2, a direction of length 1 becomes 0.5; a box 3 mesh units away is
        // entered at 6, which compares directly with the sweep's distance.
        Matrix4x4 inverse = pose.Inverse;
        var probe = new Probe(
            inverse.MultiplyPoint(sweep.Origin),
            inverse.MultiplyVector(sweep.Direction),
            Reach(inverse, sweep.Radius)
        );
        Test(_nodes[0], probe, pose, ref sweep);
    }

    public bool TryClosestPoint(Vector3 point, float maxDistance, in Matrix4x4 pose, out Vector3 closest)
    {
        Matrix4x4 inverse = pose.Inverse;
        var around = new Bounds(inverse.MultiplyPoint(point), Reach(inverse, maxDistance) * 2f);
        // Infinitely far, so that the first triangle found replaces it, and finding none fails a
        // finite limit.
        closest = Vector3.One * float.PositiveInfinity;
        FindClosest(_nodes[0], around, pose, point, ref closest);
        // The search box is larger than the ball it encloses, so what it found may still be too
        // far.
        return Vector3.Distance(point, closest) <= maxDistance;
    }

    /// <summary>How far a ball of the world reaches along each axis of the mesh.</summary>
    private static Vector3 Reach(in Matrix4x4 inverse, float radius) =>
        new Vector3(inverse.GetRow(0).Xyz.Magnitude, inverse.GetRow(1).Xyz.Magnitude, inverse.GetRow(2).Xyz.Magnitude)
        * (radius + Margin);

    private void Build(int node, int first, int count, float[] keys)
    {
        var (min, max) = (_triangles[first].Min, _triangles[first].Max);
        foreach (ref readonly Triangle triangle in _triangles.AsSpan(first, count))
            (min, max) = (Vector3.Min(min, triangle.Min), Vector3.Max(max, triangle.Max));
        if (count <= LeafSize)
        {
            _nodes[node] = new Node(min, max, first, count, IsLeaf: true);
            return;
        }

        Vector3 size = max - min;
        int axis =
            size.X >= MathF.Max(size.Y, size.Z) ? 0
            : size.Z >= size.Y ? 2
            : 1;
        // Minimum plus maximum is twice the middle of the triangle's box, which sorts the same as
        // the middle.
        for (int index = first; index < first + count; index++)
            keys[index] = (_triangles[index].Min + _triangles[index].Max)[axis];
        // Sorting moves the triangles along with their keys, but only inside this node's run, so
        // the runs of other nodes stay valid.
        Array.Sort(keys, _triangles, first, count);

        // Both slots are taken before either child is built, since the first child's own
        // descendants would otherwise land between the two. Five triangles give a root with leaves
        // of two and three.
        int children = _nodeCount;
        _nodeCount += 2;
        _nodes[node] = new Node(min, max, children, 2, IsLeaf: false);
        Build(children, first, count / 2, keys);
        Build(children + 1, first + count / 2, count - count / 2, keys);
    }

    private void Test(in Node node, in Probe probe, in Matrix4x4 pose, ref Sweep sweep)
    {
        if (node.IsLeaf)
        {
            // Under an uneven scale the sphere would be an ellipsoid in mesh space, so the exact
            // test happens in the world.
            foreach (ref readonly Triangle triangle in _triangles.AsSpan(node.First, node.Count))
                sweep.Test(triangle.Transformed(pose));
            return;
        }

        var (near, far) = (node.First, node.First + 1);
        var (toNear, toFar) = (probe.Enter(_nodes[near]), probe.Enter(_nodes[far]));
        if (toFar < toNear)
            (near, far, toNear, toFar) = (far, near, toFar, toNear);
        if (toNear <= sweep.Distance)
            Test(_nodes[near], probe, pose, ref sweep);
        // The near child may have shortened the sweep, so its distance is read again here, often
        // sparing the far child.
        if (toFar <= sweep.Distance)
            Test(_nodes[far], probe, pose, ref sweep);
    }

    private void FindClosest(in Node node, in Bounds around, in Matrix4x4 pose, Vector3 point, ref Vector3 closest)
    {
        if (!around.Intersects(Bounds.FromMinMax(node.Min, node.Max)))
            return;

        // An inner node has a count of 2, so one loop serves both children and triangles.
        for (int index = node.First; index < node.First + node.Count; index++)
        {
            if (!node.IsLeaf)
                FindClosest(_nodes[index], around, pose, point, ref closest);
            else if (
                _triangles[index].Transformed(pose).ClosestPoint(point) is var found
                && (found - point).SqrMagnitude < (closest - point).SqrMagnitude
            )
                closest = found;
        }
    }

    /// <summary>A box around a run of triangles or of other nodes.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, bool IsLeaf)
    {
        public static Node Empty => default(Node) with { IsLeaf = true };
    }

    /// <summary>A sweep in the mesh's space.</summary>
    private readonly record struct Probe(Vector3 Origin, Vector3 Direction, Vector3 Reach)
    {
        public float Enter(in Node node) => Intersect.EnterBox(Origin, Direction, node.Min - Reach, node.Max + Reach);
    }
}
