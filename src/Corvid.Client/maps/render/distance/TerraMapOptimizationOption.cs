namespace TerraSupport;

/// <summary>A level designer's say in how an object, and all below it, is culled and batched.</summary>
public sealed class TerraMapOptimizationOption : Behaviour
{
    public DistanceCullType distanceCullType;
    public bool dontCullGroup;
    public bool dontGroupWithPrefab;
    public bool disableAutoStaticBatching;
    public bool disableReflectiveVolume;
    public TerraPrefabType prefabType;

    public void ApplyDistanceCullLayer()
    {
        if (TerraMapOptimizationOptionUtils.LayerOf(distanceCullType) is { } layer)
            Apply(layer);
    }

    public void Apply(int inputLayer) => TerraMapOptimizationOptionUtils.MoveRenderers(this, inputLayer);
}
