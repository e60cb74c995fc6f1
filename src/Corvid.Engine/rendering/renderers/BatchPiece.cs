namespace CorvidEngine.Rendering;

/// <summary>A renderer's share of a combined mesh, which lies in the space of the batch's root.</summary>
internal sealed record BatchPiece(Mesh Mesh, Transform Root, Bounds Bounds, IndexRange[] SubMeshes)
{
    public Transform Space(Transform fallback) => Root.IsAlive() ? Root : fallback;
}
