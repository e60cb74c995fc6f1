/*
 * Answers questions about a component from the option that governs it, and holds the shared
 * mapping from culling type to layer. OptionOf finds the option, and the public methods read its
 * fields. LayerOf and MoveRenderers also serve the components that apply a layer themselves.
 */
using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Asks the nearest <see cref="TerraMapOptimizationOption"/> on or above a component's object.</summary>
public static class TerraMapOptimizationOptionUtils
{
    /// <summary>Also has the option apply its layer.</summary>
    public static DistanceCullType GetDistanceCullType(Component component)
    {
        // Automatic has no layer and no list, so AutoClose goes on to sort the renderer by size.
        if (OptionOf(component) is not { } option)
            return DistanceCullType.Automatic;

        // This moves the renderers below the option, not just the component asked about. Asking
        // again for a sibling repeats the move with the same result.
        option.ApplyDistanceCullLayer();
        return option.distanceCullType;
    }

    /// <summary>
    /// Without an option the answer is false, even below a TerraIgnorePrefabGroup.
    /// </summary>
    public static bool IsDontGroupWithPrefab(Component component) =>
        OptionOf(component) is { } option
        && (option.dontGroupWithPrefab || component.GetComponentInParent<TerraIgnorePrefabGroup>() is not null);

    public static bool IsDontCullGroup(Component component) => OptionOf(component) is { dontCullGroup: true };

    /// <summary>Null for the types that leave the layer as it is.</summary>
    internal static int? LayerOf(DistanceCullType type) =>
        type switch
        {
            DistanceCullType.Close => TerraGlobals.distanceCullCloseLayer,
            DistanceCullType.Middle => TerraGlobals.distanceCullMiddleLayer,
            DistanceCullType.Far => TerraGlobals.distanceCullFarLayer,
            DistanceCullType.Default => Layers.Default,
            _ => null,
        };

    /// <summary>
    /// Particle renderers keep their layer. The layer belongs to the object, so whatever else sits
    /// on a renderer's object moves with it.
    /// </summary>
    internal static void MoveRenderers(Component root, int layer)
    {
        foreach (
            Renderer renderer in root.GetComponentsInChildren<Renderer>().Where(each => each is not ParticleRenderer)
        )
            renderer.GameObject.Layer = layer;
    }

    private static TerraMapOptimizationOption? OptionOf(Component component) =>
        component.GetComponentInParent<TerraMapOptimizationOption>();
}
