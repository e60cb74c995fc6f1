using System.Text;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>The rules by which the map tools choose renderers for static batching. What stands in the way is added to a list of reasons.</summary>
public static class TerraSystemBatchingUtils
{
    public interface IMaterialCounting
    {
        void OnMaterialCountBegin();

        void OnMaterialCount(Material material, Renderer renderer, int count, int rendererCount, StringBuilder reason);

        void OnMaterialCountEnd();
    }

    public static int maxVertexCount { get; set; } = 2000;

    /// <summary>Whether the map tools open the designers' scene with the map.</summary>
    public static bool loadDesignerScene { get; set; } = true;

    /// <summary>A material is worth batching when more renderers than this share it.</summary>
    public static int maxMaterialRefCount { get; set; } = 8;

    public static bool CanBatching(Renderer renderer, StringBuilder reason)
    {
        (bool canBatch, string? remark) = renderer switch
        {
            SkinnedMeshRenderer => (false, " is SkinnedMeshRenderer"),
            ParticleRenderer => (false, " is ParticleSystemRenderer"),
            { MaterialSlots.Length: 1 } => (true, null),
            MeshRenderer { Mesh.SubMeshCount: >= 2 } => (true, " 有多个Mesh"),
            _ => (false, " 有多个材质"),
        };
        if (remark is not null)
            reason.AppendLine(renderer.Name + remark);
        return canBatch;
    }

    /// <summary>Batching would turn the bumps of a mirrored object inside out.</summary>
    public static bool IsNegtiveScale(Renderer renderer) =>
        renderer.SharedMaterial is { } material
        && (material.HasProperty("_NormalTex") || material.HasProperty("_BumpMap"))
        && renderer.Transform.LossyScale is { X: < 0f } or { Y: < 0f } or { Z: < 0f };

    public static bool ShouldBatching(Renderer renderer, StringBuilder reason) =>
        CanBatching(renderer, reason)
        && !renderer.GetComponentInParent<TerraRuntimeStaticBatchingBehavior>().IsAlive()
        && !renderer.GetComponentInParent<TerraRuntimeStaticBatchingBehaviorGroup>().IsAlive()
        && renderer.GetComponentInParent<TerraMapOptimizationOption>() is not { disableAutoStaticBatching: true }
        && renderer.GetComponent<IWater>() is null
        && Layers.LayerToName(renderer.GameObject.Layer) is not ("TERRA_VEGETATION" or "TERRA_TERRAIN")
        && !IsNegtiveScale(renderer);

    public static bool ShouldBatching(Material material, Renderer renderer, int materialRefCount, StringBuilder reason)
    {
        if (material.EnableInstancing || !ShouldBatching(renderer, reason))
            return false;

        if (materialRefCount == 1)
            reason.AppendLine(renderer.Name + " 全场景只有唯一一个材质");
        return !(renderer is MeshRenderer { Mesh: { } mesh } && mesh.VertexCount > maxVertexCount)
            && materialRefCount > maxMaterialRefCount;
    }

    public static void CountMaterial(Transform root, IMaterialCounting counter, int mostVertices, int mostSharers)
    {
        (maxVertexCount, maxMaterialRefCount) = (mostVertices, mostSharers);
        CountMaterial(root, counter);
    }

    /// <summary>Reports each renderer below a root, with the number of those that share its material.</summary>
    public static void CountMaterial(Transform root, IMaterialCounting counter)
    {
        counter.OnMaterialCountBegin();
        Renderer[] renderers = root.GetComponentsInChildren<Renderer>();
        var counts = renderers
            .Select(each => each.SharedMaterial)
            .OfType<Material>()
            .CountBy(material => material)
            .ToDictionary();
        foreach (Renderer renderer in renderers)
        {
            if (renderer.SharedMaterial is { } material)
                counter.OnMaterialCount(material, renderer, counts[material], renderers.Length, new StringBuilder());
        }
        counter.OnMaterialCountEnd();
    }
}
