namespace CorvidEngine.Rendering;

/// <summary>
/// Copies the meshes of renderers that no longer move into one mesh for each material, so that neighbours in view become one
/// draw. Each is still culled and switched by itself, the root may still move, and the source meshes may be destroyed.
/// </summary>
public static class StaticBatching
{
    public static void Combine(GameObject root) =>
        Combine(root.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.GameObject), root);

    public static void Combine(IEnumerable<GameObject> objects, GameObject root)
    {
        IEnumerable<MeshRenderer> renderers = objects
            .Select(each => each.GetComponent<MeshRenderer>())
            .OfType<MeshRenderer>()
            .Distinct()
            .Where(renderer =>
                renderer is { IsPartOfStaticBatch: false, Mesh: { IsSound: true, Topology: MeshTopology.Triangles } }
            );
        foreach (IGrouping<Material?, MeshRenderer> group in renderers.GroupBy(renderer => renderer.SharedMaterial))
        {
            var batch = new BatchBuilder(root.Transform);
            foreach (MeshRenderer renderer in group)
                renderer.Batch = renderer.Mesh is { } mesh ? batch.Add(mesh, renderer.Transform) : null;
            root.GetOrAddComponent<StaticBatchRoot>().Keep(batch.Finish());
        }
    }
}
