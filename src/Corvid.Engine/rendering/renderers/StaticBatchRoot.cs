namespace CorvidEngine.Rendering;

/// <summary>Owns the combined meshes of a static batch, which go when its root does.</summary>
internal sealed class StaticBatchRoot : Component
{
    private readonly List<Mesh> _meshes = [];

    public void Keep(Mesh mesh) => _meshes.Add(mesh);

    protected override void OnDestroyed() => _meshes.ForEach(DestroyImmediate);
}
