namespace Terra.VegetationSystem;

/// <summary>One blade or tuft as the trunk file holds it. Its angles are whole degrees.</summary>
public readonly record struct VegetationTransfrom(
    Vector3 position,
    Vector3 scale,
    short rotationX,
    short rotationY,
    short rotationZ,
    byte vegetationType
)
{
    internal const int StoredSize = 31;

    public Matrix4x4 Matrix => Matrix4x4.Compose(position, Quaternion.Euler(rotationX, rotationY, rotationZ), scale);
}
