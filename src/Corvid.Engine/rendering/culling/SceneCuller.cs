/*
 * Fills a draw list for one camera in stages: it collects the renderers that pass the culling
 * tests, runs their hooks, submits those still active, then adds queued draws and other sources
 * and sorts the list. Begin comes first, as the culling reads the list's camera matrix.
 */
namespace CorvidEngine.Rendering;

/// <summary>Finds what a camera sees and gathers its draws in order.</summary>
internal static class SceneCuller
{
    public static void Gather(Camera camera, DrawList draws, bool includeShadowCasters)
    {
        draws.Begin(camera);
        if (camera.CullingMask == 0)
            return;

        using var visible = new ScratchList<Renderer>();
        var frustum = Frustum.Of(camera);
        foreach (Renderer renderer in RenderPipeline.Renderers)
        {
            if (
                (includeShadowCasters || renderer.ShadowCasting != ShadowCasting.ShadowsOnly)
                && Sees(camera, draws, frustum, renderer)
            )
                visible.Items.Add(renderer);
        }

        // The hooks all run first: a camera that one of them renders would overwrite the meshes that face this one.
        foreach (Renderer renderer in visible.Items)
            renderer.NoteSeenBy(camera);

        // Aiming comes before any submission, because Project tests receivers against the box that
        // Aim stores, and after the hooks, so that a projector moved by one is aimed where it now
        // stands.
        foreach (Projector projector in RenderPipeline.Projectors)
            projector.Aim();
        foreach (Renderer renderer in visible.Items)
        {
            // A hook may have switched off a renderer since it was collected.
            if (renderer.IsActiveAndEnabled)
                Submit(renderer, draws, takesProjections: !includeShadowCasters);
        }
        AddQueued(camera, draws, frustum);
        RenderPipeline.Gather(RenderPipeline.Sources, draws);
        draws.Sort();
    }

    private static bool Sees(Camera camera, DrawList draws, in Frustum frustum, Renderer renderer)
    {
        int layer = renderer.GameObject.Layer;
        if (!camera.CullingMask.Contains(layer))
            return false;

        Bounds bounds = renderer.Bounds;
        return frustum.Intersects(bounds)
            && IsNearEnough(camera, draws.CameraToWorld, layer, bounds)
            && (!renderer.LodGroup.IsAlive() || renderer.LodGroup.Shows(renderer, camera));
    }

    private static bool IsNearEnough(Camera camera, in Matrix4x4 cameraToWorld, int layer, in Bounds bounds)
    {
        // A layer past the end of the array, or with a limit of 0 or less, is seen at any
        // distance.
        float limit = layer < camera.LayerCullDistances.Length ? camera.LayerCullDistances[layer] : 0f;
        if (limit <= 0f)
            return true;

        Vector3 forward = -cameraToWorld.Column2.Xyz;
        // The flat test takes the depth of the box's nearest point: a centre 50 ahead with a reach
        // of 5 gives 45, which a limit of 45 still lets in.
        return camera.LayerCullSpherical
            ? bounds.SqrDistance(cameraToWorld.Position) <= limit * limit
            : Vector3.Dot(bounds.Center - cameraToWorld.Position, forward)
                - Vector3.Dot(Vector3.Abs(forward), bounds.Extents)
                <= limit;
    }

    private static void Submit(Renderer renderer, DrawList draws, bool takesProjections)
    {
        int start = draws.Count;
        Guard.Run(static (each, list) => each.Submit(list), renderer, draws);
        if (!takesProjections)
            return;

        // Fixed before the loop, since projectors append to the same list: if a renderer added
        // draws 10 and 11, each projector repeats just those, not another's copies.
        int end = draws.Count;
        foreach (Projector projector in RenderPipeline.Projectors)
            projector.Project(renderer, draws, start, end);
    }

    private static void AddQueued(Camera camera, DrawList draws, in Frustum frustum)
    {
        foreach (ref readonly (DrawCall Call, int Layer) draw in RenderPipeline.Queued.Draws)
        {
            Bounds bounds = draw.Call.Mesh.Bounds.Transformed(
                draw.Call.Instances.IsEmpty ? draw.Call.Matrix : draw.Call.Instances.Span[0]
            );
            // Instanced draws skip the frustum test, as their bounds come from the first instance
            // alone and the others may lie elsewhere.
            if (camera.CullingMask.Contains(draw.Layer) && (!draw.Call.Instances.IsEmpty || frustum.Intersects(bounds)))
                draws.Add(draw.Call, new DrawOrder(0, 0, draws.DistanceTo(bounds.Center), draw.Call.Material.Queue));
        }
    }
}
