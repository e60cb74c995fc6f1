namespace TerraSupport;

/// <summary>Tells the level-design tools what part of a map to optimise, and by which profile.</summary>
// TODO(scenery): derive from TerraNodeSortBase.
public sealed class TerraMapOptimization : Behaviour
{
    public Transform? m_TargetRoot;
    public TerraMapOptimizationProfile? m_OptimizationProfile;
}
