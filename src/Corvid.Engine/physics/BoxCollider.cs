/*
 * Gives a box, turned and scaled with its object, to the queries of Collider. Nearest points are
 * found in a frame that turns with the box, while sweeps are tested against twelve triangles built
 * from its corners on each call.
 */
namespace CorvidEngine.Collisions;

/// <summary>A solid box. With one size of 0 it is a flat sheet.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Vector3.Abs(Size)).Transformed(Transform.LocalToWorld);

    // Bits 0, 1 and 2 of a corner's number choose its side along x, y and z.
    private static ReadOnlySpan<byte> Faces => [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];

    private protected override bool TryClosestPoint(Vector3 point, float maxDistance, out Vector3 closest)
    {
        Quaternion rotation = Transform.Rotation;
        // Only the rotation is undone and the scale goes into the size, so lengths here are world
        // lengths. A point inside leaves outside at zero and is its own closest point.
        Vector3 offset = rotation.Inverse * (point - Transform.TransformPoint(Center));
        Vector3 outside =
            offset - new Bounds(Vector3.Zero, Vector3.Scale(Vector3.Abs(Size), Stretch())).ClosestPoint(offset);
        closest = point - rotation * outside;
        return outside.Magnitude <= maxDistance;
    }

    private protected override void Test(ref Sweep sweep)
    {
        // Corner 5 is binary 101: the far side in x and z, the near side in y.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int index = 0; index < corners.Length; index++)
            corners[index] = Transform.TransformPoint(
                Center
                    + Vector3.Scale(Size, new Vector3((index & 1) - 0.5f, (index >> 1 & 1) - 0.5f, (index >> 2) - 0.5f))
            );

        // Each four entries go around one face, which is split along the diagonal from its first
        // corner to its third.
        for (int face = 0; face < Faces.Length; face += 4)
        {
            sweep.Test(new Triangle(corners[Faces[face]], corners[Faces[face + 1]], corners[Faces[face + 2]]));
            sweep.Test(new Triangle(corners[Faces[face]], corners[Faces[face + 2]], corners[Faces[face + 3]]));
        }
    }
}
