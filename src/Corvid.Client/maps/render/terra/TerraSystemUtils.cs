using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Orders a map's renderers so that those of one material are drawn together, the high ones first.</summary>
public static class TerraSystemUtils
{
    public enum SortMode
    {
        None = 0,
        PositionY = 1,
        BoundCenterY = 2,
        LowestY = 3,
    }

    public static int SortPosY(Renderer a, Renderer b) => HigherFirst(a.Transform.Position.Y, b.Transform.Position.Y);

    public static int SortBound(Renderer a, Renderer b) => HigherFirst(a.Bounds.Center.Y, b.Bounds.Center.Y);

    public static int SortLowestY(Renderer a, Renderer b) => HigherFirst(Lowest(a), Lowest(b));

    /// <summary>Moves the terrain to the front, and drops renderers that have no material.</summary>
    public static void SortTerrain(List<Renderer> renderers)
    {
        renderers.RemoveAll(renderer => !renderer.SharedMaterial.IsAlive());
        List<Renderer> terrain = renderers.FindAll(IsTerrain);
        renderers.RemoveAll(IsTerrain);
        renderers.InsertRange(0, Sorted(terrain, SortPosY));
    }

    /// <summary>Gives each material an order of its own, in steps of ten: opaque ones from <paramref name="startIndex"/>, cut-out ones from 0.</summary>
    public static void SetRendererSortingOrder(
        List<Renderer> renderers,
        SortMode sortMode,
        bool sortTerrain,
        int startIndex,
        Action<int, GameObject>? onMaterialIDFound = null
    )
    {
        Comparison<Renderer>? comparison = sortMode switch
        {
            SortMode.PositionY => SortPosY,
            SortMode.BoundCenterY => SortBound,
            SortMode.LowestY => SortLowestY,
            _ => null,
        };
        if (comparison is not null)
            Sorted(renderers, comparison).CopyTo(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(renderers));
        if (sortTerrain)
            SortTerrain(renderers);

        Dictionary<Material, int> orders = [];
        (int opaque, int cutOut) = (startIndex, 0);
        foreach (Renderer renderer in renderers)
        {
            if (renderer.SharedMaterial.OrNull() is not { } material)
                continue;

            onMaterialIDFound?.Invoke(material.InstanceId, renderer.GameObject);
            string kind = material.GetTag("RenderType");
            if (kind != "Transparent" && !orders.ContainsKey(material))
                orders[material] = 10 * (kind == "TransparentCutout" ? ++cutOut : ++opaque);
            renderer.SortingOrder = orders.TryGetValue(material, out int order) ? order + renderer.LightmapIndex : 0;
        }
        EngineLog.Warning($"renderOrders {opaque - startIndex}");
    }

    // Heights less than a metre apart count as equal, which is no strict order; this sort can bear that.
    private static Renderer[] Sorted(List<Renderer> renderers, Comparison<Renderer> comparison) =>
        [.. renderers.Order(Comparer<Renderer>.Create(comparison))];

    private static int HigherFirst(float a, float b) => (int)(b - a) * 1000;

    private static float Lowest(Renderer renderer) =>
        MathF.Min(renderer.Bounds.Center.Y, renderer.Transform.Position.Y);

    private static bool IsTerrain(Renderer renderer) =>
        renderer.SharedMaterial is { } material
        && $"{material.ShaderName} {material.Name}".Contains("terrain", StringComparison.OrdinalIgnoreCase);
}
