namespace CorvidEngine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> of its object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;

    /// <summary>Lets a file name a built-in mesh in place of an asset.</summary>
    [Stored]
    private PrimitiveType? _primitive;

    protected override void OnCreated()
    {
        if (_primitive is { } primitive && !Mesh.IsAlive())
            Mesh = Primitives.Get(primitive);
    }
}
