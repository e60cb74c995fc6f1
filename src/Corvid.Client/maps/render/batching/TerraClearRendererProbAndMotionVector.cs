namespace TerraSupport;

/// <summary>
/// A map tool's component that switches reflection probes, light probes and motion vectors off on every renderer of the
/// loaded scenes. Nothing in the game calls it; maps carry it, so it must be there for them to load.
/// </summary>
public sealed class TerraClearRendererProbAndMotionVector : Component
{
    // This engine's renderers sample no probes and write no motion vectors, so there is nothing to switch off.
    public void Clear() { }
}
