/*
 * Draws through one of two paths: with a live batch piece, the piece's sub-meshes in the batch's
 * space; otherwise the filter's mesh at the object's own transform. Bounds makes the same choice,
 * so culling and drawing agree.
 */
namespace CorvidEngine.Rendering;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>, or its piece of a static batch.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;
    private (int Pose, Bounds Local, Bounds World) _boundsCache;

    /// <summary>The filter's mesh. Setting it adds a filter when there is none.</summary>
    public Mesh? Mesh
    {
        // The found filter is kept until it is destroyed, then looked up again.
        get => (_filter.IsAlive() ? _filter : _filter = GetComponent<MeshFilter>()).OrNull()?.Mesh.OrNull();
        set => GameObject.GetOrAddComponent<MeshFilter>().Mesh = value;
    }

    public bool IsPartOfStaticBatch => Batch is not null;

    public override Bounds Bounds
    {
        get
        {
            (Transform space, Bounds local) = Batch is { } batch
                ? (batch.Space(Transform), batch.Bounds)
                : (Transform, Mesh.OrNull()?.Bounds ?? default);
            // World bounds are worked out again only when the space's version or the local box
            // differs from the cached ones.
            if (_boundsCache.Pose != space.Version || _boundsCache.Local != local)
                _boundsCache = (space.Version, local, local.Transformed(space.LocalToWorld));
            return _boundsCache.World;
        }
    }

    internal BatchPiece? Batch
    {
        get => field is { Mesh.IsDestroyed: false } ? field : null;
        // The cache goes too, as its key holds a version but not which transform it came from.
        set => (field, _boundsCache) = (value, default);
    }

    protected internal override void Submit(DrawList draws)
    {
        if (Batch is { } batch)
            SubmitPiece(draws, batch);
        else if (Mesh is { } mesh)
            AddDraws(draws, mesh, Transform.LocalToWorld);
    }

    private void SubmitPiece(DrawList draws, BatchPiece batch)
    {
        // Slots past the last sub-mesh repeat it: with two sub-meshes, slot 2 takes index 1.
        for (int slot = 0; slot < MaterialSlots.Length; slot++)
        {
            if (MaterialSlots[slot].OrNull() is { } material)
                AddDraw(
                    draws,
                    new DrawCall(batch.Mesh, material, batch.Space(Transform).LocalToWorld)
                    {
                        Indices = batch.SubMeshes[Math.Min(slot, batch.SubMeshes.Length - 1)],
                    }
                );
        }
    }
}
