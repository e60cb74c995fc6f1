namespace Terra.VegetationSystem;

/// <summary>One blade or tuft as the map tools write it: its root, one scale for all three axes, and its angles in whole degrees.</summary>
public readonly record struct VegetationTransfrom(
    float x,
    float y,
    float z,
    float scale,
    short rotationX,
    short rotationY,
    short rotationZ,
    byte vegetationType
)
{
    /// <summary>Bytes of one instance in a trunk file: position, scale on each axis, three angles and the type.</summary>
    internal const int StoredSize = 31;

    public Vector3 Position => new(x, y, z);
}
